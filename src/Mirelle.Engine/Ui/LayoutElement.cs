namespace Mirelle.Engine.Ui;

using Mirelle.Engine.Scenes;

/// <summary>Tells a layout group the size a child wants, or that the child is not laid out.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>Marks a size that is not set.</summary>
    public const float Unset = -1f;

    public float MinWidth { get; set; } = Unset;
    public float MinHeight { get; set; } = Unset;
    public float PreferredWidth { get; set; } = Unset;
    public float PreferredHeight { get; set; } = Unset;
    public bool IgnoreLayout { get; set; }
}
