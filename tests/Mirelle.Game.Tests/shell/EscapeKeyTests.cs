/*
 * Brings the game to the home screen and checks that each press of Escape takes away one layer
 * only: first the expanded banner, then the popup, then the screen beneath, while at home it
 * changes nothing. AtHome sets the starting state, PressEscape sends the key and steps the frame,
 * and the waits between presses let one layer finish closing before the next is judged.
 */
namespace Mirelle.Game.Tests.shell;

using Mirelle.Engine.Input;
using Mirelle.Engine.Scenes;
using VelmoraSDK;

public class EscapeKeyTests
{
    private static StartupHost AtHome()
    {
        var game = new StartupHost().ToMainScene();
        game.Ui.EndFirstLoading(false);
        game.Seconds(2.2f);
        Assert.True(game.HomeVisible);
        return game;
    }

    private static void PressEscape(StartupHost game)
    {
        game.Host.Input.PressKey(Key.Escape);
        game.Frames(1);
    }

    [Fact]
    public void EscClosesTheDialogOnTopFirstThenTheScreenUnderIt()
    {
        var game = AtHome();
        game.Ui.SpawnArchivesScreen();
        game.Seconds(0.2f);
        game.Ui.SpawnSettingsPopup();
        game.Seconds(0.6f);
        // Holds the objects themselves, so the later checks do not depend on what the UI manager's
        // fields contain after closing.
        var screen = game.Ui.archivesScr!.GameObject;
        var popup = game.Ui.settingsPop!.GameObject;
        Assert.True(screen.ActiveInHierarchy);
        Assert.True(popup.ActiveInHierarchy);

        // The album asks for the collapsible banner, which opens over everything: Esc folds it first.
        var banner = Assert.IsType<SimulatedBannerView>(CollapAdMobBanner.Instance!._bannerView);
        Assert.True(banner.IsExpanded);
        PressEscape(game);
        game.Seconds(0.2f);
        Assert.False(banner.IsExpanded);
        Assert.True(popup.ActiveInHierarchy);

        PressEscape(game);
        game.Seconds(0.4f);
        Assert.False(popup.ActiveInHierarchy);
        Assert.True(screen.ActiveInHierarchy);

        PressEscape(game);
        game.Seconds(2.2f);
        // Destroyed and merely hidden both count as closed; Alive comes first so that
        // ActiveInHierarchy is read only on a live object.
        Assert.False(GameObject.Alive(screen) && screen.ActiveInHierarchy);
        Assert.True(game.HomeVisible);
    }

    [Fact]
    public void EscWithNothingToGoBackFromDoesNothing()
    {
        var game = AtHome();
        PressEscape(game);
        game.Seconds(1f);
        Assert.True(game.HomeVisible);
    }
}
