/*
 * Checks what a posed skeleton sends to a DrawList and how the two skeleton components place it.
 * The first tests call SkeletonDrawer directly and inspect command kinds, tints, texture areas and
 * corner positions. The later ones run SkeletonGraphic and SkeletonRenderer inside a GameHost
 * scene, so that animation time, group fading, scale and world bounds are covered too. The
 * expected numbers follow from the sizes and keys in SkeletonFixture.
 */
namespace Mirelle.Engine.Tests.Skeleton;

using System.Numerics;
using Mirelle.Engine;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Skeleton;
using Mirelle.Engine.Ui;
using SkeletonInstance = Mirelle.Engine.Skeleton.Skeleton;

public class SkeletonDrawTests
{
    private const float Frame = 1f / 60;
    private const int Digits = 2;

    /// <summary>
    /// Draws into a new list with an identity transform, so the commands come from this call alone
    /// and positions stay in skeleton units.
    /// </summary>
    private static DrawList DrawAll(SkeletonInstance s, Color tint)
    {
        var list = new DrawList(1080, 1920);
        SkeletonDrawer.Draw(s, list, Matrix3x2.Identity, tint);
        return list;
    }

    [Fact]
    public void EachVisibleRegionIsAQuadAndEachMeshAMesh()
    {
        var s = new SkeletonInstance(SkeletonFixture.Data());
        var look = new Skin("Character");
        look.AddSkin(s.Data.FindSkin("09_Dress/D")!);
        look.AddSkin(s.Data.FindSkin("15_HeadAccs/Hat")!);
        s.SetSkin(look);
        // This resets slot colours to their setup values, so the colour override on SKIN has to
        // come after it.
        s.SetSlotsToSetupPose();
        s.FindSlot("SKIN")!.Color = new Color(0, 1, 0, 0.5f);

        var list = DrawAll(s, new Color(1, 1, 1, 0.5f));

        // Commands follow slot order: BODY, DRESS, SKIN, HAT. HAIR gives none, as neither the
        // combined skin nor the default one has an attachment for it.
        Assert.Equal([DrawKind.Quad, DrawKind.Quad, DrawKind.Quad, DrawKind.Mesh], list.Commands.Select(c => c.Kind));
        var (body, dress, arm, hat) = (list.Commands[0], list.Commands[1], list.Commands[2], list.Commands[3]);
        Assert.Equal(new Color(1, 1, 1, 0.5f), body.Tint);
        // The red comes from the dress attachment's own colour, multiplied by the white slot and
        // the half-transparent tint.
        Assert.Equal(new Color(1, 0, 0, 0.5f), dress.Tint);
        // Slot alpha 0.5 times tint alpha 0.5 gives 0.25.
        Assert.Equal(new Color(0, 1, 0, 0.25f), arm.Tint);
        Assert.Equal(new RectF(16, 0, 8, 16), arm.Source);
        Assert.Equal(BlendMode.Additive, hat.Blend);
        Assert.Same(SkeletonFixture.Page, hat.Texture);

        // The body quad's unit square covers the 100x200 picture centred on the root, top edge first.
        Assert.Equal(new Vector2(-50, 100), Vector2.Transform(Vector2.Zero, body.Transform));
        Assert.Equal(new Vector2(50, -100), Vector2.Transform(Vector2.One, body.Transform));

        Assert.Equal(3, hat.IndexCount);
        // Positions and uvs are looked up through the index buffer. The first index leads to the
        // hat's vertex 0, which sits on the hand bone at (20, 150).
        var first = list.Indices[hat.IndexStart];
        Assert.Equal(new Vector2(20, 150), list.Positions[first]);
        // uv (0,1) of the hat region (32,32)-(64,64) is the page's bottom left.
        Assert.Equal(new Vector2(0.5f, 1f), list.Uvs[first]);
    }

    [Fact]
    public void HiddenSlotsAndClearColoursDrawNothing()
    {
        var s = new SkeletonInstance(SkeletonFixture.Data());
        s.FindSlot("BODY")!.Color = Color.Clear;
        // With no extra skin set, only BODY and SKIN have attachments, so clearing BODY leaves one
        // command.
        Assert.Single(DrawAll(s, Color.White).Commands);

        s.Color = Color.Clear;
        Assert.Empty(DrawAll(s, Color.White).Commands);
    }

    [Fact]
    public void UiSkeletonDrawsFadedThroughItsGroupAndAnimatesOnTheGameClock()
    {
        var host = new GameHost();
        Scene scene = null!;
        host.RegisterScene(0, "Test", s => scene = s);
        host.LoadScene(0);
        var panel = scene.CreateObject("Panel", isUi: true);
        panel.AddComponent<FadingGroup>().Alpha = 0.5f;
        var doll = scene.CreateObject("Doll", panel, isUi: true);
        var graphic = doll.AddComponent<SkeletonGraphic>();
        graphic.Initialize(SkeletonFixture.Data());
        graphic.Scale = 2f;
        graphic.Color = new Color(1, 1, 1, 0.8f);
        graphic.AnimationState!.SetAnimation(0, "wave", false);

        var list = new DrawList(1080, 1920);
        // Thirty frames of 1/60 s make 0.5 s, half of wave, which is why the turn below is 45
        // degrees beyond the setup 90.
        for (var i = 0; i < 30; i++) host.Step(Frame, list);

        Assert.Equal(45f, graphic.Skeleton!.FindBone("upper")!.Rotation - 90f, 0);
        var body = list.Commands[0];
        // The group's 0.5 times the graphic's 0.8 gives 0.4.
        Assert.Equal(0.4f, body.Tint.A, Digits);
        // Skeleton origin at the canvas centre; 100 skeleton px wide at scale 2 is 200 canvas px.
        Assert.Equal(new Vector2(540 - 100, 960 - 200), Vector2.Transform(Vector2.Zero, body.Transform));

        var pose = graphic.Skeleton.GetBounds()!.Value;
        var bounds = graphic.GetWorldBounds()!.Value;
        // World bounds keep the skeleton's upward y and only take on the scale, without the canvas
        // centre offset seen in the draw command.
        Assert.Equal(pose.X * 2, bounds.X, Digits);
        Assert.Equal(pose.YMax * 2, bounds.YMax, Digits);
        Assert.Equal(pose.Width * 2, bounds.Width, Digits);
    }

    [Fact]
    public void WorldSkeletonIsAHundredthOfAUnitPerPixel()
    {
        var host = new GameHost();
        Scene scene = null!;
        host.RegisterScene(0, "Test", s => scene = s);
        host.LoadScene(0);
        var doll = scene.CreateObject("Doll");
        doll.Transform.LocalPosition = new Vector2(1, 2);
        var renderer = doll.AddComponent<SkeletonRenderer>();
        renderer.Initialize(SkeletonFixture.Data());
        host.Step(Frame);

        var bounds = renderer.GetWorldBounds()!.Value;
        // The pose spans x -50 to 50 and y -100 to 170. Divided by 100 and moved by (1, 2), it
        // starts at (0.5, 1) and measures 1 by 2.7.
        Assert.Equal(0.5f, bounds.X, Digits);
        Assert.Equal(1f, bounds.Y, Digits);
        Assert.Equal(1f, bounds.Width, Digits);
        Assert.Equal(2.7f, bounds.Height, Digits);
    }
}
