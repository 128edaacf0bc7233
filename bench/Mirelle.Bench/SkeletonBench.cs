/*
 * Times two costs of a skeletal figure separately: merging item skins into one look, and animating
 * plus drawing a frame. Document builds the figure in memory, so no asset files are read, and
 * Setup turns it into the skeleton, animation state and item list that both benchmarks reuse.
 * Setup also dresses the figure once and starts the idle, so UpdateAndDraw does not depend on
 * RebuildSkin having been measured first.
 */
namespace Mirelle.Bench;

using System.Numerics;
using BenchmarkDotNet.Attributes;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Skeleton;
using Mirelle.Engine.Skeleton.Format;

/// <summary>A doll-sized figure: 30 bones, 60 slots, 20 item skins of 3 attachments, a looping idle.</summary>
[MemoryDiagnoser]
public class SkeletonBench
{
    private const int BoneCount = 30;
    private const int SlotCount = 60;
    private const int SkinCount = 20;
    private const int AttachmentsPerSkin = 3;
    private const float Frame = 1f / 60;

    private SkeletonData _data = null!;
    private Skeleton _skeleton = null!;
    private AnimationState _state = null!;
    private Skin _look = null!;
    private Skin[] _items = null!;
    private DrawList _list = null!;

    [GlobalSetup]
    public void Setup()
    {
        var page = new Texture2D(256, 256, name: "page");
        // The callback returns the one blank page for whatever texture it is asked for, so no
        // image is decoded.
        _data = SkeletonData.FromDocument(Document(), atlas: null, _ => page);
        _skeleton = new Skeleton(_data);
        _state = new AnimationState(_data);
        // These names must match the ones Document gives its skins: i = 0 looks up
        // "02_Item/Item_0" and i = 19 "21_Item/Item_19".
        _items = Enumerable.Range(0, SkinCount).Select(i => _data.FindSkin($"{i + 2:00}_Item/Item_{i}")!).ToArray();
        _look = new Skin("Character");
        _list = new DrawList(1080, 1920);
        RebuildSkin();
        _state.SetAnimation(0, "Idle", true);
    }

    [Benchmark]
    public void RebuildSkin()
    {
        // The same skin object is refilled on each call, so it is emptied first; otherwise entries
        // from the last call would still be in it.
        _look.Clear();
        foreach (var s in _items) _look.AddSkin(s);
        _skeleton.SetSkin(_look);
        _skeleton.SetSlotsToSetupPose();
    }

    [Benchmark]
    public void UpdateAndDraw()
    {
        // The order matters: time advances, the pose for that time is written to the bones, and
        // world transforms are computed from it before drawing reads them.
        _state.Update(Frame);
        _state.Apply(_skeleton);
        _skeleton.UpdateWorldTransform();
        // No host step clears the list here, so without this the draw commands would pile up from
        // call to call.
        _list.Clear();
        SkeletonDrawer.Draw(_skeleton, _list, Matrix3x2.CreateScale(0.5f), Color.White);
    }

    private static SkeletonDocument Document()
    {
        var doc = new SkeletonDocument { Name = "bench", Width = 900, Height = 1800 };
        doc.Bones.Add(new BoneDef { Name = "b0" });
        // Bones form a binary tree: b1 and b2 hang from b0, and b29 from b14. A parent's index is
        // lower than its child's, so it is already in the list.
        for (var i = 1; i < BoneCount; i++)
            doc.Bones.Add(new BoneDef { Name = $"b{i}", Parent = $"b{(i - 1) / 2}", X = 10, Y = 20, Rotation = 5 });
        // With 60 slots on 30 bones each bone carries two, such as S0 and S30 on b0. S0 to S9 name
        // a base attachment that the default skin below supplies, so both loops must use the same
        // 10.
        for (var i = 0; i < SlotCount; i++)
            doc.Slots.Add(new SlotDef { Name = $"S{i}", Bone = $"b{i % BoneCount}", Attachment = i < 10 ? $"base{i}" : null });

        var baseSkin = new SkinDef { Name = "default" };
        for (var i = 0; i < 10; i++)
            baseSkin.Add($"S{i}", $"base{i}", new RegionAttachmentDef { Path = "part", Width = 80, Height = 120 });
        doc.Skins.Add(baseSkin);
        for (var k = 0; k < SkinCount; k++)
        {
            var skin = new SkinDef { Name = $"{k + 2:00}_Item/Item_{k}" };
            for (var a = 0; a < AttachmentsPerSkin; a++)
            {
                // Items skip the ten base slots and wrap over the other 50. Skin 0 takes S10 to
                // S12; skin 16 takes S58, S59 and, as 50 % 50 is 0, S10 again, so later skins
                // share slots with the first ones.
                var slot = $"S{10 + (k * AttachmentsPerSkin + a) % (SlotCount - 10)}";
                AttachmentDef att = a == 0
                    ? new MeshAttachmentDef
                    {
                        Path = "part",
                        Weights =
                        [
                            [new VertexWeightDef("b1", 0, 0, 0.5f), new VertexWeightDef("b2", 0, 0, 0.5f)],
                            [new VertexWeightDef("b1", 40, 0, 1)],
                            [new VertexWeightDef("b2", 40, 40, 1)],
                            [new VertexWeightDef("b3", 0, 40, 1)],
                        ],
                        Uvs = [0, 1, 1, 1, 1, 0, 0, 0],
                        Triangles = [0, 1, 2, 0, 2, 3],
                    }
                    : new RegionAttachmentDef { Path = "part", Width = 60, Height = 60, Rotation = a * 10 };
                skin.Add(slot, $"item{k}_{a}", att);
            }
            doc.Skins.Add(skin);
        }

        var idle = new AnimationDef { Name = "Idle", Duration = 2 };
        // Every third bone, b0 to b27, swings from 0 to 4 and back. First and last keys are equal
        // and the last sits at the duration, 2, so the loop has no jump.
        for (var i = 0; i < BoneCount; i += 3)
            idle.Bone($"b{i}").Rotate = [new(0, 0, Curve.Bezier(0.42f, 0, 0.58f, 1)), new(1, 4, Curve.Bezier(0.42f, 0, 0.58f, 1)), new(2, 0)];
        idle.Bone("b0").Translate = [new(0, 0, 0), new(1, 0, 6), new(2, 0, 0)];
        doc.Animations.Add(idle);
        return doc;
    }
}
