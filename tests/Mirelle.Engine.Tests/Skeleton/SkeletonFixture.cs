/*
 * Builds in memory the skeleton, atlas and texture that the skeleton tests share. Data feeds a
 * fresh Document and a fresh Atlas to SkeletonData.FromDocument, while Page is one texture
 * instance used throughout. Tests assert exact positions, slot indices and key times taken from
 * here, so changing a number or the order of entries changes their expected results.
 */
namespace Mirelle.Engine.Tests.Skeleton;

using Mirelle.Engine.Rendering;
using Mirelle.Engine.Skeleton;
using Mirelle.Engine.Skeleton.Format;

/// <summary>
/// A small figure: root → upper (at 0,100, turned 90°) → lower (at 50,0 of upper, turned -90°, scale x 2)
/// → hand (at 10,0 of lower). Slots BODY and SKIN have set-up attachments; HAIR, HAT and DRESS only
/// appear through skins.
/// </summary>
internal static class SkeletonFixture
{
    public const int PageSize = 64;

    /// <summary>
    /// Returns a new object tree on each call, so a test may damage its copy without affecting
    /// others.
    /// </summary>
    public static SkeletonDocument Document()
    {
        var doc = new SkeletonDocument { Name = "fixture", Width = 200, Height = 300, Atlas = "fixture.atlas.json" };
        doc.Bones.Add(new BoneDef { Name = "root" });
        doc.Bones.Add(new BoneDef { Name = "upper", Parent = "root", Y = 100, Rotation = 90, Length = 50 });
        // The -90 cancels upper's 90, leaving lower unrotated in world space, while ScaleX doubles
        // the hand's offset from 10 to 20.
        doc.Bones.Add(new BoneDef { Name = "lower", Parent = "upper", X = 50, Rotation = -90, ScaleX = 2 });
        doc.Bones.Add(new BoneDef { Name = "hand", Parent = "lower", X = 10 });

        // List order sets both the slot index and the draw order: BODY is 0 and SKIN is 2, and
        // tests use these numbers directly.
        doc.Slots.Add(new SlotDef { Name = "BODY", Bone = "root", Attachment = "body" });
        doc.Slots.Add(new SlotDef { Name = "DRESS", Bone = "root" });
        doc.Slots.Add(new SlotDef { Name = "SKIN", Bone = "lower", Attachment = "arm", Color = "#FFFFFF80" });
        // The default skin has no "hair" for this slot, so it stays empty until a hair skin is
        // set.
        doc.Slots.Add(new SlotDef { Name = "HAIR", Bone = "upper", Attachment = "hair" });
        doc.Slots.Add(new SlotDef { Name = "HAT", Bone = "hand", Blend = "additive" });

        doc.Skins.Add(new SkinDef { Name = "default" }
            .Add("BODY", "body", Region("body", 100, 200))
            .Add("SKIN", "arm", Region("arm", 20, 40)));
        doc.Skins.Add(new SkinDef { Name = "02_Hair/A" }.Add("HAIR", "hair", Region("hairA", 30, 30)));
        // Here "hairB" is added first and "hair" second, with different paths, so a test can tell
        // a match by name from a match by position.
        doc.Skins.Add(new SkinDef { Name = "02_Hair/B" }
            .Add("HAIR", "hairB", Region("hairB", 30, 30))
            .Add("HAIR", "hair", Region("hairB2", 30, 30)));
        doc.Skins.Add(new SkinDef { Name = "09_Dress/D" }.Add("DRESS", "dress", Region("dress", 120, 150, "#FF0000FF")));
        // The third vertex is split between two bones but describes one setup point: the hand lies
        // 10 along lower, so (10, 10) on the hand equals (20, 10) on lower.
        doc.Skins.Add(new SkinDef { Name = "15_HeadAccs/Hat" }.Add("HAT", "hat", new MeshAttachmentDef
        {
            Path = "hat",
            Weights =
            [
                [new VertexWeightDef("hand", 0, 0, 1)],
                [new VertexWeightDef("hand", 10, 0, 1)],
                [new VertexWeightDef("hand", 10, 10, 0.5f), new VertexWeightDef("lower", 20, 10, 0.5f)],
            ],
            Uvs = [0, 1, 1, 1, 1, 0],
            Triangles = [0, 1, 2],
        }));

        var wave = new AnimationDef { Name = "wave", Duration = 1 };
        // Key angles are offsets from the bone's setup rotation, so "upper" goes from 90 to 180 in
        // world terms.
        wave.Bone("upper").Rotate = [new(0, 0), new(1, 90)];
        doc.Animations.Add(wave);
        var idle = new AnimationDef { Name = "idle", Duration = 2 };
        // Keys only the root, which wave leaves alone, so both can play on separate tracks without
        // sharing a bone.
        idle.Bone("root").Translate = [new(0, 0, 0), new(2, 0, 10)];
        doc.Animations.Add(idle);
        var blink = new AnimationDef { Name = "blink", Duration = 1 };
        blink.Slot("HAIR").Color = [new(0, "#FFFFFFFF"), new(1, "#00000000")];
        // An attachment key must name something that some skin holds for the slot; "hairB"
        // qualifies through 02_Hair/B.
        blink.Slot("HAIR").Attachment = [new(0.5f, "hairB"), new(0.75f, null)];
        doc.Animations.Add(blink);
        return doc;
    }

    public static RegionAttachmentDef Region(string path, float w, float h, string color = "#FFFFFFFF") =>
        new() { Path = path, Width = w, Height = h, Color = color };

    public static AtlasDocument AtlasDocument() => new()
    {
        Pages =
        [
            new AtlasPageDef
            {
                File = "page0.png", Width = PageSize, Height = PageSize,
                Regions =
                [
                    new("body", 0, 0, 16, 32), new("arm", 16, 0, 8, 16), new("hairA", 24, 0, 8, 8),
                    new("hairB", 32, 0, 8, 8), new("hairB2", 40, 0, 8, 8), new("dress", 0, 32, 32, 32),
                    new("hat", 32, 32, 32, 32),
                ],
            },
        ],
    };

    /// <summary>
    /// A single instance, so tests can check by reference that a draw command uses this texture.
    /// </summary>
    public static Texture2D Page { get; } = new(PageSize, PageSize, name: "page0.png");

    /// <summary>
    /// The callback maps a page's file name to its texture and gives null for other names.
    /// </summary>
    public static Atlas Atlas() => Mirelle.Engine.Skeleton.Atlas.FromDocument(AtlasDocument(), f => f == "page0.png" ? Page : null);

    public static SkeletonData Data() => SkeletonData.FromDocument(Document(), Atlas());
}
