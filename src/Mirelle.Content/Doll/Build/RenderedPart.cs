namespace Mirelle.Content.Doll.Build;

using SkiaSharp;

/// <summary>A painted part ready for the atlas: its picture and the design rectangle it covers.</summary>
internal sealed record RenderedPart(string Skin, string Slot, string Attachment, SKBitmap Bitmap, SKRect Rect)
{
    public string RegionName => Skin + "/" + Slot + "/" + Attachment;
}
