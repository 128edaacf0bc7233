namespace Mirelle.Desktop.Tests.Window;

using Mirelle.Desktop.Window;

public sealed class SettledCompactionTests
{
    [Fact]
    public void Collects_once_the_delay_after_home_first_takes_input_and_probes_at_most_once_a_second()
    {
        var compaction = new SettledCompaction();
        var probes = 0;
        var homeUp = false;
        bool Home() { probes++; return homeUp; }

        var fired = new List<double>();
        for (var t = 0.0; t <= 20_000; t += 16)
        {
            if (t >= 3_000) homeUp = true;
            if (compaction.Tick(t, Home)) fired.Add(t);
        }

        var single = Assert.Single(fired);
        // Home is seen at the first probe at or after 3 s, then the delay runs.
        Assert.InRange(single, 3_000 + SettledCompaction.DelayMs, 4_000 + SettledCompaction.DelayMs + 16);
        Assert.InRange(probes, 3, 5);
        Assert.True(compaction.IsDone);
    }

    [Fact]
    public void Never_collects_while_home_never_takes_input()
    {
        var compaction = new SettledCompaction();
        for (var t = 0.0; t <= 60_000; t += 16) Assert.False(compaction.Tick(t, () => false));
        Assert.False(compaction.IsDone);
    }
}
