namespace Mirelle.Engine.Ui;

using Mirelle.Engine.Core;

/// <summary>How the keyboard focus ring looks; the game sets it from its theme.</summary>
public sealed record FocusRingStyle
{
    public Color Color { get; init; } = new(1f, 0.45f, 0.65f, 1f);

    /// <summary>A wider, faint band outside the line, so the ring reads on light and dark art alike.</summary>
    public Color Halo { get; init; } = new(1f, 1f, 1f, 0.55f);

    /// <summary>Line width in canvas units.</summary>
    public float Thickness { get; init; } = 6f;

    public float HaloThickness { get; init; } = 5f;

    /// <summary>A dark edge just outside the line, for art the line's own colour does not stand out on.</summary>
    public Color Outline { get; init; } = Color.Clear;

    public float OutlineThickness { get; init; }

    /// <summary>Gap between the control's edge and the line.</summary>
    public float Padding { get; init; } = 8f;

    public float Radius { get; init; } = 28f;
}
