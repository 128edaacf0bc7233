/*
 * Checks that static lookups such as Instance and CategoryData resolve to the game of the calling
 * thread. OnTwoThreads takes bodies that build a game and return a reader; the reader runs on the
 * same thread once both games exist, so a lookup shared across threads would show up as the wrong
 * object. Building or stepping a game makes it the current one for its thread.
 */
namespace Mirelle.Game.Tests.foundation;

using DataCore;
using Mirelle.Game.Tests.doll;
using SimpleDoll;

/// <summary>Two games in one process, each on its own thread, as parallel tests run them.</summary>
public sealed class HostIsolationTests
{
    /// <summary>Runs both bodies on their own threads; each builds its game, then both read at the same time.</summary>
    private static (T First, T Second) OnTwoThreads<T>(Func<Func<T>> first, Func<Func<T>> second)
    {
        using var built = new Barrier(2);
        T a = default!, b = default!;
        // Both threads meet at the barrier between building and reading. Without it one could
        // finish before the other game exists, and a mix-up would go unseen.
        var t1 = new Thread(() => { var read = first(); built.SignalAndWait(); a = read(); });
        var t2 = new Thread(() => { var read = second(); built.SignalAndWait(); b = read(); });
        t1.Start();
        t2.Start();
        t1.Join();
        t2.Join();
        return (a, b);
    }

    [Fact]
    public void Each_game_finds_its_own_scene_manager()
    {
        ProbeManager? madeA = null, madeB = null;

        var (seenA, seenB) = OnTwoThreads<ProbeManager?>(
            () => { madeA = new TestGame().Add<ProbeManager>("A"); return () => ProbeManager.Instance; },
            () => { madeB = new TestGame().Add<ProbeManager>("B"); return () => ProbeManager.Instance; });

        Assert.NotNull(madeA);
        Assert.Same(madeA, seenA);
        Assert.Same(madeB, seenB);
    }

    [Fact]
    public void A_self_creating_helper_is_made_once_in_each_game()
    {
        TestGame? gameA = null, gameB = null;

        // Nothing adds the helper beforehand: reading Instance creates it, and it must land in the
        // scene of the reading thread's game.
        var (a, b) = OnTwoThreads<ProbeHelper?>(
            () => { gameA = new TestGame(); return () => ProbeHelper.Instance; },
            () => { gameB = new TestGame(); return () => ProbeHelper.Instance; });

        Assert.NotNull(a);
        Assert.NotNull(b);
        Assert.Same(gameA!.Scene, a!.GameObject.Scene);
        Assert.Same(gameB!.Scene, b!.GameObject.Scene);
    }

    [Fact]
    public void Each_game_reads_its_own_catalogue()
    {
        const string wings = """[ { "categoryName": "99_Wings", "listItem": [ { "itemName": "Wing_01", "categoryName": "99_Wings" } ] } ]""";

        var (a, b) = OnTwoThreads<int>(
            () => { _ = new DollScene(); return () => CategoryController.CategoryData.Count; },
            () => { _ = new DollScene(catalogue: wings); return () => CategoryController.CategoryData.Count; });

        // The default catalogue has 11 categories and the wings text has one.
        Assert.Equal(11, a);
        Assert.Equal(1, b);
    }

    [Fact]
    public void Stepping_a_game_makes_it_the_one_its_thread_reads()
    {
        var first = new TestGame();
        var manager = first.Add<ProbeManager>("First");
        // The second game becomes current on this thread and has no ProbeManager, hence the null
        // until the first one steps.
        _ = new TestGame();
        Assert.Null(ProbeManager.Instance);

        first.Step();

        Assert.Same(manager, ProbeManager.Instance);
    }
}
