namespace Mirelle.Content.Doll.Build;

using Mirelle.Assets;
using Mirelle.Content.Doll.Items;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering.Skia;
using Mirelle.Engine.Skeleton;

/// <summary>
/// Item pictures drawn from the item's own skin on the doll in its set-up pose, with only that skin's
/// attachments shown, cropped to what they cover and centred on a transparent square.
/// </summary>
internal static class Thumbnails
{
    public const int Size = 256;
    private const float Margin = 14f;

    /// <summary>Hair pictures show the style in a soft two-tone, so the upper and lower parts read apart.</summary>
    private static readonly string SampleHairTint = Categories.HairUpColor + "/01_L," + Categories.HairDownColor + "/03_R";

    public static string ResourcePath(ItemDef item) => PicturePaths.Thumbnail(item.Key);

    public static byte[]? Render(SkeletonData data, ItemDef item, SkiaRenderer renderer)
    {
        if (data.FindSkin(item.SkinName) is not { } skin) return null;
        var skeleton = new Skeleton(data);
        skeleton.SetSkin(skin);
        var own = new HashSet<int>(skin.Entries.Select(e => e.SlotIndex));
        var focus = item.ThumbnailSlots.Count == 0 ? own : new HashSet<int>(item.ThumbnailSlots.Select(s => data.FindSlot(s)?.Index ?? -1));
        foreach (var slot in skeleton.Slots)
            if (!focus.Contains(slot.Data.Index)) slot.Attachment = null;
        if (item.Category == Categories.Hair) DollLook.Apply(skeleton, SampleHairTint, keepSkin: true);
        skeleton.UpdateWorldTransform();
        if (skeleton.GetBounds() is not { } bounds) return null;
        var frame = item.ThumbnailArea is { } area
            ? new RectF(area.Left, Rig.DollSpace.Height - area.Bottom, area.Width, area.Height)
            : Square(bounds);
        return FigureCamera.Png(skeleton, FigureCamera.Fit(frame, Size, Size, Margin), Size, Size, renderer);
    }

    /// <summary>A square around the bounds, so wide and tall items keep their proportions.</summary>
    public static RectF Square(RectF bounds)
    {
        var side = MathF.Max(bounds.Width, bounds.Height);
        var c = bounds.Center;
        return new RectF(c.X - side / 2, c.Y - side / 2, side, side);
    }
}
