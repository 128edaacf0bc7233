/*
 * Covers the typed service slots of a GameHost and the rule for which host is current. A slot is
 * empty until GetOrAdd runs its factory, and later calls find the same object. Slots belong to one
 * host, and the current host belongs to one thread.
 */
namespace Mirelle.Engine.Tests.Hosting;

using Mirelle.Engine;

public class HostServicesTests
{
    private sealed class Counter
    {
        public int Value;
    }

    [Fact]
    public void A_slot_is_made_once_and_then_found()
    {
        var host = new GameHost();
        var made = 0;

        Assert.Null(host.Services.Get<Counter>());
        // Both factories raise the same counter, so made also shows that the second one was never
        // run.
        var first = host.Services.GetOrAdd(_ => { made++; return new Counter(); });
        var again = host.Services.GetOrAdd(_ => { made++; return new Counter(); });

        Assert.Same(first, again);
        Assert.Same(first, host.Services.Get<Counter>());
        Assert.Equal(1, made);
    }

    [Fact]
    public void Two_hosts_keep_separate_slots()
    {
        var a = new GameHost();
        var b = new GameHost();

        a.Services.GetOrAdd(_ => new Counter()).Value = 3;

        // Get only looks and creates nothing, so the null here shows that the other host's slot
        // did not leak over.
        Assert.Null(b.Services.Get<Counter>());
        Assert.Equal(0, b.Services.GetOrAdd(_ => new Counter()).Value);
        Assert.Equal(3, a.Services.Get<Counter>()!.Value);
    }

    [Fact]
    public void The_factory_receives_the_owning_host()
    {
        var host = new GameHost();
        GameHost? seen = null;

        host.Services.GetOrAdd(h => { seen = h; return new Counter(); });

        Assert.Same(host, seen);
    }

    [Fact]
    public void The_current_host_is_the_one_this_thread_made_or_stepped()
    {
        var mine = new GameHost();
        GameHost? other = null;
        GameHost? currentThere = null;
        // The new host becomes current on its own thread only. Join makes sure both variables are
        // written before they are read below.
        var thread = new Thread(() => { other = new GameHost(); currentThere = GameHost.Current; });
        thread.Start();
        thread.Join();

        Assert.Same(mine, GameHost.Current);
        Assert.Same(other, currentThere);

        var second = new GameHost();
        Assert.Same(second, GameHost.Current);
        // Creating second made it current; stepping the older host takes that place back.
        mine.Step(1f / 60);
        Assert.Same(mine, GameHost.Current);
    }
}
