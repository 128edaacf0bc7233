/*
 * Checks the timing and bookkeeping of the spawner's routines: when an object appears, when it is
 * recorded, when its completion runs, and what a release or a failure leaves behind. Each test
 * builds its own SpawnGame, starts a routine through Run, steps frames, and reads the current
 * object, the loaded lists and the template state. The frame counts are part of what is being
 * proved, so changing a Frames call changes the meaning of its test.
 */
namespace Mirelle.Game.Tests.spawning;

using System.Numerics;
using CoreUI;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Game.Tests.foundation;

/// <summary>
/// Classes that share a collection name do not run in parallel with each other under xUnit.
/// </summary>
[Collection(ProcessStateCollection.Name)]
public class SpawnRoutineTests
{
    [Fact]
    public void ObjectIsCreatedHiddenOnTopWithUnitScaleAndRecordedBeforeTheCompletionRuns()
    {
        var game = new SpawnGame();
        var popups = game.Spawner.popupTrans!;
        // Gives the probe a sibling to be raised above. The probe's template puts itself first, so
        // only the spawner's own move can make it last.
        game.Ui.SpawnSettingsPopup();
        game.Frames(3);
        GameObject? seen = null;

        game.Run(game.Spawner.SpawnNewPopup(SpawnGame.Probe, null, false, go => seen = go));

        var probe = game.Spawner.currentPopup!;
        Assert.Equal(SpawnGame.Probe, probe.Name);
        Assert.Same(popups, probe.Parent);
        Assert.False(probe.ActiveSelf);
        Assert.Equal(popups.Children.Count - 1, probe.SiblingIndex);
        Assert.Equal(Vector2.One, probe.Transform.LocalScale);
        Assert.Equal(0f, probe.Transform.LocalRotation);
        Assert.Same(probe, game.Spawner.lstLoadedPopup[^1].Instance);
        // No frame has passed since Run, so creation and recording happen inside the call, while
        // the completion waits for the next frame.
        Assert.Null(seen);
        Assert.True(game.Ui.settingsPop!.GameObject.ActiveSelf);

        game.Frames(1);
        Assert.Same(probe, seen);
        // Completing does not show the object; whoever passes the completion has to activate it.
        Assert.False(probe.ActiveSelf);
    }

    [Fact]
    public void WithTheReleaseFlagTheOthersGoAtOnceAndTheNewObjectComesAtTheEndOfTheFrameThenTheCompletionOneFrameLater()
    {
        var game = new SpawnGame();
        game.Ui.SpawnSettingsPopup();
        game.Frames(3);
        var settings = game.Ui.settingsPop!.GameObject;
        var completed = false;

        game.Run(game.Spawner.SpawnNewPopup(SpawnGame.Probe, null, true, _ => completed = true));
        // Still inside the frame of the call: the old popup is already dead and the list stays
        // empty until the new object arrives.
        Assert.False(GameObject.Alive(settings));
        Assert.Empty(game.Spawner.lstLoadedPopup);

        game.Frames(1);
        Assert.Single(game.Spawner.lstLoadedPopup);
        Assert.False(completed);

        game.Frames(1);
        Assert.True(completed);
    }

    [Fact]
    public void RoomsAreCreatedRightAfterTheReleaseWithoutWaitingForTheEndOfTheFrame()
    {
        var game = new SpawnGame();
        game.Run(game.Spawner.SpawnNewFurnitureRoom(game.Spawner.insideRooms[0], null, true, null));
        game.Frames(2);
        var first = game.Spawner.currentFurnitureRoom!;

        game.Run(game.Spawner.SpawnNewFurnitureRoom(game.Spawner.insideRooms[1], null, true, null));

        // No frame is stepped after the second Run, so release and creation both finish within the
        // call, unlike a popup spawned with the release flag.
        Assert.False(GameObject.Alive(first));
        Assert.Equal("InsideRoom2", game.Spawner.currentFurnitureRoom!.Name);
        Assert.Single(game.Spawner.lstLoadedFurnitureRoom);
    }

    [Fact]
    public void AnExceptionInTheCompletionIsSwallowedAndTheObjectStaysCreatedButHidden()
    {
        var game = new SpawnGame();
        using var log = new LogCapture();

        game.Run(game.Spawner.SpawnNewPopup(SpawnGame.Probe, null, false, _ => throw new InvalidOperationException("boom")));
        game.Frames(2);

        var probe = game.Spawner.currentPopup!;
        Assert.True(GameObject.Alive(probe));
        Assert.False(probe.ActiveSelf);
        Assert.Contains(game.Spawner.lstLoadedPopup, r => r.Instance == probe && r.IsValid);
        Assert.Contains(log.Lines, l => l.Text.Contains("boom"));
        // The throwing completion must not leave the key marked busy, or the next request for it
        // would wait.
        Assert.True(game.Spawner.Templates.IsIdle(SpawnGame.Probe));
    }

    [Fact]
    public void AnInstantiationFailureEndsTheRoutineWithoutCompletionAndLeavesTheKeyUsable()
    {
        var game = new SpawnGame();
        using var log = new LogCapture();
        var before = game.Spawner.lstLoadedPopup.Count;
        var calls = 0;
        game.Spawner.Templates.Register("Broken", _ => throw new InvalidOperationException("template is broken"));

        // Two ways to fail: "Broken" has a template that throws while building, "Missing" has no
        // template at all. Both must end as a logged error with no record added.
        game.Run(game.Spawner.SpawnNewPopup("Broken", null, false, _ => calls++));
        game.Run(game.Spawner.SpawnNewPopup("Missing", null, false, _ => calls++));
        game.Frames(2);

        Assert.Equal(0, calls);
        Assert.Equal(before, game.Spawner.lstLoadedPopup.Count);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("template is broken"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("\"Missing\""));

        // Registering the key again replaces the throwing template. The count reaching 1 shows
        // that the earlier failure did not block the key.
        game.Spawner.Templates.Register("Broken", SpawnGame.BuildProbe);
        game.Run(game.Spawner.SpawnNewPopup("Broken", null, false, _ => calls++));
        game.Frames(2);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ASecondRequestForAKeyWaitsUntilTheFirstInstanceExists()
    {
        var game = new SpawnGame();
        var made = new List<(GameObject Go, int Frame)>();
        void Record(GameObject go) => made.Add((go, game.Game.Host.Time.FrameCount));

        game.Run(game.Spawner.SpawnNewPopup(SpawnGame.Probe, null, true, Record));
        // The release flag delays creation to the end of the frame, so the key is still busy when
        // the second request comes in.
        Assert.False(game.Spawner.Templates.IsIdle(SpawnGame.Probe));
        game.Run(game.Spawner.SpawnNewPopup(SpawnGame.Probe, null, true, Record));
        game.Frames(4);

        Assert.Equal(2, made.Count);
        Assert.NotSame(made[0].Go, made[1].Go);
        Assert.True(made[1].Frame > made[0].Frame);
        // The second spawn released the first, so exactly one probe is left.
        Assert.False(GameObject.Alive(made[0].Go));
        Assert.True(GameObject.Alive(made[1].Go));
        Assert.Single(game.Spawner.lstLoadedPopup);
    }

    [Fact]
    public void AReleasePassMeetingADeadRecordDropsItAndStillReleasesTheRest()
    {
        var game = new SpawnGame();
        game.Run(game.Spawner.SpawnNewPopup(SpawnGame.Probe, null, false, null));
        var first = game.Spawner.currentPopup!;
        game.Run(game.Spawner.SpawnNewPopup(SpawnGame.Probe, null, false, null));
        var second = game.Spawner.currentPopup!;
        game.Frames(2);
        // A copy, because the release pass empties the live list and the records are inspected
        // afterwards.
        var records = game.Spawner.lstLoadedPopup.ToList();

        // Destroyed without going through the spawner, so its record stays in the list but turns
        // invalid.
        first.Destroy();
        Assert.False(records[0].IsValid);
        game.Spawner.ReleaseAllPopup();

        Assert.Empty(game.Spawner.lstLoadedPopup);
        // The dead record is dropped without being marked released, yet the hold count below still
        // falls to zero for both instances.
        Assert.False(records[0].IsReleased);
        Assert.True(records[1].IsReleased);
        Assert.False(GameObject.Alive(second));
        Assert.Equal(0, game.Spawner.Templates.Holds(SpawnGame.Probe));
    }
}
