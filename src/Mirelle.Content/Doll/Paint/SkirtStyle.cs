namespace Mirelle.Content.Doll.Paint;

using SkiaSharp;

/// <summary>Painter parameters of a skirt item, with the socks that come with it.</summary>
public sealed record SkirtStyle(Fabric Fabric, SkirtShape Shape, float HemY)
{
    public bool Lace { get; init; }
    public SKColor LaceColor { get; init; } = SKColors.White;
    public WaistDetail Waist { get; init; }
    public SKColor WaistColor { get; init; } = SKColors.White;
    public bool Tulle { get; init; }
    public SockKind Socks { get; init; }
    public Fabric? SockFabric { get; init; }
}
