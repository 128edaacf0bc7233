namespace Mirelle.Content.Doll.Paint;

using SkiaSharp;

/// <summary>Painter parameters of a hair item.</summary>
public sealed record HairStyle(BangStyle Bangs, BackStyle Back)
{
    public TailStyle Tail { get; init; } = TailStyle.None;
    public SideStyle Sides { get; init; } = SideStyle.None;

    /// <summary>Long locks falling in front of the shoulders.</summary>
    public bool FrontLocks { get; init; }

    /// <summary>The single upright strand on the crown.</summary>
    public bool Ahoge { get; init; }

    /// <summary>Lateral wave amplitude of the lengths in skeleton pixels; 0 is straight.</summary>
    public float Wave { get; init; }

    /// <summary>Tails reach this far down (design y of the tips).</summary>
    public float TailLength { get; init; } = 1050f;

    public SKColor TieColor { get; init; } = new(0xFF, 0x8F, 0xB4);
    public TieKind Tie { get; init; } = TieKind.Band;
}
