/*
 * Steps a one-scene host through a frame, changes its roots, steps again and compares the names of
 * the roots drawn with an expected list. Each row of Changes runs twice, without a draw list and
 * with one, on a fresh Roots, so no change leaks into the next run. The last test covers a key set
 * while the object still has a parent.
 */
namespace Mirelle.Engine.Tests.Scenes;

using Mirelle.Engine;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Scenes;

/// <summary>Roots draw by sort order, ties in root order, and the order follows every change between frames.</summary>
public class DrawOrderTests
{
    public sealed class Roots
    {
        public readonly GameHost Host = new();
        public readonly Scene Scene;
        public readonly GameObject A, B, C;

        public Roots()
        {
            Host.RegisterScene(0, "Test", _ => { });
            Scene = Host.LoadScene(0);
            A = Scene.CreateObject("A");
            B = Scene.CreateObject("B");
            C = Scene.CreateObject("C");
        }

        /// <summary>The roots as the next frame draws them, from both the draw-list pass and the plain one.</summary>
        public string Order(bool withDrawList)
        {
            // The frame has to run before DrawOrder is read, because the change is expected to
            // show only in the next frame. Objects with a parent are filtered out.
            Host.Step(1f / 60, withDrawList ? new DrawList(1080, 1920) : null);
            return string.Join(",", Host.DrawOrder.Where(g => g.Parent is null).Select(g => g.Name));
        }
    }

    /// <summary>
    /// A row is a label for the failure message, the change, and the order expected after it.
    /// Untouched roots behave as key 0: with A at 5 the keys are B 0, C 0, A 5, giving B,C,A.
    /// </summary>
    public static TheoryData<string, Action<Roots>, string> Changes() => new()
    {
        { "unchanged", _ => { }, "A,B,C" },
        { "raise the first", r => r.A.SortOrder = 5, "B,C,A" },
        { "lower the last", r => r.C.SortOrder = -1, "C,A,B" },
        { "equal keys keep root order", r => { r.A.SortOrder = 2; r.C.SortOrder = 2; }, "B,A,C" },
        { "raise then put back", r => { r.A.SortOrder = 5; r.A.SortOrder = 0; }, "A,B,C" },
        { "new root with a high key", r => r.Scene.CreateObject("D").SortOrder = 9, "A,B,C,D" },
        { "new root lands before a raised one", r => { r.A.SortOrder = 3; r.Scene.CreateObject("D"); }, "B,C,D,A" },
        { "destroyed root", r => r.B.Destroy(), "A,C" },
        { "moved to the front", r => r.C.SetAsFirstSibling(), "C,A,B" },
        { "root becomes a child", r => r.A.SetParent(r.B), "B,C" },
        { "child with a key becomes a root", r =>
            {
                // D keeps its key of -4 when it leaves A, so as a root it sorts ahead of the three
                // at 0.
                var child = r.Scene.CreateObject("D", r.A);
                child.SortOrder = -4;
                child.SetParent(null);
            }, "D,A,B,C" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_order_follows_a_change_made_after_a_frame(string change, Action<Roots> apply, string expected)
    {
        foreach (var withDrawList in new[] { false, true })
        {
            var roots = new Roots();
            // This first frame settles an order, so the second one has to notice the change and
            // not merely sort for the first time.
            Assert.Equal("A,B,C", roots.Order(withDrawList));

            apply(roots);

            Assert.True(expected == roots.Order(withDrawList), $"{change} ({(withDrawList ? "draw list" : "no draw list")})");
        }
    }

    [Fact]
    public void A_key_set_on_a_child_takes_effect_only_once_it_is_a_root()
    {
        var roots = new Roots();
        var child = roots.Scene.CreateObject("D", roots.C);
        roots.Order(withDrawList: false);
        child.SortOrder = -1;
        Assert.Equal("A,B,C", roots.Order(withDrawList: false));

        child.SetParent(null);

        Assert.Equal("D,A,B,C", roots.Order(withDrawList: false));
    }
}
