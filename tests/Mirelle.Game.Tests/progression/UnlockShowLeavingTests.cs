/*
 * Switches the canvas off in the middle of the unlock show and lets time run on, to prove that the
 * show does not try to start another routine on an inactive object.
 */
namespace Mirelle.Game.Tests.progression;

using CoreUI;
using Mirelle.Engine.Core;
using Mirelle.Game.Tests.components;
using Mirelle.Game.Tests.foundation;

/// <summary>The unlock show cut short by leaving the ladder.</summary>
[Collection(ProcessStateCollection.Name)]
public sealed class UnlockShowLeavingTests
{
    [Fact]
    public void Left_while_its_name_comes_in_the_show_waits_for_no_close_and_logs_nothing()
    {
        var scene = new UiScene();
        var show = UnlockCharacterEffect.Create(scene.Canvas);
        show.Show(1);
        // The banner becoming active marks the moment to leave.
        Assert.NotNull(scene.RunUntil(() => show.bannerRect!.GameObject.ActiveSelf, 12));
        // Capturing begins only now, so lines logged earlier do not count.
        using var log = new LogCapture(force: true);

        scene.Canvas.SetActive(false);
        scene.Seconds(8f);

        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning && l.Text.Contains("routine not started"));
    }
}
