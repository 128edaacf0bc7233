namespace Mirelle.Engine.Ui;

using Mirelle.Engine.Scenes;

/// <summary>Keeps its rect as wide and/or as tall as the text of the label on the same object.</summary>
public sealed class FitToText : Component, ISelfSizing
{
    public bool Width { get; set; }
    public bool Height { get; set; }

    protected override void LateUpdate() => FitSize();

    public void FitSize()
    {
        if (GameObject.RectTransform is not { } rt || GameObject.GetComponent<TextLabel>() is not { } label) return;
        var text = label.PreferredSize;
        var size = rt.Size;
        if (Width) size.X = text.X;
        if (Height) size.Y = text.Y;
        rt.Size = size;
    }
}
