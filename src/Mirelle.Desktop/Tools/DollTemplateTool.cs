/*
 * Renders the doll to a PNG with a transparent background and draws dashed, labelled boxes over it
 * for the pack categories. Run checks the option, has the content built, loads the skeleton
 * through a GameHost and saves the bytes Draw returns. Draw works in two passes: the engine
 * renders the posed skeleton to PNG, then Skia decodes that image and draws the boxes on top. Both
 * passes map through DollTemplate.SkeletonToTemplate, which keeps boxes and doll aligned.
 */
namespace Mirelle.Desktop.Tools;

using System.Numerics;
using Mirelle.Desktop.Hosting;
using Mirelle.Engine.Core;
using Mirelle.Engine.Files;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Rendering.Skia;
using Mirelle.Engine.Skeleton;
using Mirelle.Engine;
using Mirelle.Engine.Storage;
using SimpleDoll;
using SimpleDoll.Packs;
using SkiaSharp;

/// <summary>
/// --export-doll-template FILE.png: the bare doll in her set-up pose on the frame pack pictures are drawn
/// in, with a faint outline around where each category's items sit, so a player can paint an item in any
/// paint program and it lines up.
/// </summary>
public static class DollTemplateTool
{
    private const byte OutlineAlpha = 0x70, LabelAlpha = 0xB0;
    private const float LabelSize = 22f;

    /// <summary>
    /// Returns 2 when no file name was given, 1 when the skeleton cannot be loaded and 0 once the
    /// file is written.
    /// </summary>
    public static int Run(ToolContext context)
    {
        if (context.Options.ToolValue is not { Length: > 0 } target)
        {
            context.Error.WriteLine("--export-doll-template needs FILE.png");
            return 2;
        }
        // The content must exist before the host is made, because the host's file folders come
        // from the returned location. Progress goes to the error stream, which leaves only the
        // final line on the normal output.
        var location = GameLauncher.EnsureContent(context.Folders,
            (done, total, label) => context.Error.WriteLine($"building content {done}/{total}: {label}"));
        var host = new GameHost(new MemoryPreferences())
        {
            Files = new GameFiles(context.Folders.Data, location.AssetFolder, location.ResourceFolder),
        };
        if (DollContent.Skeleton(host) is not { } data)
        {
            context.Error.WriteLine("the doll's content could not be loaded; see the log (--verbose)");
            return 1;
        }
        File.WriteAllBytes(target, Draw(data));
        context.Out.WriteLine($"wrote {target} ({DollTemplate.Width} x {DollTemplate.Height})");
        return 0;
    }

    /// <summary>The template as PNG bytes.</summary>
    public static byte[] Draw(SkeletonData data)
    {
        var skeleton = new Skeleton(data);
        // The pose comes before the world transforms, which are computed from it. SlotArea later
        // reads those transforms from the same skeleton, so nothing may move a bone in between.
        skeleton.SetToSetupPose();
        skeleton.UpdateWorldTransform();
        var list = new DrawList(DollTemplate.Width, DollTemplate.Height) { ClearColor = Color.Clear };
        SkeletonDrawer.Draw(skeleton, list, DollTemplate.SkeletonToTemplate, Color.White);
        using var renderer = new SkiaRenderer();
        var doll = Snapshot.ToPng(list, DollTemplate.Width, DollTemplate.Height, renderer);

        // The canvas draws straight into this bitmap's pixels, so the Encode call at the end sees
        // doll and outlines together.
        using var bitmap = SKBitmap.Decode(doll);
        using (var canvas = new SKCanvas(bitmap))
        {
            using var outline = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 3, IsAntialias = true, PathEffect = SKPathEffect.CreateDash([14, 10], 0) };
            using var font = new SKFont(SKTypeface.Default, LabelSize);
            using var label = new SKPaint { IsAntialias = true };
            var categories = PackPlacement.Categories;
            for (var i = 0; i < categories.Count; i++)
            {
                var placement = categories[i];
                // A hue of its own for each category, so overlapping outlines can be told apart.
                var hue = SKColor.FromHsv(i * 360f / categories.Count, 60, 70);
                outline.Color = hue.WithAlpha(OutlineAlpha);
                label.Color = hue.WithAlpha(LabelAlpha);
                foreach (var slotName in new[] { placement.Slot, placement.RightSlot })
                {
                    // A category without a right slot, or with no items in the slot, gets no box
                    // there.
                    if (slotName is null || SlotArea(skeleton, placement.Category, slotName) is not { } area) continue;
                    var r = ToTemplate(area);
                    canvas.DrawRoundRect(r, 12, 12, outline);
                    // Only the main slot is labelled, so a category with two slots is named once.
                    // Skia places text by its baseline, so the offset of 22 + 4 = 26 pixels puts
                    // the words inside the box, below its top edge.
                    if (slotName == placement.Slot) canvas.DrawText(placement.Category, r.Left + 8, r.Top + LabelSize + 4, font, label);
                }
            }
        }
        using var encoded = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return encoded.ToArray();
    }

    // Everywhere the game's own items of the category show in that slot, in the set-up pose.
    private static RectF? SlotArea(Skeleton skeleton, string category, string slotName)
    {
        if (skeleton.FindSlot(slotName) is not { } slot) return null;
        // The bounds start inside out, so the first point sets both. If no point is ever added,
        // min stays above max and the last line returns null.
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        // The slash ends the match at the whole category name: "hat/" accepts "hat/red" but not
        // "hatband/red".
        var prefix = category + "/";
        foreach (var skin in skeleton.Data.Skins)
        {
            if (!skin.Name.StartsWith(prefix, StringComparison.Ordinal)) continue;
            foreach (var entry in skin.Entries)
            {
                if (entry.SlotIndex != slot.Data.Index) continue;
                switch (entry.Attachment)
                {
                    case RegionAttachment region:
                        // The left matrix applies first: unit square to bone, then bone to
                        // skeleton space. All four corners are needed, since on a rotated bone any
                        // of them can be the outermost.
                        var m = region.UnitToBone * slot.Bone.World;
                        foreach (var corner in new[] { Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY })
                        {
                            var p = Vector2.Transform(corner, m);
                            min = Vector2.Min(min, p);
                            max = Vector2.Max(max, p);
                        }
                        break;
                    case MeshAttachment mesh:
                        // Mesh vertices are used without a further transform, so they must already
                        // be in the same skeleton space as the region corners above.
                        foreach (var p in skeleton.MeshVertices(mesh, slot))
                        {
                            min = Vector2.Min(min, p);
                            max = Vector2.Max(max, p);
                        }
                        break;
                }
            }
        }
        return min.X <= max.X ? RectF.FromMinMax(min, max) : null;
    }

    private static SKRect ToTemplate(RectF skeletonRect)
    {
        // Two opposite corners are enough only while the matrix keeps the box's sides parallel to
        // the axes. Min and Max put the edges back in order if an axis is flipped: under y' = 100
        // - y, the edges 10 and 30 become 90 and 70, giving top 70 and bottom 90.
        var m = DollTemplate.SkeletonToTemplate;
        var a = Vector2.Transform(new Vector2(skeletonRect.X, skeletonRect.Y), m);
        var b = Vector2.Transform(new Vector2(skeletonRect.X + skeletonRect.Width, skeletonRect.Y + skeletonRect.Height), m);
        return new SKRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }
}
