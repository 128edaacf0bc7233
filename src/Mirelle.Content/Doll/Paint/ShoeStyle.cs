namespace Mirelle.Content.Doll.Paint;

using SkiaSharp;

/// <summary>Painter parameters of a pair of shoes.</summary>
public sealed record ShoeStyle(ShoeKind Kind, SKColor Main, SKColor Accent)
{
    public SKColor Sole { get; init; } = new(0xFF, 0xFC, 0xF8);
}
