/*
 * Checks the order in which a GameHost runs component lifecycle methods, and what scene lookups
 * return for destroyed, inactive and nested objects. Recorder components append "tag.Method" lines
 * to a shared static list; a test builds objects, advances the host with Step and compares the
 * list with the expected sequence. The list must be assigned before a component is added, because
 * Awake can run inside AddComponent.
 */
namespace Mirelle.Engine.Tests.Scenes;

using Mirelle.Engine;
using Mirelle.Engine.Scenes;

public class LifecycleTests
{
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Static, so several recorders write into one list and their relative order can be
        /// compared. Tests swap in their own list before adding recorders.
        /// </summary>
        public static List<string> Events = new();
        public string Tag = "";
        protected override void Awake() => Events.Add($"{Tag}.Awake");
        protected override void OnEnable() => Events.Add($"{Tag}.OnEnable");
        protected override void Start() => Events.Add($"{Tag}.Start");
        protected override void Update() => Events.Add($"{Tag}.Update");
        protected override void OnDisable() => Events.Add($"{Tag}.OnDisable");
        protected override void OnDestroy() => Events.Add($"{Tag}.OnDestroy");
    }

    /// <summary>
    /// LoadScene(0) runs the registered callback before it returns, which is what fills the
    /// captured scene variable; the tests use the returned scene at once, without a Step.
    /// </summary>
    private static (GameHost Host, Scene Scene) NewScene(List<string> events)
    {
        Recorder.Events = events;
        var host = new GameHost();
        Scene scene = null!;
        host.RegisterScene(0, "Test", s => scene = s);
        host.LoadScene(0);
        return (host, scene);
    }

    [Fact]
    public void EveryObjectIsCreatedBeforeAnyStarts()
    {
        var events = new List<string>();
        var (host, scene) = NewScene(events);
        foreach (var tag in new[] { "a", "b" })
        {
            var r = scene.CreateObject(tag).AddComponent<Recorder>();
            r.Tag = tag;
        }
        // Tag is set after AddComponent, so the Awake lines carry an empty tag; only their order matters.
        host.Step(1 / 60f);
        // Start waits for Step and runs for both objects before either Update, while Awake and
        // OnEnable have already run inside AddComponent.
        Assert.Equal(new[] { ".Awake", ".OnEnable", ".Awake", ".OnEnable", "a.Start", "b.Start", "a.Update", "b.Update" }, events);
    }

    [Fact]
    public void InactiveObjectAwakesOnlyWhenActivatedAndStopsUpdatingWhenDeactivated()
    {
        var events = new List<string>();
        var (host, scene) = NewScene(events);
        var parent = scene.CreateObject("parent");
        // The parent is switched off before the child exists, so the child is inactive through its
        // parent and adding the recorder records nothing.
        parent.SetActive(false);
        var child = scene.CreateObject("child", parent);
        // Passing a ready instance sets Tag before Awake can run, so the line reads "c.Awake"
        // rather than ".Awake".
        child.AddComponent(new Recorder { Tag = "c" });
        host.Step(1 / 60f);
        Assert.Empty(events);

        parent.SetActive(true);
        host.Step(1 / 60f);
        Assert.Equal(new[] { "c.Awake", "c.OnEnable", "c.Start", "c.Update" }, events);

        events.Clear();
        parent.SetActive(false);
        host.Step(1 / 60f);
        Assert.Equal(new[] { "c.OnDisable" }, events);
    }

    [Fact]
    public void DestroyedObjectCountsAsEmptyAndIsNotFound()
    {
        var events = new List<string>();
        var (host, scene) = NewScene(events);
        var go = scene.CreateObject("doomed");
        var r = go.AddComponent(new Recorder { Tag = "d" });
        host.Step(1 / 60f);
        go.Destroy();

        Assert.False(GameObject.Alive(go));
        Assert.True(r.IsDestroyed);
        Assert.Null(scene.FindFirst<Recorder>());
        Assert.Null(scene.FindByPath("doomed"));
        // No Step lies between Destroy and these checks, so destruction has to take effect,
        // OnDestroy included, within the call itself.
        Assert.Equal("d.OnDestroy", events[^1]);
        events.Clear();
        host.Step(1 / 60f);
        Assert.Empty(events);
    }

    [Fact]
    public void FindFirstSkipsInactiveObjectsAndKeepsCreationOrder()
    {
        var (_, scene) = NewScene(new List<string>());
        var hidden = scene.CreateObject("hidden");
        hidden.AddComponent(new Recorder { Tag = "h" });
        // This recorder was created first, so a search by creation order alone would return it
        // instead of "first".
        hidden.SetActive(false);
        var first = scene.CreateObject("first").AddComponent(new Recorder { Tag = "f" });
        scene.CreateObject("second").AddComponent(new Recorder { Tag = "s" });

        Assert.Same(first, scene.FindFirst<Recorder>());
    }

    [Fact]
    public void FindByPathWalksNamesFromTheRoot()
    {
        var (_, scene) = NewScene(new List<string>());
        var canvas = scene.CreateObject("Canvas", isUi: true);
        var screen = scene.CreateObject("Home", canvas, isUi: true);
        var button = scene.CreateObject("playBtn", screen, isUi: true);

        Assert.Same(button, scene.FindByPath("Canvas/Home/playBtn"));
        Assert.Equal("Canvas/Home/playBtn", button.Path);
        // A path has to name each level: leaving out "Home" gives null even though playBtn is a
        // descendant of Canvas.
        Assert.Null(scene.FindByPath("Canvas/playBtn"));
    }

    [Fact]
    public void LoadingASceneDestroysThePreviousOne()
    {
        var events = new List<string>();
        Recorder.Events = events;
        var host = new GameHost();
        host.RegisterScene(0, "A", s => s.CreateObject("a").AddComponent(new Recorder { Tag = "a" }));
        host.RegisterScene(1, "B", s => s.CreateObject("b").AddComponent(new Recorder { Tag = "b" }));
        host.LoadScene(0);
        host.Step(1 / 60f);
        // The asynchronous load only queues the change: IsDone stays false until the next Step
        // carries it out.
        var load = host.LoadSceneAsync(1);
        Assert.False(load.IsDone);
        host.Step(1 / 60f);

        Assert.True(load.IsDone);
        Assert.Equal("B", host.ActiveScene!.Name);
        Assert.Contains("a.OnDestroy", events);
        // The new scene's objects start in the same Step that loads them: b.Awake, b.OnEnable,
        // b.Start, hence the offset of 2.
        Assert.Equal("b.Start", events[events.IndexOf("b.Awake") + 2]);
    }
}
