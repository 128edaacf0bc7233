namespace Mirelle.Engine.Tests.Scenes;

using Mirelle.Engine;
using Mirelle.Engine.Scenes;

public class StagedSceneTests
{
    private sealed class Recorder : Component
    {
        public List<string> Events = null!;
        public string Tag = "";
        protected override void Awake() => Events.Add($"{Tag}.Awake");
        protected override void Start() => Events.Add($"{Tag}.Start");
        protected override void Update() => Events.Add($"{Tag}.Update");
        protected override void OnDestroy() => Events.Add($"{Tag}.OnDestroy");
    }

    private const float Frame = 1 / 60f;

    // Scene 0 holds one recorder "old"; scene 1 is built in three parts, each making an inactive root with
    // recorders, and switches its roots on after the swap, the way the game's scene assembly does.
    private static (GameHost Host, List<string> Events, List<string> Seen) Setup(int recordersPerPart = 1)
    {
        var events = new List<string>();
        var seen = new List<string>();
        var host = new GameHost();
        host.RegisterScene(0, "Old", s => s.CreateObject("old").AddComponent(new Recorder { Events = events, Tag = "old" }));
        host.RegisterStagedScene(1, "New", Build);
        host.LoadScene(0);
        return (host, events, seen);

        IEnumerable<SceneBuildStep> Build(Scene scene)
        {
            var roots = new List<GameObject>();
            for (var part = 1; part <= 3; part++)
            {
                seen.Add($"part{part} in {host.ActiveScene?.Name}");
                var root = scene.CreateObject($"p{part}");
                root.SetActive(false);
                for (var i = 0; i < recordersPerPart; i++) root.AddComponent(new Recorder { Events = events, Tag = $"p{part}.{i}" });
                roots.Add(root);
                if (part < 3) yield return SceneBuildStep.NextFrame;
            }
            yield return SceneBuildStep.Replace;
            seen.Add($"activate in {host.ActiveScene?.Name}");
            foreach (var root in roots) root.SetActive(true);
        }
    }

    [Fact]
    public void AnAsynchronousLoadBuildsAPartAFrameWhileTheOldSceneRunsAndSwapsAtTheEnd()
    {
        var (host, events, seen) = Setup();
        host.Step(Frame);
        events.Clear();
        var load = host.LoadSceneAsync(1);

        host.Step(Frame);
        host.Step(Frame);
        Assert.False(load.IsDone);
        Assert.Equal("Old", host.ActiveScene!.Name);
        Assert.Equal(new[] { "old.Update", "old.Update" }, events);
        Assert.Contains(host.DrawOrder, g => g.Name == "old");

        events.Clear();
        host.Step(Frame);
        Assert.True(load.IsDone);
        Assert.Equal("New", host.ActiveScene!.Name);
        // Look-ups during each part find the scene being built, as in a build done at once.
        Assert.Equal(new[] { "part1 in New", "part2 in New", "part3 in New", "activate in New" }, seen);
        Assert.Equal(new[] { "old.OnDestroy", "p1.0.Awake", "p2.0.Awake", "p3.0.Awake", "p1.0.Start", "p2.0.Start", "p3.0.Start",
            "p1.0.Update", "p2.0.Update", "p3.0.Update" }, events);
    }

    [Fact]
    public void LoadingAStagedSceneAtOnceRunsEveryPartInOneCall()
    {
        var (host, events, seen) = Setup();
        events.Clear();
        var scene = host.LoadScene(1);
        Assert.Same(scene, host.ActiveScene);
        Assert.Equal(4, seen.Count);
        Assert.Equal(new[] { "old.OnDestroy", "p1.0.Awake", "p2.0.Awake", "p3.0.Awake" }, events);
    }

    [Fact]
    public void ANewLoadDuringAStagedBuildDropsTheHalfBuiltScene()
    {
        var (host, events, seen) = Setup();
        host.LoadSceneAsync(1);
        host.Step(Frame);
        host.LoadSceneAsync(0);
        host.Step(Frame);
        Assert.Equal("Old", host.ActiveScene!.Name);
        Assert.Single(seen);
        Assert.DoesNotContain(events, e => e.StartsWith("p1"));
        // Later frames build nothing more of the dropped scene.
        host.Step(Frame);
        Assert.Single(seen);
    }

    [Fact]
    public void WithAStartBudgetStartsSpreadOverHeldFramesAndNothingUpdatesUntilAllHaveRun()
    {
        var (host, events, _) = Setup(recordersPerPart: 2);
        var clock = 0.0;
        host.BudgetClock = () => clock += 1;
        // Each look at the clock is 1 ms on: four Starts fit in the first frame's 5 ms, the other two in the next.
        host.StartBudgetMs = 5;
        host.Step(Frame);
        host.LoadSceneAsync(1);
        for (var i = 0; i < 3; i++) host.Step(Frame);
        Assert.Equal("New", host.ActiveScene!.Name);
        var drawnAtSwap = host.DrawOrder.Select(g => g.Name).ToArray();
        Assert.Contains("old", drawnAtSwap);

        events.Clear();
        var held = 0;
        while (!events.Contains("p1.0.Update") && held < 20)
        {
            Assert.Equal(drawnAtSwap, host.DrawOrder.Select(g => g.Name));
            host.Step(Frame);
            held++;
        }
        var starts = events.Where(e => e.EndsWith(".Start")).ToArray();
        Assert.Equal(new[] { "p1.0.Start", "p1.1.Start", "p2.0.Start", "p2.1.Start", "p3.0.Start", "p3.1.Start" }, starts);
        Assert.True(events.IndexOf("p1.0.Update") > events.IndexOf("p3.1.Start"), "an update ran before every Start");
        // Two held frames of Starts (the one that ran the last of them holds too), then the first update.
        Assert.Equal(3, held);
        Assert.Contains(host.DrawOrder, g => g.Name == "p1");
    }
}
