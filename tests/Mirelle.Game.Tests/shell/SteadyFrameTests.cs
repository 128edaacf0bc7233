namespace Mirelle.Game.Tests.shell;

using Mirelle.Content.Pipeline;
using Mirelle.Engine.Files;
using Mirelle.Engine.Rendering;

/// <summary>
/// Over the real generated content, a steady frame (update and draw-list build) allocates nothing, at home,
/// on the loading screen and in the editor, so a long session never makes the collector pause the game. Allocation
/// counting is exact, unlike timing, so this holds on any machine.
/// </summary>
public class SteadyFrameTests
{
    // Shared with the desktop tests, which build the same content.
    private static readonly string SharedCache = Path.Combine(Path.GetTempPath(), "mirelle-tool-tests-content");
    private static readonly Lazy<ContentLocation> Content = new(() => ContentBuilder.EnsureBuilt(SharedCache));

    // Twenty seconds: past the loading screen's fallback close and the curtain.
    private const int SettleFrames = 1200;
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 120;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASteadyFrameAllocatesNothing(bool online)
    {
        InGame(online, game =>
        {
            // Without a network the loading screen stays up.
            Assert.Equal(online, game.HomeVisible);
            Assert.Equal(!online, game.Loading.IsVisible);
            AssertSteadyFramesAllocateNothing(game);
        });
    }

    [Fact]
    public void ASteadyFrameWithTheDevicesOwnNetworkCheckAllocatesNothing()
    {
        InGame(online: true, game =>
        {
            // The window runs the real check, once a second, with the adverts and services on.
            game.Host.Device.NetworkOverride = null;
            AssertSteadyFramesAllocateNothing(game);
        });
    }

    [Fact]
    public void ASteadyFrameInTheEditorAllocatesNothing()
    {
        InGame(online: true, game =>
        {
            Assert.True(game.HomeVisible);
            game.Tap(game.Ui.homeScr!.avatarBtn!);
            game.Frames(SettleFrames);
            Assert.True(game.Ui.gameScr is { } editor && editor.GameObject.ActiveInHierarchy, "the editor did not open");
            AssertSteadyFramesAllocateNothing(game);
        });
    }

    [Theory]
    [InlineData("leaderboard")]
    [InlineData("collection")]
    public void ASteadyFrameOnTheLadderAndTheCollectionAllocatesNothing(string screen)
    {
        InGame(online: true, game =>
        {
            var ui = game.Ui;
            if (screen == "leaderboard")
            {
                // Reached steps sparkle and the bar above the current one is part-filled.
                var db = DataCore.DataBaseManager.Instance!;
                db.SetUserHeart(db.lstLeaderboard[2].heart + 40);
                ui.ShowTransition(() => ui.SpawnLeaderboardProgress(false), null, CoreUI.LeaderboardProgress.ScreenTransitionTime);
            }
            else ui.ShowTransition(ui.SpawnCollectionScreen, null, CoreUI.CollectionScreen.ScreenTransitionTime);
            game.Frames(SettleFrames / 4);
            Mirelle.Engine.Scenes.Component? up = screen == "leaderboard" ? ui.leaderboardScr : ui.collectionScr;
            Assert.True(up is { } s && s.GameObject.ActiveInHierarchy, $"the {screen} did not open");
            AssertSteadyFramesAllocateNothing(game);
        });
    }

    private static void InGame(bool online, Action<StartupHost> body)
    {
        var content = Content.Value;
        var data = Path.Combine(Path.GetTempPath(), "mirelle-steady-" + Guid.NewGuid().ToString("N"));
        try
        {
            var game = new StartupHost(online: online, files: new GameFiles(data, content.AssetFolder, content.ResourceFolder));
            game.Frames(SettleFrames);
            body(game);
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    private static void AssertSteadyFramesAllocateNothing(StartupHost game)
    {
        var list = new DrawList(1080, 1920);
        for (var i = 0; i < WarmUpFrames; i++) game.Host.Step(StartupHost.Frame, list);
        Assert.True(list.Count > 10, $"only {list.Count} primitives drawn");

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++) game.Host.Step(StartupHost.Frame, list);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"{allocated} bytes over {MeasuredFrames} frames ({allocated / (double)MeasuredFrames:0.#} a frame)");
    }
}
