/*
 * Tests GameObject.ActiveInHierarchy in three ways. A seeded run of random changes compares it
 * with Walk, which works the answer out from the parents each time. Watcher records what a
 * component's callbacks see while a subtree is being switched, and Quiet helps to measure that
 * switching off allocates no memory. Each test starts from an empty scene made by NewScene.
 */
namespace Mirelle.Engine.Tests.Scenes;

using Mirelle.Engine;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;

/// <summary>
/// The kept active-in-hierarchy flag always equals the walk up the parents, whatever order objects are
/// activated, moved and destroyed in, and is already right for the whole subtree when the first callback runs.
/// </summary>
public class ActiveInHierarchyTests
{
    /// <summary>
    /// Each callback adds one entry with its name and the state of the watched objects at that
    /// moment, in the order of the array.
    /// </summary>
    private sealed class Watcher : Component
    {
        public readonly List<string> Seen = new();
        public GameObject[] Watched = [];
        protected override void OnEnable() => Record("enable");
        protected override void OnDisable() => Record("disable");

        private void Record(string when) =>
            Seen.Add(when + ":" + string.Join(",", Watched.Select(g => g.ActiveInHierarchy ? "on" : "off")));
    }

    private static Scene NewScene(GameHost host)
    {
        host.RegisterScene(0, "Test", _ => { });
        return host.LoadScene(0);
    }

    /// <summary>
    /// The expected answer: an object is active only if neither it nor any ancestor is destroyed or
    /// switched off. A root has no parent left to ask.
    /// </summary>
    private static bool Walk(GameObject g) => !g.IsDestroyed && g.ActiveSelf && (g.Parent is null || Walk(g.Parent));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void MatchesTheWalkUpTheParentsAfterEveryChange(int seed)
    {
        var host = new GameHost();
        var scene = NewScene(host);
        // The fixed seed makes a failing run repeatable, and the step and action in the failure
        // message show where it broke.
        var random = new GameRandom(seed);
        var all = new List<GameObject> { scene.CreateObject("root0") };
        for (var step = 0; step < 600; step++)
        {
            var g = all[random.Range(0, all.Count)];
            var other = all[random.Range(0, all.Count)];
            var op = random.Range(0, 10);
            // Of the ten values, 0..2 toggle, 3..4 create, 5..7 move, 9 destroys and 8 activates.
            // Destroyed objects stay in the list, so later steps act on them as well.
            var what = op switch
            {
                < 3 => Do(() => g.SetActive(!g.ActiveSelf), $"toggle {g.Name}"),
                < 5 => Do(() => all.Add(scene.CreateObject("o" + all.Count, GameObject.Alive(g) ? g : null)), $"create under {g.Name}"),
                < 8 => Do(() => Reparent(g, random.Range(0, 4) == 0 ? null : other), $"move {g.Name} under {other.Name}"),
                9 => Do(g.Destroy, $"destroy {g.Name}"),
                _ => Do(() => g.SetActive(true), $"activate {g.Name}"),
            };
            // One change can affect a whole subtree, so all objects are compared after each step
            // and not just the one changed.
            foreach (var o in all)
                Assert.True(Walk(o) == o.ActiveInHierarchy, $"step {step} ({what}): {o.Name} says {o.ActiveInHierarchy}");
        }
    }

    /// <summary>
    /// Lets a switch arm both act and yield its description. The text is built before the action
    /// runs.
    /// </summary>
    private static string Do(Action action, string what)
    {
        action();
        return what;
    }

    /// <summary>Moves unless that would put the object under itself.</summary>
    private static void Reparent(GameObject g, GameObject? parent)
    {
        // Starts at the new parent itself, so moving an object under itself is caught too. With a
        // null parent the loop is skipped and the object becomes a root.
        for (var p = parent; p is not null; p = p.Parent)
            if (ReferenceEquals(p, g)) return;
        g.SetParent(parent);
    }

    [Fact]
    public void CallbacksSeeTheWholeSubtreeAlreadySwitched()
    {
        var host = new GameHost();
        var scene = NewScene(host);
        var top = scene.CreateObject("top");
        var middle = scene.CreateObject("middle", top);
        var leaf = scene.CreateObject("leaf", middle);
        var sibling = scene.CreateObject("sibling", top);
        var watcher = middle.AddComponent<Watcher>();
        watcher.Watched = [top, middle, leaf, sibling];
        // Drops whatever was logged before the watched objects were set.
        watcher.Seen.Clear();

        top.SetActive(false);
        var shelf = scene.CreateObject("shelf");
        shelf.SetActive(false);
        // Moves from one inactive parent to another, so middle stays off and no callback is
        // expected.
        middle.SetParent(shelf);
        // Switches on middle and leaf together, while top and sibling remain off:
        // "enable:off,on,on,off".
        shelf.SetActive(true);
        // Top is still off, so this move alone must disable middle again.
        middle.SetParent(top);

        Assert.Equal(new[] { "disable:off,off,off,off", "enable:off,on,on,off", "disable:off,off,off,off" }, watcher.Seen);
    }

    [Fact]
    public void AnObjectMadeUnderAnInactiveOrDestroyedParentIsInactive()
    {
        var host = new GameHost();
        var scene = NewScene(host);
        var hidden = scene.CreateObject("hidden");
        hidden.SetActive(false);
        var gone = scene.CreateObject("gone");
        gone.Destroy();

        Assert.False(scene.CreateObject("a", hidden).ActiveInHierarchy);
        Assert.False(scene.CreateObject("b", gone).ActiveInHierarchy);
        Assert.True(scene.CreateObject("c").ActiveInHierarchy);
    }

    /// <summary>
    /// Only counts, so the callback itself adds nothing to the measured memory.
    /// </summary>
    private sealed class Quiet : Component
    {
        public int Disabled;
        protected override void OnDisable() => Disabled++;
    }

    [Fact]
    public void SwitchingASubtreeOffAllocatesNothing()
    {
        // An effect switched off inside an ordinary frame must not make garbage.
        var host = new GameHost();
        var scene = NewScene(host);
        var root = scene.CreateObject("effect");
        var quiet = root.AddComponent<Quiet>();
        for (var i = 0; i < 3; i++)
        {
            var child = scene.CreateObject($"spark{i}");
            child.SetParent(root);
            child.AddComponent<Quiet>();
        }
        // One round before measuring keeps costs that arise only on first use out of the figures.
        root.SetActive(false);
        root.SetActive(true);

        long allocated = 0;
        for (var i = 0; i < 10; i++)
        {
            // The counter covers only this thread, and only switching off lies between the two
            // readings; switching on again is not measured.
            var before = GC.GetAllocatedBytesForCurrentThread();
            root.SetActive(false);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            root.SetActive(true);
        }
        Assert.Equal(0, allocated);
        // One call from the round before measuring plus ten from the loop, which proves that the
        // callbacks really ran.
        Assert.Equal(11, quiet.Disabled);
    }
}
