/*
 * Runs a MonkeyRunner over small scenes and checks what its seeded random taps, keys, typing and
 * entries do to the game. HeadlessLoop.Run steps the host until the runner finishes or fails, and
 * the MonkeyResult is then compared with what the scene recorded. A MonkeyEntry pairs a way to
 * open something with a question whether it is showing, which lets the run reach screens that taps
 * cannot. The later tests make a run fail from another thread, from a frame and from an entry.
 */
namespace Mirelle.Engine.Tests.Automation;

using System.Numerics;
using Mirelle.Engine.Automation;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>A pointer target whose click handler throws: the engine does not catch it, so it escapes the frame.</summary>
internal sealed class ThrowingTarget : Component, IPointerTarget, IPointerClickHandler
{
    /// <summary>
    /// Needs a RectTransform, so the component belongs on an object created with isUi.
    /// </summary>
    public bool HitTest(Vector2 rootPoint) => GameObject.RectTransform!.WorldBounds().Contains(rootPoint);

    public void OnPointerClick(PointerEvent e) => throw new InvalidOperationException("trap sprung");
}

public sealed class MonkeyRunnerTests
{
    private static MonkeyResult Play(MonkeyScene scene, int seed, int actions, IReadOnlyList<MonkeyEntry>? entries = null) =>
        HeadlessLoop.Run(scene.Host, new MonkeyRunner(scene.Host, seed, actions, entries));

    private static MonkeyEntry DialogEntry(MonkeyScene scene) =>
        new("dialog", _ => scene.Dialog.SetActive(true), () => scene.Dialog.ActiveInHierarchy);

    /// <summary>
    /// Single throws if the kind is missing, so a kind that was not reported cannot pass for a
    /// count of zero.
    /// </summary>
    private static int Kind(MonkeyResult result, string kind) => result.Kinds.Single(k => k.Key == kind).Value;

    [Fact]
    public void Taps_reach_the_open_buttons_and_never_a_covered_or_hidden_one()
    {
        var scene = new MonkeyScene();
        var result = Play(scene, seed: 3, actions: 400);
        Assert.True(result.Succeeded, result.ToString());
        Assert.Equal(400, result.Actions);
        Assert.True(scene.Clicks["left"] > 20, $"left clicked {scene.Clicks["left"]} times");
        Assert.True(scene.Clicks["right"] > 20, $"right clicked {scene.Clicks["right"]} times");
        // Three taps in four go to something that answers clicks; a pick that ignored the cover would waste a third of them.
        var taps = Kind(result, "tap");
        // The bar sits a little under three in four to leave room for chance: 200 taps need at
        // least 140 clicks.
        Assert.True(scene.Clicks["left"] + scene.Clicks["right"] >= taps * 0.7, $"{taps} taps, {scene.Clicks["left"] + scene.Clicks["right"]} clicks");
        Assert.Equal(0, scene.Clicks["buried"]);
        Assert.Equal(0, scene.Clicks["ghost"]);
        // This button is in the dialog, and no entry was given to open it.
        Assert.Equal(0, scene.Clicks["close"]);
    }

    [Fact]
    public void The_same_seed_plays_the_same_run_and_another_seed_another()
    {
        string Signature(int seed)
        {
            // A fresh scene for each run keeps clicks and keys of an earlier one out of the
            // signature.
            var scene = new MonkeyScene();
            var result = Play(scene, seed, 300, [DialogEntry(scene)]);
            return $"{result.Frames} {string.Join(",", scene.Clicks.Values)} {string.Join(",", scene.Recorder.Keys)} {scene.Recorder.Typed}";
        }

        Assert.Equal(Signature(8), Signature(8));
        Assert.NotEqual(Signature(8), Signature(9));
    }

    [Fact]
    public void Entries_open_what_taps_alone_cannot_reach_and_the_result_says_which_were_seen()
    {
        var scene = new MonkeyScene();
        // Opening it does nothing and it never reports itself shown, so it has to end up in
        // NeverShown.
        var nowhere = new MonkeyEntry("nowhere", _ => { }, () => false);
        var result = Play(scene, seed: 5, actions: 600, [DialogEntry(scene), nowhere]);
        Assert.True(result.Succeeded, result.ToString());
        Assert.True(Kind(result, "entry") > 0);
        Assert.Equal(["dialog"], result.Shown);
        Assert.Equal(["nowhere"], result.NeverShown);
        // The dialog's own button is found and pressed once the entry has opened it.
        Assert.True(scene.Clicks["close"] > 0);
        Assert.Contains("1 of 2 entries shown (never: nowhere)", result.ToString());
    }

    [Fact]
    public void Every_key_and_typed_text_reaches_the_game_input()
    {
        var scene = new MonkeyScene();
        var result = Play(scene, seed: 12, actions: 500);
        // Exactly one key is recorded per key action, so none is lost or doubled on the way
        // through the input.
        Assert.Equal(Kind(result, "key"), scene.Recorder.Keys.Count);
        Assert.True(scene.Recorder.Keys.Distinct().Count() > 8, string.Join(",", scene.Recorder.Keys.Distinct()));
        // A type action may send several characters but at least one, so its count is only a lower
        // bound.
        Assert.True(scene.Recorder.Typed.Length >= Kind(result, "type"));
    }

    [Fact]
    public void A_failure_reported_from_another_thread_ends_the_run_at_the_action_in_progress()
    {
        var scene = new MonkeyScene();
        MonkeyRunner? monkey = null;
        // The lambda reads monkey when the entry is opened, by which time the variable is set
        // below. Waiting for the task makes the failure arrive while the open action is still in
        // progress, so the message can name it.
        var report = new MonkeyEntry("report", _ => Task.Run(() => monkey!.Fail("worker saw a bad thing")).Wait(), () => false);
        monkey = new MonkeyRunner(scene.Host, 21, 2000, [report]);
        var result = HeadlessLoop.Run(scene.Host, monkey);
        Assert.False(result.Succeeded);
        // Stopping short of the 2000 actions asked for shows that the failure ended the run.
        Assert.InRange(result.Actions, 1, 1999);
        // The failing action is also the latest one in the log, so both numbers are the same.
        Assert.Contains($"action {result.Actions} (#{result.Actions} open report): worker saw a bad thing", result.Message);
        Assert.Contains("latest actions:", result.Message);
        Assert.StartsWith("FAILED: seed 21", result.ToString());
    }

    [Fact]
    public void An_exception_escaping_a_frame_fails_the_run_and_names_the_tap_that_caused_it()
    {
        var scene = new MonkeyScene();
        var trap = scene.Host.ActiveScene!.CreateObject("trap", scene.Host.ActiveScene.FindByPath("Canvas"), isUi: true);
        // Gives the trap an area of its own for taps to land on; a click inside it throws.
        trap.RectTransform!.SizeDelta = new Vector2(240, 140);
        trap.RectTransform.AnchoredPosition = new Vector2(0, 800);
        trap.AddComponent<ThrowingTarget>();
        var result = Play(scene, seed: 4, actions: 3000);
        Assert.False(result.Succeeded);
        Assert.Contains("the frame threw System.InvalidOperationException: trap sprung", result.Message);
        // The runner may have picked the trap by name or hit it with a tap at a bare point, so
        // either wording is accepted.
        Assert.Matches(@"\(#\d+ tap (Canvas/trap|at \(\d+, \d+\))", result.Message);
    }

    [Fact]
    public void An_entry_that_cannot_say_whether_it_is_shown_fails_the_run_on_the_first_frame()
    {
        var scene = new MonkeyScene();
        var broken = new MonkeyEntry("broken", _ => { }, () => throw new NullReferenceException("no screen"));
        var result = Play(scene, seed: 2, actions: 100, [broken]);
        Assert.False(result.Succeeded);
        // The question is put from the first frame on, before the entry has to be opened, so the
        // fault shows at once.
        Assert.Equal(1, result.Frames);
        Assert.Contains("asking whether broken is shown threw System.NullReferenceException: no screen", result.Message);
    }
}
