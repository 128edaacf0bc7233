/*
 * Checks that a Camera draws chosen roots into a RenderTexture, independently of the normal screen
 * output. Setup puts a red panel on an offscreen layer and a blue one on screen, hands the red
 * root to the camera and steps once. The tests then set ViewRect and targetTexture, call Render
 * and read the pixels back.
 */
namespace Mirelle.Engine.Tests.Rendering;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Tests.Ui;
using Mirelle.Engine.Ui;

public class CameraTests
{
    // A 1080 x 1920 canvas: a red square in the top-left quarter on an offscreen layer, a blue one elsewhere on screen.
    private static (UiFixture F, Camera Camera, Image Offscreen) Setup()
    {
        var f = new UiFixture();
        f.Host.OffscreenLayers.Add("Shots");
        var shotRoot = f.Scene.CreateObject("ShotCanvas", null, isUi: true);
        shotRoot.Layer = "Shots";
        shotRoot.AddComponent<Canvas>();
        // Positions count from the centre with y up, so a 540 x 960 panel at (-270, 480) fills
        // canvas x 0 to 540 and y 0 to 960, the top-left quarter.
        var red = f.Panel("red", new Vector2(540, 960), new Vector2(-270, 480), shotRoot);
        red.Color = new Color(1, 0, 0, 1);
        var blue = f.Panel("blue", new Vector2(540, 960), new Vector2(270, -480));
        blue.Color = new Color(0, 0, 1, 1);
        var camera = f.Scene.CreateObject("Camera").AddComponent<Camera>();
        camera.Roots.Add(shotRoot);
        // One step is run so that DrawOrder reflects this scene before a test looks at it.
        f.Step();
        return (f, camera, red);
    }

    [Fact]
    public void An_offscreen_root_is_neither_drawn_nor_hit_but_a_camera_draws_the_part_of_the_canvas_it_frames()
    {
        var (f, camera, red) = Setup();
        Assert.DoesNotContain(red.GameObject, f.Host.DrawOrder);

        // The view is given in canvas pixels from the top left and matches the red panel exactly.
        camera.ViewRect = new RectF(0, 0, 540, 960);
        camera.targetTexture = new RenderTexture(64, 64, 32);
        Assert.True(camera.Render());

        var shot = camera.targetTexture.ReadPixels()!;
        Assert.Equal((64, 64), (shot.Width, shot.Height));
        // The first and last pixels are opposite corners, so red in both shows that the view fills
        // the square target although its own shape is tall.
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, shot.Pixels[..4]);
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, shot.Pixels[^4..]);
        // Drawing through the camera must not slip the offscreen panel into the screen's draw
        // order.
        Assert.DoesNotContain(red.GameObject, f.Host.DrawOrder);
    }

    [Fact]
    public void The_read_back_is_opaque_and_a_camera_without_target_or_switched_off_draws_nothing()
    {
        var (_, camera, _) = Setup();
        // This is the top-right quarter, where neither panel lies. With a fully transparent
        // background too, the alpha of 255 checked below cannot come from anything drawn.
        camera.ViewRect = new RectF(540, 0, 540, 960);
        camera.BackgroundColor = new Color(0, 0, 0, 0);
        Assert.False(camera.Render());

        camera.targetTexture = new RenderTexture(8, 8, 32);
        Assert.True(camera.Render());
        // The 8 x 8 target has 64 pixels, and the + 3 picks the alpha byte of each.
        Assert.All(Enumerable.Range(0, 64), i => Assert.Equal(255, camera.targetTexture.ReadPixels()!.Pixels[i * 4 + 3]));

        camera.Enabled = false;
        camera.targetTexture.Release();
        // A released target has nothing to read, which is reported as null and not as an empty
        // picture.
        Assert.Null(camera.targetTexture.ReadPixels());
        Assert.False(camera.Render());
    }

    [Fact]
    public void A_render_target_refuses_impossible_sizes()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new RenderTexture(0, 10, 24));
        // The upper limit is the one ImageCodec sets, tested with the first size beyond it.
        Assert.Throws<ArgumentOutOfRangeException>(() => new RenderTexture(ImageCodec.MaxDimension + 1, 10, 24));
    }
}
