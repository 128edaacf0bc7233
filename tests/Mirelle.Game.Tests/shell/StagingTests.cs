/*
 * Checks how the UI manager places the doll for each screen, how its full-screen fade treats
 * actions, which typed characters it accepts, and where its topmost parent is drawn. The staging
 * tests start from WithDoll, which puts a doll in the main scene and hands it to the manager. They
 * then call a staging method and read the doll's transform, at once for what is set immediately or
 * after stepping time for what moves. The text tests call static members and need no game.
 */
namespace Mirelle.Game.Tests.shell;

using System.Numerics;
using CoreUI;
using Mirelle.Engine.Ui;
using SimpleDoll;

public class StagingTests
{
    /// <summary>
    /// The doll has to be assigned to the manager before any staging call, since that is the object
    /// the manager moves. Tests whose expected figures belong to the 1080 x 1920 canvas pass that
    /// size; null leaves the choice to StartupHost.
    /// </summary>
    private static (StartupHost Game, CharacterController Doll) WithDoll(Vector2? screen = null)
    {
        var game = new StartupHost(screen: screen).ToMainScene();
        var doll = game.Host.ActiveScene!.CreateObject("Player").AddComponent<CharacterController>();
        game.Ui.player = doll;
        game.Frames(1);
        return (game, doll);
    }

    [Fact]
    public void HomeAfterLoadingMovesTheDollFrom044To047OverHalfASecond()
    {
        var (game, doll) = WithDoll();
        game.Ui.SetPlayerPosInFirstLoading();
        game.Seconds(0.6f);
        Assert.Equal(0.44f, doll.Transform.LocalScale.X, 3);

        game.Ui.SetPlayerPosInHome();
        game.Seconds(0.25f);
        var mid = doll.Transform.LocalScale.X;
        // The range stops 0.0001 short of both ends, so a jump to 0.44 or 0.47 fails, while the
        // pace in between is left open.
        Assert.InRange(mid, 0.4401f, 0.4699f);
        game.Seconds(0.3f);
        Assert.Equal(0.47f, doll.Transform.LocalScale.X, 3);
        Assert.Equal(new Vector2(0, -4), doll.Transform.LocalPosition);
        Assert.Equal(RenderLayer.Character, doll.GameObject.Layer);
    }

    [Fact]
    public void AParkedDollStagedForScoringJumpsOnStageFirstThenMoves()
    {
        var (game, doll) = WithDoll(new Vector2(1080, 1920));
        game.Ui.HidePlayer();
        Assert.Equal(new Vector2(UIManager.ParkedX, UIManager.ParkedY), doll.Transform.LocalPosition);
        // Parking moves the doll away but leaves it active.
        Assert.True(doll.GameObject.ActiveSelf);

        game.Ui.SetPlayerPosInScoring();
        // No frame has run yet: x is already 0 while y is still parked. The rest of the way, to
        // (-2.1, 2.45), is covered during the time stepped next.
        Assert.Equal(new Vector2(0, UIManager.ParkedY), doll.Transform.LocalPosition);
        game.Seconds(0.55f);
        Assert.Equal(-2.1f, doll.Transform.LocalPosition.X, 3);
        Assert.Equal(2.45f, doll.Transform.LocalPosition.Y, 3);
        Assert.Equal(0.29f, doll.Transform.LocalScale.X, 3);
        Assert.Equal(RenderLayer.Ui, doll.GameObject.Layer);
        Assert.Equal(RenderLayer.UiLayerOrder, doll.GameObject.SortOrder);
    }

    [Fact]
    public void BattleFactorOnTheDesignCanvas()
    {
        var (game, _) = WithDoll(new Vector2(1080, 1920));
        Assert.Equal(1.3125f, game.Ui.GetMulPosInBattle(), 4);
    }

    [Fact]
    public void FurnitureStagingIsImmediateAndANewStagingCancelsTheLastMove()
    {
        var (game, doll) = WithDoll();
        game.Ui.SetPlayerPosInHome();
        // Three frames leave the half-second home move unfinished. Were it still running after the
        // furniture staging, the 0.6 s wait below would carry the scale on to 0.47 instead of
        // leaving it at 0.28.
        game.Frames(3);
        game.Ui.SetPlayerPosInFurniture();
        Assert.Equal(0.28f, doll.Transform.LocalScale.X, 3);
        game.Seconds(0.6f);
        Assert.Equal(0.28f, doll.Transform.LocalScale.X, 3);
        Assert.Equal(new Vector2(0, -4.86f), doll.Transform.LocalPosition);
    }

    [Fact]
    public void ASecondFadeWhileOneIsShowingRunsNoAction()
    {
        var (game, _) = WithDoll();
        var runs = new List<string>();
        game.Ui.FadeFullScreen(() => runs.Add("first"));
        // Asked for while the first fade is still running, this one's action is dropped, not
        // queued: the list holds only "first" after the fade has ended.
        game.Ui.FadeFullScreen(() => runs.Add("second"));
        game.Seconds(0.55f);
        Assert.Equal(["first"], runs);
        Assert.Equal(1, game.Ui.fadeImg!.Color.A, 3);

        game.Ui.HideFade(() => runs.Add("hidden"));
        game.Seconds(0.55f);
        Assert.False(game.Ui.fadeImg.GameObject.ActiveSelf);
        Assert.Equal(["first", "hidden"], runs);

        // The fade is already hidden, so there is nothing to wait for and the action runs inside
        // the call, without a frame being stepped.
        game.Ui.HideFade(() => runs.Add("at once"));
        Assert.Equal("at once", runs[^1]);
    }

    [Fact]
    public void TheSymbolListHasItsFortyFourEntriesInOrder()
    {
        var chars = UIManager.keyboardChars;
        Assert.Equal(44, chars.Count);
        Assert.Equal(' ', chars[0]);
        Assert.Equal('\t', chars[1]);
        // Skipping 34 leaves the last ten entries: $ at index 37, the apostrophe at 43, and U+FFFD
        // in the other eight places.
        Assert.Equal("\uFFFD\uFFFD\uFFFD$\uFFFD\uFFFD\uFFFD\uFFFD\uFFFD'", new string(chars.Skip(34).ToArray()));
    }

    /// <summary>
    /// Leading spaces are kept and count towards the limit: with 3, two spaces and the A use it up.
    /// Characters outside the allowed set are left out one by one, so "Zoë" becomes "Zo" and a name
    /// made of emoji alone becomes empty, while the Arabic digit passes.
    /// </summary>
    [Theory]
    [InlineData("  Ann\n", 3, "  A")]
    [InlineData("\U0001F600\U0001F496", 12, "")]
    [InlineData("Mia_07!", 12, "Mia_07!")]
    [InlineData("Zoë", 12, "Zo")]
    [InlineData("٣ stars", 12, "٣ stars")]
    [InlineData("abcdefghijklmnop", 12, "abcdefghijkl")]
    public void TypedNamesKeepOnlyAllowedCharactersUpToTheLimit(string input, int limit, string expected) =>
        Assert.Equal(expected, UIManager.GetFixedInputValue(input, limit));

    /// <summary>
    /// This check judges the text as a whole and changes nothing. Null and empty pass, and so does
    /// a tab, which is an entry of keyboardChars.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData(null, true)]
    [InlineData("Hello, you!", true)]
    [InlineData("ünïcode", false)]
    [InlineData("tab\there", true)]
    public void LatinOrKeyboardCheck(string? value, bool expected) =>
        Assert.Equal(expected, UIManager.IsLatinhOrKeyboardCharacters(value));

    [Fact]
    public void TheHighestParentDrawsAboveTheScreensAndBelowTheCurtain()
    {
        var (game, _) = WithDoll();
        // Built under the screen parent, so the check on its parent shows that SetHighestParent
        // really moved it.
        var panel = new UiNode("panel") { Size = (100, 100) }.Build(game.Ui.screenParent!);
        game.Ui.SetHighestParent(panel);
        Assert.Same(game.Ui.highestParent, panel.Parent);
        game.Ui.ShowTransition(null, null, 0.75f);
        game.Frames(1);
        // A higher index is drawn later and so lies on top: screens first, then the panel, then
        // the curtain.
        var order = game.Host.DrawOrder.ToList();
        Assert.True(order.IndexOf(panel) > order.IndexOf(game.Ui.screenParent!));
        Assert.True(order.IndexOf(panel) < order.IndexOf(game.Ui.transitionUI!.GameObject));
    }
}
