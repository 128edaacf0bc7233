/*
 * Checks when the spawner frees textures whose screen or popup has been released. A released
 * popup's texture waits until a memory release, which a device notice or ReleaseMemory brings
 * about; that release also runs the unload hooks and spares textures still drawn by a live object.
 * Many tests begin with ReleasedProbeTexture, which leaves one such texture waiting.
 */
namespace Mirelle.Game.Tests.spawning;

using CoreUI;
using Mirelle.Engine;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

public class ReleaseMemoryTests
{
    /// <summary>
    /// Each row holds a label for the failure message, the notice to raise and whether it must
    /// release memory. The resume row raises a pause first and still expects one hook call, so
    /// coming back adds no second release.
    /// </summary>
    public static TheoryData<string, Action<GameHost>, bool> Triggers() => new()
    {
        { "pause", h => h.Device.RaisePause(true), true },
        { "focus loss", h => h.Device.RaiseFocus(false), true },
        { "low memory", h => h.Device.RaiseLowMemory(), true },
        { "resume", h => { h.Device.RaisePause(true); h.Device.RaisePause(false); }, true },
        { "nothing", _ => { }, false },
    };

    [Theory]
    [MemberData(nameof(Triggers))]
    public void DeviceNoticesReleaseMemory(string trigger, Action<GameHost> raise, bool releases)
    {
        var game = new SpawnGame();
        var texture = ReleasedProbeTexture(game);
        var hookCalls = 0;
        game.Spawner.AddUnloadHook(() => hookCalls++);

        raise(game.Game.Host);

        Assert.True(texture.IsDisposed == releases, trigger);
        Assert.Equal(releases ? 1 : 0, hookCalls);
    }

    [Fact]
    public void ReleasingTheScreensFreesTheTexturesTheyOwned()
    {
        var game = new SpawnGame();
        game.Run(game.Spawner.SpawnNewScreen(SpawnGame.Probe, null, false, null));
        game.Frames(2);
        // Fetched while the screen is alive, because the release below takes the screen away.
        var texture = SpawnGame.OwnedTexture(game.Spawner.currentScreen!);

        // Releasing the screens frees their textures in the same call, with no separate
        // ReleaseMemory, and leaves none pending.
        game.Spawner.ReleaseAllScreen();

        Assert.True(texture.IsDisposed);
        Assert.Equal(1, game.Spawner.lastUnloadedTextures);
        Assert.Equal(0, game.Spawner.Templates.PendingTextureCount);
    }

    [Fact]
    public void AReleasedTextureThatALiveObjectStillDrawsIsKept()
    {
        var game = new SpawnGame();
        var texture = ReleasedProbeTexture(game);
        // A new live object draws the same texture, so the texture is in use again although the
        // popup that owned it is gone.
        new UiNode("borrower") { Anchor = Anchors.Stretch }.Build(game.Spawner.popupTrans!).AddComponent(UiTheme.Current.Picture(new Sprite(texture)));

        game.Spawner.ReleaseMemory();

        Assert.False(texture.IsDisposed);
        Assert.Equal(0, game.Spawner.lastUnloadedTextures);
    }

    [Fact]
    public void AFailingCacheHookDoesNotStopTheOthersOrEscape()
    {
        var game = new SpawnGame();
        var texture = ReleasedProbeTexture(game);
        var later = false;
        // The failing hook is added first, so the flag set by the second shows that the run went
        // on. An exception that escaped ReleaseMemory would fail the test by itself.
        game.Spawner.AddUnloadHook(() => throw new InvalidOperationException("cache broke"));
        game.Spawner.AddUnloadHook(() => later = true);

        game.Spawner.ReleaseMemory();

        Assert.True(later);
        Assert.True(texture.IsDisposed);
    }

    /// <summary>A probe popup released without a memory release, so its texture is still waiting.</summary>
    private static Mirelle.Engine.Rendering.Texture2D ReleasedProbeTexture(SpawnGame game)
    {
        game.Run(game.Spawner.SpawnNewPopup(SpawnGame.Probe, null, false, null));
        game.Frames(2);
        var probe = game.Spawner.currentPopup!;
        var texture = SpawnGame.OwnedTexture(probe);
        game.Spawner.ReleaseAllPopup();
        // The popup must be gone and its texture still there; otherwise a later check could not
        // credit the disposal to the release under test.
        Assert.False(GameObject.Alive(probe));
        Assert.False(texture.IsDisposed);
        return texture;
    }
}
