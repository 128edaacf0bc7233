namespace Mirelle.Engine.Tests.Skeleton;

using System.Numerics;
using Mirelle.Engine.Skeleton;
using SkeletonInstance = Mirelle.Engine.Skeleton.Skeleton;

public class SkeletonPoseTests
{
    private const int Digits = 3;

    private static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, Digits);
        Assert.Equal(expected.Y, actual.Y, Digits);
    }

    [Fact]
    public void SetupPoseChainsParentTransforms()
    {
        var s = new SkeletonInstance(SkeletonFixture.Data());
        var upper = s.FindBone("upper")!;
        var lower = s.FindBone("lower")!;
        var hand = s.FindBone("hand")!;

        Near(new(0, 100), upper.WorldPosition);
        Assert.Equal(90f, upper.WorldRotation, Digits);
        // lower sits 50 along upper's x axis, which points up.
        Near(new(0, 150), lower.WorldPosition);
        Assert.Equal(0f, lower.WorldRotation, Digits);
        // hand sits 10 along lower's x axis, doubled by lower's x scale.
        Near(new(20, 150), hand.WorldPosition);
        Near(new(22, 150), hand.LocalToWorld(new(1, 0)));
        Near(new(20, 151), hand.LocalToWorld(new(0, 1)));
    }

    [Fact]
    public void ChangedLocalPoseShowsAfterUpdateAndResetsToSetup()
    {
        var s = new SkeletonInstance(SkeletonFixture.Data());
        var upper = s.FindBone("upper")!;
        upper.Rotation = 0;
        s.UpdateWorldTransform();
        // upper now points right; lower turns down from it, so its doubled x axis points down.
        Near(new(50, 80), s.FindBone("hand")!.WorldPosition);

        s.SetToSetupPose();
        s.UpdateWorldTransform();
        Near(new(20, 150), s.FindBone("hand")!.WorldPosition);
    }

    [Fact]
    public void WeightedMeshVerticesFollowTheirBones()
    {
        var s = new SkeletonInstance(SkeletonFixture.Data());
        s.SetSkin("15_HeadAccs/Hat");
        var slot = s.FindSlot("HAT")!;
        var mesh = Assert.IsType<MeshAttachment>(slot.Attachment);

        var before = s.MeshVertices(mesh, slot).ToArray();
        Near(new(20, 150), before[0]);
        Near(new(40, 150), before[1]);
        // Half hand (10,10) → (40,160), half lower (20,10) → (40,160).
        Near(new(40, 160), before[2]);

        s.FindBone("hand")!.Rotation = 90;
        s.UpdateWorldTransform();
        var after = s.MeshVertices(mesh, slot).ToArray();
        Near(new(20, 150), after[0]);
        // Turned 90° about the hand: the vertex now points up, off lower's stretched x axis.
        Near(new(20, 160), after[1]);
        // Only the hand's half of the blended vertex moves.
        var handPart = s.FindBone("hand")!.LocalToWorld(new(10, 10));
        Near((handPart + new Vector2(40, 160)) / 2, after[2]);
        Assert.NotEqual(before[2], after[2]);
    }

    [Fact]
    public void BoundsCoverTheVisibleAttachments()
    {
        var s = new SkeletonInstance(SkeletonFixture.Data());
        // body 100x200 centred on the root; arm 20x40 centred at (0,150), stretched to 40 wide.
        var b = s.GetBounds()!.Value;
        Assert.Equal(-50f, b.X, Digits);
        Assert.Equal(-100f, b.Y, Digits);
        Assert.Equal(100f, b.Width, Digits);
        Assert.Equal(170f, b.YMax, Digits);

        s.FindSlot("BODY")!.Attachment = null;
        s.FindSlot("SKIN")!.Attachment = null;
        Assert.Null(s.GetBounds());
    }
}
