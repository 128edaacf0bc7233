/*
 * Checks the small components that animate a UI object by themselves for as long as it is shown:
 * moving, zooming, rotating, fading and spinning. The tests share one pattern: build an object
 * with Hidden, add the component and set its fields while nothing runs, then show the object,
 * which starts the motion. Most then use At to sample the values at chosen moments measured from
 * the time of showing. Expected values come from the length of each leg, so changing a duration or
 * ease means working out the sample times again.
 */
namespace Mirelle.Game.Tests.components;

using System.Numerics;
using CoreUI;
using GamePlay;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tweens;
using Mirelle.Engine.Ui;

public sealed class MotionTests
{
    /// <summary>
    /// Passed as a float it is an absolute difference; the whole numbers given to the other
    /// Assert.Equal calls are decimal places.
    /// </summary>
    private const float Tolerance = 1e-3f;

    /// <summary>An inactive UI object, so components added to it start only when the test shows it.</summary>
    private static GameObject Hidden(UiScene scene, string name)
    {
        var go = new UiNode(name) { Size = (100, 100) }.Build(scene.Canvas);
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Steps to the last frame at or before <paramref name="at"/> seconds after <paramref name="t0"/>, so a
    /// sample at a turning point sees the end of the leg rather than the first frame of the next one.
    /// </summary>
    private static void At(UiScene scene, float t0, float at) =>
        scene.Frames((int)MathF.Floor((t0 + at - scene.Now) / UiScene.Frame + 1e-2f));

    /// <summary>
    /// The way out takes 0.6 s and the way back 0.65 of that, 0.39 s, so a full cycle lasts 0.99 s.
    /// </summary>
    [Fact]
    public void Anchor_mover_goes_out_in_its_duration_and_back_in_065_of_it_until_hidden()
    {
        var scene = new UiScene();
        var go = Hidden(scene, "arrow");
        var mover = go.AddComponent<AutoMovingAnchorPosEffect>();
        mover.beginPos = new Vector2(0, 0);
        mover.endPos = new Vector2(0, 60);
        mover.duration = 0.6f;
        // A position far from the path, to show that activation itself puts the object at
        // beginPos.
        go.RectTransform!.AnchoredPosition = new Vector2(500, 500);

        go.SetActive(true);
        var t0 = scene.Now;
        Assert.Equal(mover.beginPos, go.RectTransform.AnchoredPosition);
        // This is 36 frames. The hundredth of a frame that At adds before rounding down keeps a
        // float result just under 36 from losing a frame.
        At(scene, t0, 0.6f);
        Assert.Equal(60f, go.RectTransform.AnchoredPosition.Y, 1);
        At(scene, t0, 0.6f + 0.39f);
        Assert.Equal(0f, go.RectTransform.AnchoredPosition.Y, 1);
        // Two full cycles and a third way out end at 2.58 s, which shows that the motion repeats
        // without drifting.
        At(scene, t0, 2 * 0.99f + 0.6f);
        Assert.Equal(60f, go.RectTransform.AnchoredPosition.Y, 1);

        go.SetActive(false);
        // Hiding must stop the tween where it is, and showing again restarts from beginPos instead
        // of resuming.
        var frozen = go.RectTransform.AnchoredPosition;
        scene.Seconds(0.3f);
        Assert.Equal(frozen, go.RectTransform.AnchoredPosition);
        go.SetActive(true);
        Assert.Equal(mover.beginPos, go.RectTransform.AnchoredPosition);
    }

    /// <summary>
    /// Each row leaves one setting unusable: minimum size zero, maximum size zero, zoom-in time
    /// zero, and a negative zoom-out time. One of them is enough to keep the zoom from starting,
    /// and the scale of 3 set beforehand must be put back to 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1.2f, 1.2f, 0.5f, 0.5f)]
    [InlineData(0.9f, 0.9f, 0f, 0f, 0.5f, 0.5f)]
    [InlineData(0.9f, 0.9f, 1.2f, 1.2f, 0f, 0.5f)]
    [InlineData(0.9f, 0.9f, 1.2f, 1.2f, 0.5f, -1f)]
    public void Zoom_with_an_unset_size_or_time_sits_still_at_scale_1(float minX, float minY, float maxX, float maxY, float zin, float zout)
    {
        var scene = new UiScene();
        var go = Hidden(scene, "badge");
        go.Transform.LocalScale = new Vector2(3, 3);
        var zoom = go.AddComponent<AutoZoomUI>();
        (zoom.minSize, zoom.maxSize, zoom.zoominDuration, zoom.zoomoutDuration) = (new(minX, minY), new(maxX, maxY), zin, zout);
        go.SetActive(true);
        scene.Seconds(1f);
        Assert.Equal(Vector2.One, go.Transform.LocalScale);
        Assert.False(scene.Host.Tweens.IsTweening(go));
    }

    /// <summary>
    /// Out takes 0.5 s and back 1 s, so the ends fall at 0.5, 1.5 and 2.0 s. The maximum differs
    /// between X and Y so that mixing up the axes would show.
    /// </summary>
    [Fact]
    public void Zoom_breathes_from_min_to_max_and_back_with_its_own_eases()
    {
        var scene = new UiScene();
        var go = Hidden(scene, "badge");
        var zoom = go.AddComponent<AutoZoomUI>();
        zoom.minSize = new Vector2(0.9f, 0.9f);
        zoom.maxSize = new Vector2(1.1f, 1.2f);
        zoom.zoominDuration = 0.5f;
        zoom.zoomoutDuration = 1f;
        zoom.zoominEase = Ease.Linear;
        zoom.zoomoutEase = Ease.InQuad;
        go.SetActive(true);
        var t0 = scene.Now;
        Assert.Equal(zoom.minSize, go.Transform.LocalScale);
        // Half-way through a linear ease the scale is the plain middle of 0.9 and 1.1.
        At(scene, t0, 0.25f);
        Assert.Equal(1.0f, go.Transform.LocalScale.X, 2);
        At(scene, t0, 0.5f);
        Assert.Equal(zoom.maxSize.Y, go.Transform.LocalScale.Y, 2);
        At(scene, t0, 1.0f);
        // Half-way through an ease-in the scale has covered only a quarter of the way back.
        Assert.Equal(1.1f - 0.2f * 0.25f, go.Transform.LocalScale.X, 2);
        At(scene, t0, 1.5f);
        Assert.Equal(zoom.minSize.X, go.Transform.LocalScale.X, 2);
        At(scene, t0, 2.0f);
        Assert.Equal(zoom.maxSize.X, go.Transform.LocalScale.X, 2);
    }

    /// <summary>
    /// Zero and negative durations fall back to DefaultDuration. With a duration of 2 the swing out
    /// takes 2 s and the way back 1.2 s.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f)]
    [InlineData(0f, AutoRotateAngle.DefaultDuration)]
    [InlineData(-3f, AutoRotateAngle.DefaultDuration)]
    public void Rotation_rests_half_a_second_then_swings_out_and_back_in_06_of_the_time(float duration, float swing)
    {
        var scene = new UiScene();
        var go = Hidden(scene, "bell");
        var rotate = go.AddComponent<AutoRotateAngle>();
        (rotate.startVt, rotate.finishVt, rotate.duration) = (-10f, 15f, duration);
        go.SetActive(true);
        var t0 = scene.Now;
        Assert.Equal(-10f, go.Transform.LocalRotation);
        At(scene, t0, AutoRotateAngle.RestTime);
        Assert.Equal(-10f, go.Transform.LocalRotation, 2);
        At(scene, t0, AutoRotateAngle.RestTime + swing);
        Assert.Equal(15f, go.Transform.LocalRotation, 1);
        At(scene, t0, AutoRotateAngle.RestTime + 1.6f * swing);
        Assert.Equal(-10f, go.Transform.LocalRotation, 1);
        // Two full cycles less one swing is the end of the second rest. The angle must still be at
        // its start there, so the rest belongs to each cycle and not only to the first.
        At(scene, t0, 2 * (AutoRotateAngle.RestTime + 1.6f * swing) - 1.6f * swing);
        Assert.Equal(-10f, go.Transform.LocalRotation, 1);
    }

    /// <summary>
    /// With a time of 1 and a delay of 0.4, the alpha holds until 0.4 s, reaches 0 at 0.9 s and is
    /// back at 1 at 1.9 s.
    /// </summary>
    [Fact]
    public void Fading_image_waits_fades_out_in_half_its_time_and_back_in_its_whole_time_linearly()
    {
        var scene = new UiScene();
        var go = Hidden(scene, "glow");
        var image = go.AddComponent(UiTheme.Current.Shape(new Color(1, 0, 0, 0.3f)));
        var fade = go.AddComponent<AutoFadingImage>();
        (fade.time, fade.delay) = (1f, 0.4f);
        go.SetActive(true);
        var t0 = scene.Now;
        // The image was built red and nearly transparent; showing it resets the whole colour to
        // white, not just the alpha.
        Assert.Equal(Color.White, image.Color);
        At(scene, t0, 0.4f);
        Assert.Equal(1f, image.Color.A, 2);
        At(scene, t0, 0.65f);
        Assert.Equal(0.5f, image.Color.A, 2);
        At(scene, t0, 0.9f);
        Assert.Equal(0f, image.Color.A, 2);
        At(scene, t0, 1.4f);
        Assert.Equal(0.5f, image.Color.A, 2);
        At(scene, t0, 1.9f);
        Assert.Equal(1f, image.Color.A, 2);
        // A quarter second into the second fade out, which comes after another full delay.
        At(scene, t0, 1.9f + 0.4f + 0.25f);
        Assert.Equal(0.5f, image.Color.A, 2);
    }

    /// <summary>
    /// With no duration the image is left fully visible from the first moment.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0f, false)]
    public void Fade_on_activate_fades_the_image_in_each_time_it_is_shown(float duration, bool fades)
    {
        var scene = new UiScene();
        var go = Hidden(scene, "card");
        var image = go.AddComponent(UiTheme.Current.Shape(new Color(0.2f, 0.4f, 0.6f, 1f)));
        go.AddComponent<AutoFadeOnActivate>().duration = duration;
        // The second round shows that the fade starts over each time the object is shown, not only
        // when it is created.
        for (var round = 0; round < 2; round++)
        {
            go.SetActive(true);
            Assert.Equal(fades ? 0f : 1f, image.Color.A);
            scene.Seconds(0.25f);
            Assert.Equal(fades ? 0.5f : 1f, image.Color.A, 1);
            scene.Seconds(0.3f);
            Assert.Equal(1f, image.Color.A, Tolerance);
            // Green keeps its 0.4, so the fade touches the alpha and leaves the colour alone.
            Assert.Equal(0.4f, image.Color.G, Tolerance);
            go.SetActive(false);
        }
    }

    [Fact]
    public void Highlight_turns_clockwise_by_its_speed_each_fixed_step_while_rotating()
    {
        var scene = new UiScene();
        var go = Hidden(scene, "rays");
        var spin = go.AddComponent<RotatingHighlight>();
        spin.speed = 1.5f;
        go.SetActive(true);
        scene.Frames(60);
        // 60 frames make one second, fifty fixed steps give or take the one the clock sum lands on.
        var steps = -go.Transform.LocalRotation / 1.5f;
        // Clockwise is a negative angle, so the rotation divided by -1.5 gives the number of
        // steps: -75 degrees is 50 steps. It has to be a whole number, because the turn goes by
        // fixed steps and not by frame time.
        Assert.Equal(MathF.Round(steps), steps, 3);
        Assert.InRange(steps, 49f, 50f);

        spin.isRotating = false;
        var held = go.Transform.LocalRotation;
        scene.Frames(30);
        Assert.Equal(held, go.Transform.LocalRotation);
    }
}
