namespace Mirelle.Game.Tests.spawning;

using System.Runtime.CompilerServices;
using CoreUI;
using Mirelle.Engine.Scenes;

/// <summary>
/// A screen or dialog that was shown and then released leaves nothing reachable: no reference on the UI
/// manager, no subscription, no cache keeps its objects (and so its pictures) alive.
/// </summary>
public class ReleasedScreenTests
{
    public static TheoryData<string> Kinds()
    {
        var data = new TheoryData<string>();
        foreach (var kind in SpawnTable.All)
            if (kind.Group is SpawnGroupKind.Screen or SpawnGroupKind.Popup or SpawnGroupKind.Asset) data.Add(kind.Key);
        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AReleasedKindIsCollected(string key)
    {
        var game = new SpawnGame();
        var kind = SpawnTable.All.Single(k => k.Key == key);
        var released = ShowThenRelease(game, kind);

        game.Ui.SpawnHomeScreen();
        // Delayed actions a screen started may hold it for a moment; they end within two seconds.
        game.Game.Seconds(2);
        game.Spawner.ReleaseMemory();
        Collect();

        Assert.False(released.TryGetTarget(out var alive), $"{kind} is still reachable after its release: {alive?.Path}");
    }

    [Fact]
    public void TheUiManagerForgetsReleasedScreens()
    {
        var game = new SpawnGame();
        var home = game.Ui.homeScr!;
        game.Ui.SpawnArchivesScreen();
        game.Frames(5);

        Assert.True(home.IsDestroyed);
        Assert.Null(game.Ui.homeScr);
        Assert.NotNull(game.Ui.archivesScr);
    }

    // Out of line, so no local of the test keeps the object.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<GameObject> ShowThenRelease(SpawnGame game, SpawnKind kind)
    {
        game.Spawner.Spawn(kind, null);
        game.Frames(3);
        var component = kind.Reference(game.Ui) ?? throw new InvalidOperationException($"{kind} was not spawned");
        component.GameObject.SetActive(true);
        game.Frames(10);
        var weak = new WeakReference<GameObject>(component.GameObject);
        game.Spawner.ReleaseAllPopup();
        game.Spawner.ReleaseAllAsset();
        game.Spawner.ReleaseAllScreen();
        game.Frames(3);
        return weak;
    }

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
