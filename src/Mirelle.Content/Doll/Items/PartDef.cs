namespace Mirelle.Content.Doll.Items;

using SkiaSharp;

/// <summary>One picture of an item: the slot it shows in, its attachment name and how to paint it in design space.</summary>
public sealed record PartDef(string Slot, string Attachment, Action<SKCanvas> Paint)
{
    public PartDef(string slot, Action<SKCanvas> paint) : this(slot, slot, paint) { }
}
