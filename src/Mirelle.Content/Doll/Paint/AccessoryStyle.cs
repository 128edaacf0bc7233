namespace Mirelle.Content.Doll.Paint;

using SkiaSharp;

/// <summary>The two colours an accessory painter uses: the body of the piece and its trim or gems.</summary>
public sealed record AccessoryStyle(SKColor Main, SKColor Accent);
