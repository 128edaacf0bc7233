/*
 * Checks that skeleton and atlas loading rejects bad data with a SkeletonDataException whose
 * message names the faulty place, and that good data survives being written and read. For the main
 * theory, a fresh fixture document is damaged by Break in one respect and passed to
 * SkeletonData.FromDocument, and the message is compared with the text paired with that fault.
 * Further tests feed raw JSON, bad atlas regions and missing pictures, the last of which are
 * logged rather than thrown.
 */
namespace Mirelle.Engine.Tests.Skeleton;

using Mirelle.Engine.Skeleton;
using Mirelle.Engine.Skeleton.Format;

public class SkeletonLoaderTests
{
    /// <summary>
    /// Pairs a fault key, which must have a case in Break, with a fragment of the expected message.
    /// Matching by fragment leaves the loader free to add text around it.
    /// </summary>
    public static TheoryData<string, string> BrokenDocuments => new()
    {
        { "slot-unknown-bone", "slot 'hair_back_01' refers to unknown bone 'hed'" },
        { "duplicate-bone", "duplicate bone 'upper'" },
        { "duplicate-slot", "duplicate slot 'HAIR'" },
        { "duplicate-skin", "duplicate skin '02_Hair/A'" },
        { "duplicate-animation", "duplicate animation 'wave'" },
        { "parent-later", "bone 'early' comes before its parent 'hand'" },
        { "parent-unknown", "bone 'stray' refers to unknown parent bone 'nobody'" },
        { "no-bones", "skeleton has no bones" },
        { "bad-colour", "slot 'BODY' has colour 'pink'" },
        { "bad-blend", "slot 'HAT' has unknown blend 'screen'" },
        { "skin-unknown-slot", "skin '02_Hair/A' refers to unknown slot 'HAIRR'" },
        { "key-out-of-order", "animation 'wave' bone 'upper' rotate key 2 at 0.5 s is out of order (the previous key is at 0.8 s)" },
        { "key-after-end", "animation 'wave' bone 'upper' rotate key 1 at 3 s is after the animation's end at 1 s" },
        { "triangle-out-of-range", "skin '15_HeadAccs/Hat' slot 'HAT' attachment 'hat' triangle index 3 (at 2) is out of range for 3 vertices" },
        { "triangles-not-threes", "attachment 'hat' has 4 triangle indices; they come in threes" },
        { "uv-count", "attachment 'hat' has 4 uv values for 3 vertices (expected 6)" },
        { "weight-unknown-bone", "attachment 'hat' vertex 1 refers to unknown bone 'elbow'" },
        { "weights-not-one", "attachment 'hat' vertex 0 weights add up to 0.5, not 1" },
        { "region-size", "skin 'default' slot 'BODY' attachment 'body' has size 0x200; both must be positive" },
        { "animation-unknown-bone", "animation 'wave' refers to unknown bone 'elbow'" },
        { "animation-unknown-slot", "animation 'blink' refers to unknown slot 'EYES'" },
        { "attachment-key-unknown", "animation 'blink' slot 'HAIR' attachment key names 'hairZ', which no skin has for that slot" },
        { "bezier-x", "bezier control x values must lie in 0..1" },
        { "newer-format", "skeleton format 2 is newer than the supported 1" },
    };

    [Theory]
    [MemberData(nameof(BrokenDocuments))]
    public void BrokenDataIsRejectedWithItsPlaceNamed(string fault, string expected)
    {
        var doc = SkeletonFixture.Document();
        // Break runs outside Assert.Throws, so an exception raised while damaging the document
        // fails the test instead of passing for a loader error.
        Break(doc, fault);
        var e = Assert.Throws<SkeletonDataException>(() => SkeletonData.FromDocument(doc, SkeletonFixture.Atlas()));
        Assert.Contains(expected, e.Message);
    }

    /// <summary>
    /// Changes the document in place. A case should leave the rest valid, or the loader may report
    /// another fault first and the expected text will not match.
    /// </summary>
    private static void Break(SkeletonDocument doc, string fault)
    {
        // Both lookups run for all faults, so the fixture must keep exactly one hat skin and one
        // wave animation.
        var hat = (MeshAttachmentDef)doc.Skins.Single(s => s.Name == "15_HeadAccs/Hat").Attachments["HAT"]["hat"];
        var wave = doc.Animations.Single(a => a.Name == "wave");
        switch (fault)
        {
            case "slot-unknown-bone": doc.Slots.Add(new SlotDef { Name = "hair_back_01", Bone = "hed" }); break;
            case "duplicate-bone": doc.Bones.Add(new BoneDef { Name = "upper", Parent = "root" }); break;
            case "duplicate-slot": doc.Slots.Add(new SlotDef { Name = "HAIR", Bone = "root" }); break;
            case "duplicate-skin": doc.Skins.Add(new SkinDef { Name = "02_Hair/A" }); break;
            case "duplicate-animation": doc.Animations.Add(new AnimationDef { Name = "wave" }); break;
            // Inserted right after the root, ahead of "hand". The parent does exist, so this tests
            // the order rule and not the unknown-parent rule.
            case "parent-later": doc.Bones.Insert(1, new BoneDef { Name = "early", Parent = "hand" }); break;
            case "parent-unknown": doc.Bones.Add(new BoneDef { Name = "stray", Parent = "nobody" }); break;
            // The slots still name bones that are now gone, so the empty-skeleton check has to
            // report before the slot references are checked.
            case "no-bones": doc.Bones.Clear(); break;
            case "bad-colour": doc.Slots[0].Color = "pink"; break;
            case "bad-blend": doc.Slots.Single(s => s.Name == "HAT").Blend = "screen"; break;
            case "skin-unknown-slot": doc.Skins.Single(s => s.Name == "02_Hair/A").Add("HAIRR", "x", SkeletonFixture.Region("hairA", 1, 1)); break;
            // Both later keys lie within wave's 1 s, so only their order is wrong. Keys are
            // counted from 0, which makes the 0.5 s one key 2.
            case "key-out-of-order": wave.Bone("upper").Rotate = [new(0, 0), new(0.8f, 10), new(0.5f, 20)]; break;
            case "key-after-end": wave.Bone("upper").Rotate = [new(0, 0), new(3, 10)]; break;
            // The hat has vertices 0 to 2, so 3 is one past the end; "at 2" in the message is its
            // position in the array.
            case "triangle-out-of-range": hat.Triangles = [0, 1, 3]; break;
            // All four indices are in range, so the count is the only fault.
            case "triangles-not-threes": hat.Triangles = [0, 1, 2, 0]; break;
            // Three vertices need two values each, six in all, and four are given.
            case "uv-count": hat.Uvs = [0, 0, 1, 1]; break;
            case "weight-unknown-bone": hat.Weights![1][0].Bone = "elbow"; break;
            // Vertex 0 has a single influence, so halving it makes the whole sum 0.5.
            case "weights-not-one": hat.Weights![0][0].Weight = 0.5f; break;
            // Only the width is cleared; the height of 200 remains, hence "0x200".
            case "region-size": ((RegionAttachmentDef)doc.Skins[0].Attachments["BODY"]["body"]).Width = 0; break;
            // Bone adds an entry for a name the animation does not have yet, which is how an
            // unknown bone gets into the document. Slot does the same for EYES in the next case.
            case "animation-unknown-bone": wave.Bone("elbow").Rotate = [new(0, 1)]; break;
            case "animation-unknown-slot": doc.Animations.Single(a => a.Name == "blink").Slot("EYES").Color = [new(0, "#FFFFFFFF")]; break;
            // Replaces both existing keys with a name that no skin holds for HAIR.
            case "attachment-key-unknown": doc.Animations.Single(a => a.Name == "blink").Slot("HAIR").Attachment = [new(0, "hairZ")]; break;
            // The first control x is 1.5. Curve.Bezier has to accept it here, since the error is
            // expected from FromDocument.
            case "bezier-x": wave.Bone("upper").Rotate = [new(0, 0, Curve.Bezier(1.5f, 0, 0.5f, 1)), new(1, 90)]; break;
            case "newer-format": doc.Format = 2; break;
            // A key added to the table without a case here fails its test with the key's name.
            default: throw new ArgumentException(fault);
        }
    }

    /// <summary>
    /// The rows are, in order: an unclosed document, a repeated property name, an unknown
    /// attachment type, an unknown curve name and a bare null. The null parses as JSON, so it gets
    /// its own "empty" message.
    /// </summary>
    [Theory]
    [InlineData("{ \"bones\": [ { \"name\": \"root\" } ", "skeleton file is not valid")]
    [InlineData("{ \"name\": \"a\", \"name\": \"b\", \"bones\": [] }", "skeleton file is not valid")]
    [InlineData("{ \"bones\": [ { \"name\": \"root\" } ], \"slots\": [ { \"name\": \"S\", \"bone\": \"root\" } ], \"skins\": [ { \"name\": \"default\", \"attachments\": { \"S\": { \"a\": { \"type\": \"sprite\", \"path\": \"p\" } } } } ] }", "skeleton file is not valid")]
    [InlineData("{ \"bones\": [ { \"name\": \"root\" } ], \"animations\": [ { \"name\": \"a\", \"duration\": 1, \"bones\": { \"root\": { \"rotate\": [ { \"time\": 0, \"angle\": 0, \"curve\": \"wobbly\" } ] } } } ] }", "unknown curve 'wobbly'")]
    [InlineData("null", "skeleton file is empty")]
    public void MalformedJsonIsASkeletonDataException(string json, string expected)
    {
        var e = Assert.Throws<SkeletonDataException>(() => SkeletonData.Load(json, null));
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void WrittenFileReadsBackToTheSameData()
    {
        var doc = SkeletonFixture.Document();
        // The fixture's own keys name no curve, so a stepped and a Bezier one are added to cover
        // both forms. The zero x scale shows that a zero is written and not lost on the way.
        doc.Animations[0].Bone("lower").Scale = [new(0, 1, 1, Curve.Stepped), new(0.5f, 0, 2, Curve.Bezier(0.25f, 0.1f, 0.25f, 1))];
        var json = SkeletonJson.Write(doc);
        var back = SkeletonJson.ReadSkeleton(json);

        // Equal text shows that reading loses nothing that was written. It could not reveal a
        // value missing from the first write, so single values are checked below.
        Assert.Equal(json, SkeletonJson.Write(back));
        var scale = back.Animations[0].Bones["lower"].Scale!;
        Assert.Equal(Curve.Stepped, scale[0].Curve);
        Assert.Equal(Curve.Bezier(0.25f, 0.1f, 0.25f, 1), scale[1].Curve);
        Assert.Equal(0f, scale[1].X);
        Assert.IsType<MeshAttachmentDef>(back.Skins.Single(s => s.Name == "15_HeadAccs/Hat").Attachments["HAT"]["hat"]);
        var data = SkeletonData.Load(json, SkeletonFixture.Atlas());
        Assert.Equal(["root", "upper", "lower", "hand"], data.Bones.Select(b => b.Name));
        // The hex alpha 80 is 128 of 255, about 0.502, which rounds to 0.50 at two digits.
        Assert.Equal(0.5f, data.FindSlot("SKIN")!.Color.A, 2);
    }

    [Fact]
    public void AtlasRegionsAreCheckedAgainstTheirPage()
    {
        var atlas = SkeletonFixture.AtlasDocument();
        // The region starts at 60 and is 8 wide, so it ends at 68 on a 64 wide page.
        atlas.Pages[0].Regions.Add(new AtlasRegionDef("wide", 60, 0, 8, 8));
        var e = Assert.Throws<SkeletonDataException>(() => Atlas.FromDocument(atlas, _ => SkeletonFixture.Page));
        Assert.Contains("atlas region 'wide' (60, 0, 8x8) lies outside page 'page0.png' (64x64)", e.Message);

        // Takes the place of the bad region, so the repeated name is the only fault left; its 1x1
        // area fits the page.
        atlas.Pages[0].Regions[^1] = new AtlasRegionDef("body", 0, 0, 1, 1);
        e = Assert.Throws<SkeletonDataException>(() => Atlas.FromDocument(atlas, _ => SkeletonFixture.Page));
        Assert.Contains("duplicate atlas region 'body'", e.Message);
    }

    [Fact]
    public void MissingPicturesAreLoggedAndTheRestStillLoads()
    {
        var lines = new List<string>();
        // Log keeps its sinks in shared state, so the finally block removes this one even when an
        // assertion fails. Both uses of Sink convert to equal delegates, having the same method
        // and captured list.
        void Sink(Mirelle.Engine.Core.LogLevel _, string line) => lines.Add(line);
        Mirelle.Engine.Core.Log.AddSink(Sink);
        try
        {
            // Without an atlas, pictures come from loadImage, which here knows only "body".
            var data = SkeletonData.FromDocument(SkeletonFixture.Document(), atlas: null, loadImage: p => p == "body" ? SkeletonFixture.Page : null);
            Assert.NotNull(data.DefaultSkin!.GetAttachment(0, "body")!.Region?.Texture);
            // Index 2 is SKIN. Its attachment is kept with a null Region, so a missing picture
            // does not stop the load.
            Assert.Null(data.DefaultSkin.GetAttachment(2, "arm")!.Region);
            Assert.Contains(lines, l => l.Contains("slot 'SKIN' attachment 'arm' picture 'arm' was not found"));
        }
        finally { Mirelle.Engine.Core.Log.RemoveSink(Sink); }
    }
}
