/*
 * Starts the headless game over a resource folder that holds two default looks and an empty
 * catalogue, then checks which look the doll wears during loading and on home. xUnit builds the
 * class anew for each test, so each one gets its own folder, filled in the constructor and removed
 * by Dispose.
 */
namespace Mirelle.Game.Tests.shell;

using CoreUI;
using DataCore;
using Mirelle.Engine.Storage;
using SimpleDoll;

public class StartupLookTests : IDisposable
{
    /// <summary>
    /// A look is 21 comma-separated entries; a filled one starts with its own one-based position,
    /// so 10_Shirt/A is the tenth, and BASE stands at the others.
    /// </summary>
    private const string LookA = "BASE,02_Hair/A,BASE,BASE,BASE,BASE,BASE,BASE,BASE,10_Shirt/A,BASE,BASE,13_Pants/A,BASE,BASE,BASE,BASE,BASE,BASE,20_HairUpColor/00_L,21_HairDownColor/00_R";
    private const string LookB = "BASE,02_Hair/B,BASE,BASE,BASE,BASE,BASE,BASE,09_Dress/B,BASE,BASE,BASE,BASE,BASE,BASE,BASE,BASE,BASE,BASE,20_HairUpColor/00_L,21_HairDownColor/00_R";
    /// <summary>
    /// Matches neither default look, so the assertions can tell a saved look from a default one.
    /// </summary>
    private const string Saved = "BASE,02_Hair/S,BASE,BASE,BASE,BASE,BASE,BASE,BASE,10_Shirt/S,BASE,12_Skirt/S,BASE,BASE,BASE,BASE,BASE,BASE,BASE,20_HairUpColor/00_L,21_HairDownColor/00_R";

    private readonly PictureFolder _folder = new();

    public StartupLookTests()
    {
        _folder.AddResourceText(DollContent.DefaultLooksPath, LookA + "\n" + LookB + "\n");
        _folder.AddResourceText(DollContent.CataloguePath, "[]");
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ASavedLookShowsOnHomeWhileLoadingShowsADefaultLook()
    {
        var prefs = new MemoryPreferences();
        // Stored before the host is created, so the look is already there when start-up reads the
        // preferences.
        prefs.SetString(CONFIG.ITEM_CHARACTER, Saved);
        var game = new StartupHost(prefs, files: _folder.Files).ToMainScene();
        game.Frames(3);
        Assert.Contains(game.Ui.GetDataAllItem(), new[] { LookA, LookB });

        // Passing false skips the three-second minimum; 1.6 s then covers the one-second curtain.
        game.Ui.EndFirstLoading(false);
        game.Seconds(1.6f);
        Assert.False(game.Loading.IsVisible);
        Assert.Equal(Saved, game.Ui.GetDataAllItem());
        Assert.Equal(0.47f, game.Ui.player!.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void WithoutASavedLookHomeShowsADefaultLookAndTheDollIsOnStage()
    {
        var game = new StartupHost(files: _folder.Files).ToMainScene();
        // Forty frames are about 0.67 s, far short of the nine-second fallback, so this is the
        // doll's pose during loading.
        game.Frames(40);
        Assert.Equal(0.44f, game.Ui.player!.Transform.LocalScale.X, 2);
        Assert.Equal(-4f, game.Ui.player.Transform.LocalPosition.Y, 2);
        game.Ui.EndFirstLoading(false);
        game.Seconds(1.6f);
        Assert.Contains(game.Ui.GetDataAllItem(), new[] { LookA, LookB });
        Assert.Equal(0, game.Ui.player.Transform.LocalPosition.X, 3);
        Assert.True(game.Ui.snowVfx!.GameObject.ActiveInHierarchy);
    }
}
