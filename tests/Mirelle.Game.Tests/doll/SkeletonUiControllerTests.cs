/*
 * Tests the two controllers that drive a SkeletonGraphic: one sets skins, plays animations on
 * layers and delays actions, the other picks brush colour skins and switches between painting and
 * stopping. Graphic returns a figure that is already built from the doll fixture, whereas Mecanim
 * leaves its figure unbuilt so tests can choose when Initialize(Brush()) happens. Delays and
 * pending skins only progress when the test steps the game, so the number and place of the steps
 * is part of what is checked.
 */
namespace Mirelle.Game.Tests.doll;

using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Skeleton;
using Mirelle.Engine.Skeleton.Format;
using Mirelle.Game.Tests.foundation;
using SimpleDoll;

public class SkeletonUiControllerTests
{
    private static readonly Texture2D Pixel = new(1, 1, [255, 255, 255, 255], "pixel");

    // A brush figure: one slot, a colour skin per id and the stencil skin, the two animator clips.
    private static SkeletonData Brush()
    {
        var doc = new SkeletonDocument { Name = "brush", Width = 10, Height = 10 };
        doc.Bones.Add(new BoneDef { Name = "root" });
        doc.Slots.Add(new SlotDef { Name = "TIP", Bone = "root" });
        // Each skin puts an attachment of its own name in TIP. The ids in the tests must be 3, as
        // only Normal_3 and Glow_3 exist.
        foreach (var skin in new[] { "Normal_3", "Glow_3", "default" })
            doc.Skins.Add(new SkinDef { Name = skin }.Add("TIP", skin, new RegionAttachmentDef { Path = "pixel", Width = 1, Height = 1 }));
        doc.Animations.Add(new AnimationDef { Name = "paint", Duration = 1f });
        doc.Animations.Add(new AnimationDef { Name = "stop", Duration = 1f });
        return SkeletonData.FromDocument(doc, null, _ => Pixel);
    }

    private static (TestGame Game, SkeletonGraphicController Controller, SkeletonGraphic Figure) Graphic()
    {
        var game = new TestGame();
        var go = game.Scene.CreateObject("CharacterUI");
        var figure = go.AddComponent<SkeletonGraphic>();
        figure.Initialize(DollFixture.Data);
        var controller = go.AddComponent<SkeletonGraphicController>();
        controller.characterUI = figure;
        return (game, controller, figure);
    }

    /// <summary>
    /// The animator's states are capitalised and map to lower-case clips, so a test can check the
    /// state and the clip it started separately.
    /// </summary>
    private static (TestGame Game, SkeletonMecanimController Controller, SkeletonGraphic Figure, StateAnimator Animator) Mecanim()
    {
        var game = new TestGame();
        var go = game.Scene.CreateObject("Brush");
        var figure = go.AddComponent<SkeletonGraphic>();
        var animator = go.AddComponent<StateAnimator>();
        animator.figure = figure;
        animator.AddState("Paint", "paint", loop: true);
        animator.AddState("Stop", "stop", loop: false);
        var controller = go.AddComponent<SkeletonMecanimController>();
        controller.myAnim = animator;
        controller.mecanim = figure;
        return (game, controller, figure, animator);
    }

    [Fact]
    public void SetSkinDropsSpacesStartsFromTheSetUpStateAndShowsTheFigure()
    {
        var (_, controller, figure) = Graphic();
        controller.GameObject.SetActive(false);
        // Red differs from the setup tint, so the last assertion passes only if SetSkin also
        // resets slot colours.
        figure.Skeleton!.FindSlot("FrontHair_01")!.Color = new Color(1, 0, 0, 1);

        controller.SetSkin(" 02_Hair / Hair_02 ");

        Assert.True(controller.GameObject.ActiveSelf);
        Assert.Equal("02_Hair/Hair_02", figure.Skeleton.Skin!.Name);
        Assert.Equal("b", figure.Skeleton.FindSlot("FrontHair_01")!.Attachment?.Name);
        Assert.Equal(Color.FromHex(DollFixture.SetupHairColor), figure.Skeleton.FindSlot("FrontHair_01")!.Color);
    }

    [Fact]
    public void AnimationsGoOnTheGivenLayerOnceOrLoopedAndResetClearsThem()
    {
        var (_, controller, figure) = Graphic();

        controller.PlayAnimationNoLoop("Pose1", 1);
        controller.PlayAnimationLooped("Idle", 0);

        Assert.Equal("Pose1", figure.AnimationState!.GetCurrent(1)!.AnimationName);
        Assert.False(figure.AnimationState.GetCurrent(1)!.Loop);
        Assert.True(figure.AnimationState.GetCurrent(0)!.Loop);

        // HEAD has no colour of its own in the fixture, so its setup colour is white; the blue has
        // to be gone after ResetAnim.
        figure.Skeleton!.FindSlot("HEAD")!.Color = new Color(0, 0, 1, 1);
        controller.ResetAnim();

        Assert.Null(figure.AnimationState.GetCurrent(0));
        Assert.Null(figure.AnimationState.GetCurrent(1));
        Assert.Equal(Color.White, figure.Skeleton.FindSlot("HEAD")!.Color);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void TheFrameDelayWaitsThatManyEndsOfFrame(int frames, int stepsBeforeItRuns)
    {
        var (game, controller, _) = Graphic();
        var ran = false;

        controller.StartDelayAction(frames, () => ran = true);
        // With 3 frames, the action must still be waiting after two steps and run on the third.
        // With 0 it has to run inside the call itself, so no step is made.
        if (stepsBeforeItRuns > 0)
        {
            game.Step(stepsBeforeItRuns - 1);
            Assert.False(ran);
            game.Step();
        }

        Assert.True(ran);
    }

    [Fact]
    public void TheTimeDelayRunsAtOnceForNoTimeAndOtherwiseAfterIt()
    {
        var (game, controller, _) = Graphic();
        var now = false;
        var later = false;

        controller.StartDelayAction(0f, () => now = true);
        controller.StartDelayAction(0.5f, () => later = true);
        // A null action is allowed: its 0.1 seconds run out during the 0.4 second step below, and
        // that must not throw.
        controller.StartDelayAction(0.1f, null);

        Assert.True(now);
        // The 0.5 second delay is still open at 0.4 and has passed at 0.6, so the margin of 0.1 on
        // either side keeps frame rounding out of the result.
        game.StepSeconds(0.4f);
        Assert.False(later);
        game.StepSeconds(0.2f);
        Assert.True(later);
    }

    [Fact]
    public void ColourSkinsAreSetByIdAndAnUnbuiltVisibleFigureGetsItOnceBuilt()
    {
        var (game, controller, figure, _) = Mecanim();

        controller.SetNormalColorSkin(3);
        // This step runs while the figure has no skeleton, which shows that the request survives a
        // frame of waiting. After Initialize, one more step is enough to apply it.
        game.Step();
        Assert.Null(figure.Skeleton);

        figure.Initialize(Brush());
        game.Step();
        Assert.Equal("Normal_3", figure.Skeleton!.Skin!.Name);

        // Now that the skeleton exists, the skin changes within the call, with no step in between.
        controller.SetGlowColorSkin(3);
        Assert.Equal("Glow_3", figure.Skeleton.Skin!.Name);
        controller.SetDefaultStencilBrushSkin();
        Assert.Equal("default", figure.Skeleton.Skin!.Name);
    }

    [Fact]
    public void AHiddenUnbuiltFigureDoesNotWaitForItsColourSkin()
    {
        var (game, controller, figure, _) = Mecanim();
        // Visibility counts at the moment of the call: the request made while hidden is dropped,
        // so showing and building the figure afterwards leaves its skin unset.
        controller.GameObject.SetActive(false);

        controller.SetNormalColorSkin(3);
        controller.GameObject.SetActive(true);
        figure.Initialize(Brush());
        game.Step();

        Assert.Null(figure.Skeleton!.Skin);
    }

    [Fact]
    public void PaintAndStopPlayOnlyWhileVisible()
    {
        var (_, controller, figure, animator) = Mecanim();
        figure.Initialize(Brush());

        controller.PaintAnim();
        Assert.Equal("Paint", animator.CurrentState);
        Assert.Equal("paint", figure.AnimationState!.GetCurrent(0)!.AnimationName);

        // StopAnim on a hidden object leaves the animator in Paint and is not remembered, so the
        // test calls it again once the object is visible.
        controller.GameObject.SetActive(false);
        controller.StopAnim();
        Assert.Equal("Paint", animator.CurrentState);

        controller.GameObject.SetActive(true);
        controller.StopAnim();
        Assert.Equal("Stop", animator.CurrentState);
        Assert.Equal("stop", figure.AnimationState.GetCurrent(0)!.AnimationName);
    }
}
