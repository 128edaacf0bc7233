namespace Mirelle.Engine.Ui;

public enum TextEffect
{
    None,
    /// <summary>A rim of the effect colour around every glyph.</summary>
    Outline,
    /// <summary>A copy in the effect colour, offset down and to the right.</summary>
    Shadow,
}
