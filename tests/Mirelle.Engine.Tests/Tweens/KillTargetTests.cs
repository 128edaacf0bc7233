/*
 * Checks which tweens stop when a target is killed or an object destroyed, and when a tween
 * started from a callback begins to run. Tweens belong to the object they animate: a move to the
 * Transform, a fade to the image component. The reach of KillTarget therefore depends on whether
 * it is given a component or the whole GameObject. Time passes only when the fixture is stepped.
 */
namespace Mirelle.Engine.Tests.Tweens;

using System.Numerics;
using Mirelle.Engine.Tests.Ui;
using Mirelle.Engine.Tweens;
using Mirelle.Engine.Ui;

public class KillTargetTests
{
    [Fact]
    public void KillingATransformLeavesTweensOnOtherTargetsRunning()
    {
        var f = new UiFixture();
        var image = f.Panel("img", new Vector2(50, 50));
        var move = image.Transform.MoveLocalTo(new Vector2(100, 0), 1f);
        var fade = image.FadeTo(0f, 1f);
        f.Step();

        // Only the Transform is named, so the fade, whose target is the image on the same object,
        // goes on.
        f.Host.Tweens.KillTarget(image.Transform);
        Assert.False(move.IsActive);
        Assert.True(fade.IsActive);
        Assert.True(f.Host.Tweens.IsTweening(image));
    }

    [Fact]
    public void KillingAnObjectCoversItsTransformAndComponentsButNotItsChildren()
    {
        var f = new UiFixture();
        var image = f.Panel("img", new Vector2(50, 50));
        var child = f.Panel("child", new Vector2(10, 10), parent: image.GameObject);
        var move = image.Transform.MoveLocalTo(new Vector2(100, 0), 1f);
        var fade = image.FadeTo(0f, 1f);
        var childFade = child.FadeTo(0f, 1f);

        f.Host.Tweens.KillTarget(image.GameObject);
        Assert.False(move.IsActive);
        Assert.False(fade.IsActive);
        // The child has its own GameObject, so killing the parent's tweens doesn't reach it.
        Assert.True(childFade.IsActive);
    }

    [Fact]
    public void DestroyingAnObjectStopsItsTweensSilently()
    {
        var f = new UiFixture();
        var image = f.Panel("img", new Vector2(50, 50));
        var child = f.Panel("child", new Vector2(10, 10), parent: image.GameObject);
        var callbacks = 0;
        var move = image.Transform.MoveLocalTo(new Vector2(100, 0), 0.5f).OnComplete(() => callbacks++).OnKill(() => callbacks++);
        var childFade = child.FadeTo(0f, 0.5f).OnComplete(() => callbacks++).OnUpdate(() => callbacks++);
        f.Step();
        // The first step has already raised the child's OnUpdate, so the count restarts here to
        // cover only what follows Destroy.
        callbacks = 0;

        image.GameObject.Destroy();
        // Runs twice the tweens' 0.5 s, long enough for a surviving one to complete and be
        // counted.
        f.StepSeconds(1f);
        Assert.False(move.IsActive);
        Assert.False(childFade.IsActive);
        Assert.Equal(0, callbacks);
        Assert.Equal(0, f.Host.Tweens.ActiveCount);
    }

    [Fact]
    public void KillTargetReachesTweensInsideSequences()
    {
        var f = new UiFixture();
        var a = f.Panel("a", new Vector2(10, 10));
        var b = f.Panel("b", new Vector2(10, 10));
        var seq = f.Host.Tweens.Sequence()
            .Append(a.Transform.MoveLocalTo(new Vector2(100, 0), 0.5f))
            .Join(b.Transform.MoveLocalTo(new Vector2(100, 0), 0.5f));

        // Killed before the first step, so a never leaves zero. The sequence carries on with b and
        // still completes at 0.5 s.
        f.Host.Tweens.KillTarget(a.GameObject);
        f.StepSeconds(0.5f);
        Assert.Equal(Vector2.Zero, a.Transform.LocalPosition);
        Assert.Equal(new Vector2(100, 0), b.Transform.LocalPosition);
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void ATweenStartedByACompletionCallbackRunsFromTheNextFrame()
    {
        var f = new UiFixture();
        var t = f.Ui("box", new Vector2(10, 10)).Transform;
        Tween? second = null;
        t.MoveLocalTo(new Vector2(10, 0), 0.1f).OnComplete(() => second = t.MoveLocalTo(new Vector2(20, 0), 0.1f).SetEase(Ease.Linear));

        f.StepSeconds(0.1f);
        Assert.NotNull(second);
        // Had the new tween also run in the frame that created it, the box would already be past
        // 10. It starts from there and needs its own full 0.1 s.
        Assert.Equal(new Vector2(10, 0), t.LocalPosition);
        f.StepSeconds(0.1f);
        Assert.Equal(new Vector2(20, 0), t.LocalPosition);
    }
}
