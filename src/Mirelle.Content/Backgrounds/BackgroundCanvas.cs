namespace Mirelle.Content.Backgrounds;

/// <summary>
/// One size for every background: the 1080-wide design canvas, tall enough (2400) that phones taller
/// than 9:16 are still covered. Scenes keep the doll's spot (centre column, lower middle) calm.
/// </summary>
public static class BackgroundCanvas
{
    public const int Width = 1080;
    public const int Height = 2400;

    /// <summary>Where walls meet the floor (or land meets sky) in most scenes: just above the doll's feet.</summary>
    public const float FloorY = 1500;

    public const float CenterX = Width / 2f;

    /// <summary>Band of the picture seen on a 9:16 screen; props that must be seen sit inside it.</summary>
    public const float VisibleTop = (Height - 1920) / 2f;
    public const float VisibleBottom = Height - VisibleTop;
}
