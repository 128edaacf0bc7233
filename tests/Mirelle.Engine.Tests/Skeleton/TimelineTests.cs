/*
 * Checks how skeletal animation timelines change a skeleton's bones and slots when an animation is
 * applied at a chosen time. Tests build a skeleton from fixture data, adding an animation of their
 * own or using the fixture's "blink", then call Apply and read the pose back from the bone or
 * slot. Apply writes into the skeleton it is given, so a test that applies several times works on
 * one evolving pose. The Bezier test evaluates a curve directly, without a skeleton.
 */
namespace Mirelle.Engine.Tests.Skeleton;

using Mirelle.Engine.Core;
using Mirelle.Engine.Skeleton;
using Mirelle.Engine.Skeleton.Format;
using SkeletonInstance = Mirelle.Engine.Skeleton.Skeleton;

public class TimelineTests
{
    private const int Digits = 3;

    /// <summary>
    /// The curve sits on the first key and shapes the whole stretch from 0.5 s (10 degrees) to 1.5
    /// s (110 degrees). The span of 1 s and 100 degrees makes expected values easy to derive:
    /// linear at 0.75 s is 10 + 0.25 * 100 = 35.
    /// </summary>
    private static SkeletonInstance WithRotateKeys(Curve curve)
    {
        var doc = SkeletonFixture.Document();
        var a = new AnimationDef { Name = "turn", Duration = 2 };
        a.Bone("hand").Rotate = [new(0.5f, 10, curve), new(1.5f, 110)];
        doc.Animations.Add(a);
        return new SkeletonInstance(SkeletonData.FromDocument(doc, SkeletonFixture.Atlas()));
    }

    /// <summary>
    /// Time 0 lies before the first key and leaves the fresh pose at 0, while time 2 lies after the
    /// last key and holds 110.
    /// </summary>
    [Theory]
    [InlineData("linear", 0.0f, 0f)]
    [InlineData("linear", 0.5f, 10f)]
    [InlineData("linear", 0.75f, 35f)]
    [InlineData("linear", 1.0f, 60f)]
    [InlineData("linear", 2.0f, 110f)]
    [InlineData("stepped", 0.5f, 10f)]
    [InlineData("stepped", 1.49f, 10f)]
    [InlineData("stepped", 1.5f, 110f)]
    // ease-in-out is symmetric about the middle; values solved from the cubic by bisection.
    [InlineData("ease", 1.0f, 60f)]
    [InlineData("ease", 0.75f, 22.92f)]
    [InlineData("ease", 1.25f, 97.08f)]
    // (0,1)-(0,1) rushes: a tenth of the time already covers most of the change.
    [InlineData("rush", 0.6f, 94.61f)]
    public void RotationFollowsTheKeysCurve(string kind, float time, float expected)
    {
        var curve = kind switch
        {
            "stepped" => Curve.Stepped,
            "ease" => Curve.Bezier(0.42f, 0, 0.58f, 1),
            "rush" => Curve.Bezier(0, 1, 0, 1),
            _ => Curve.Linear,
        };
        var s = WithRotateKeys(curve);
        s.Data.FindAnimation("turn")!.Apply(s, time, loop: false);
        Assert.Equal(expected, s.FindBone("hand")!.Rotation, 1);
    }

    // Reference values solved from the cubic by bisection in double precision.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.1292f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.9f, 0.9803f)]
    [InlineData(1f, 1f)]
    public void BezierCurveMatchesItsCubic(float t, float expected)
    {
        Assert.Equal(expected, Curve.Bezier(0.42f, 0, 0.58f, 1).Evaluate(t), Digits);
    }

    /// <summary>
    /// The midpoint keys give a translation of (5, -10) and a scale of (2, 0.75). The expected 55
    /// and 4 therefore rest on a setup X of 50 and a setup ScaleX of 2.
    /// </summary>
    [Fact]
    public void TranslateAddsToAndScaleMultipliesTheSetupPose()
    {
        var doc = SkeletonFixture.Document();
        var a = new AnimationDef { Name = "move", Duration = 1 };
        a.Bone("lower").Translate = [new(0, 0, 0), new(1, 10, -20)];
        a.Bone("lower").Scale = [new(0, 1, 1), new(1, 3, 0.5f)];
        doc.Animations.Add(a);
        var s = new SkeletonInstance(SkeletonData.FromDocument(doc, SkeletonFixture.Atlas()));

        s.Data.FindAnimation("move")!.Apply(s, 0.5f, false);
        var lower = s.FindBone("lower")!;
        Assert.Equal(55f, lower.X, Digits);
        Assert.Equal(-10f, lower.Y, Digits);
        Assert.Equal(4f, lower.ScaleX, Digits);
        Assert.Equal(0.75f, lower.ScaleY, Digits);
    }

    [Fact]
    public void SlotColourAndAttachmentFollowTheirKeys()
    {
        var s = new SkeletonInstance(SkeletonFixture.Data());
        s.SetSkin("02_Hair/B");
        var blink = s.Data.FindAnimation("blink")!;
        var hair = s.FindSlot("HAIR")!;
        Assert.Equal("hairB2", hair.Attachment!.Path);

        blink.Apply(s, 0.25f, false);
        Assert.Equal(new Color(0.75f, 0.75f, 0.75f, 0.75f), hair.Color);
        Assert.Equal("hairB2", hair.Attachment!.Path);

        // Attachments switch at their keys and are not blended, whereas the colour moves gradually
        // between its own.
        blink.Apply(s, 0.6f, false);
        Assert.Equal("hairB", hair.Attachment!.Path);

        blink.Apply(s, 0.8f, false);
        Assert.Null(hair.Attachment);
        Assert.Equal(0.2f, hair.Color.A, Digits);
    }

    [Fact]
    public void BeforeTheFirstKeyThePoseIsLeftAlone()
    {
        var s = WithRotateKeys(Curve.Linear);
        // A value that differs from the setup pose shows that Apply skips the bone before 0.5 s
        // instead of resetting it.
        s.FindBone("hand")!.Rotation = 33;
        s.Data.FindAnimation("turn")!.Apply(s, 0.2f, false);
        Assert.Equal(33f, s.FindBone("hand")!.Rotation);
    }
}
