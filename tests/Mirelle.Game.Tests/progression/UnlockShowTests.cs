/*
 * Drives the character unlock show on a simulated clock and checks when its parts appear, how it
 * closes and which voice it plays. RunUntil steps the scene until a condition holds and gives back
 * that moment, so subtracting two results measures a stage. The timing and closing tests build a
 * bare UiScene, while the voice test needs a whole HomeGame for its sound manager and stored sound
 * setting.
 */
namespace Mirelle.Game.Tests.progression;

using CoreUI;
using Mirelle.Game.Tests.components;
using Mirelle.Game.Tests.dressup;

public sealed class UnlockShowTests
{
    private static float Y(UnlockCharacterEffect show) => show.charRect!.RectTransform!.AnchoredPosition.Y;

    [Fact]
    public void On_a_1080_wide_canvas_the_passes_take_324_162_and_162_seconds_and_the_name_follows_0486_in()
    {
        var scene = new UiScene();
        var show = UnlockCharacterEffect.Create(scene.Canvas);
        var start = scene.Now;
        show.Show(3);

        // The waits must follow the order of the show, since each one starts from where the
        // previous one stopped. A stage that does not come within its limit gives null, and .Value
        // then fails the test.
        var lower = scene.RunUntil(() => show.charRect!.GameObject.ActiveSelf && Y(show) == UnlockCharacterEffect.LowerPassY, 3)!.Value;
        var upper = scene.RunUntil(() => Y(show) == UnlockCharacterEffect.UpperPassY, 6)!.Value;
        var final = scene.RunUntil(() => Y(show) == UnlockCharacterEffect.FinalY, 4)!.Value;
        var name = scene.RunUntil(() => show.bannerRect!.GameObject.ActiveSelf, 2)!.Value;

        // Dimming 1 s and a 0.5 s flash before the first pass; a 0.5 s flash after each pass.
        const float frame = UiScene.Frame * 1.5f;
        Assert.Equal(1.5f, lower - start, frame);
        // A pass ends in a flash before the position jumps on, so the gap is 3.24 + 0.5 = 3.74 s
        // here and 1.62 + 0.5 = 2.12 s for the next.
        Assert.Equal(3.24f + 0.5f, upper - lower, frame);
        Assert.Equal(1.62f + 0.5f, final - upper, frame);
        Assert.Equal(0.486f, name - final, frame);
        Assert.Equal(1.62f, UnlockCharacterEffect.MoveDuration(-270f), 4);
    }

    [Fact]
    public void Closing_late_in_the_wait_ends_the_show_once_and_the_auto_close_never_hands_back_again()
    {
        var scene = new UiScene();
        var show = UnlockCharacterEffect.Create(scene.Canvas);
        var screen = new Mirelle.Engine.Ui.UiNode("screen").Build(scene.Canvas).AddComponent<LeaderboardProgress>();
        show.progress = screen;
        // Cleared first, so that finding it true later can come from the hand-back of this show.
        screen.isShowUnlockEffectCompleted = false;
        show.Show(1);
        Assert.NotNull(scene.RunUntil(() => show.closeBtn!.GameObject.ActiveInHierarchy, 12));
        // Tapped just before the auto close would fire, which then would fall inside the hand-back wait.
        scene.Seconds(UnlockCharacterEffect.AutoCloseDelay - 0.3f);

        scene.Tap(show.closeBtn!);
        Assert.False(show.closeBtn!.GameObject.ActiveSelf);
        Assert.NotNull(scene.RunUntil(() => screen.isShowUnlockEffectCompleted, UnlockCharacterEffect.HandBackDelay + 0.1f));
        Assert.False(show.GameObject.ActiveSelf);
        // Cleared again: the auto close was due 0.3 s after the tap, so two more seconds would
        // reveal a second hand-back.
        screen.isShowUnlockEffectCompleted = false;
        scene.Seconds(2f);
        Assert.False(screen.isShowUnlockEffectCompleted, "a second hide sequence handed the screen back again");
    }

    [Fact]
    public void Left_alone_the_show_closes_itself_5_seconds_after_its_close_button_appears()
    {
        var scene = new UiScene();
        var show = UnlockCharacterEffect.Create(scene.Canvas);
        show.Show(1);
        var shown = scene.RunUntil(() => show.closeBtn!.GameObject.ActiveInHierarchy, 12)!.Value;
        var gone = scene.RunUntil(() => !show.GameObject.ActiveSelf, 8)!.Value;

        // The object stays active through the hand-back wait, so both delays count.
        Assert.Equal(UnlockCharacterEffect.AutoCloseDelay + UnlockCharacterEffect.HandBackDelay, gone - shown, UiScene.Frame * 2);
    }

    [Fact]
    public void With_sound_off_no_voice_plays_and_the_last_one_is_not_stopped()
    {
        using var game = new HomeGame();
        var show = UnlockCharacterEffect.Create(game.Ui.GameObject);
        var sound = CoreSound.SoundManager.Instance!;
        var voices = new HashSet<string>();
        for (var i = 0; i < 60; i++)
        {
            show.PlayRandomVoice();
            voices.Add(show.currentVoicce);
        }
        // Sixty draws from eleven names should repeat many of them, yet more than five different
        // ones must turn up.
        Assert.Subset(Enumerable.Range(1, 11).Select(Mirelle.Assets.SoundNames.Voice).ToHashSet(), voices);
        Assert.True(voices.Count > 5, "the voice is not drawn at random");
        var last = show.currentVoicce;
        Assert.True(sound.CheckPlayingSound(last));

        game.Db.SetSoundStatus(0);
        show.PlayRandomVoice();
        Assert.Equal(last, show.currentVoicce);
        Assert.True(sound.CheckPlayingSound(last));
    }
}
