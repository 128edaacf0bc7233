/*
 * Runs the sound manager in a SoundScene, whose clips have known lengths, and steps frames to let
 * sounds play out. Two things are watched: the value returned by a play call, which is 0 when
 * nothing was played, and the number of active players in the pool. The calm loop starts with the
 * scene and holds one player, so the counts include it unless the music is off. Scenes are made
 * through NewScene or added to _scenes, so that Dispose can remove their folders.
 */
namespace Mirelle.Game.Tests.shell;

using CoreSound;
using CoreUI;
using Mirelle.Engine.Audio;
using Mirelle.Game.Tests.foundation;

[Collection(ProcessStateCollection.Name)]
public sealed class SoundManagerTests : IDisposable
{
    private readonly List<SoundScene> _scenes = new();

    public void Dispose()
    {
        // This hook is static, so a test's override would carry over into the next one unless it
        // is put back here.
        SoundManager.IsNativeFullscreenActive = () => false;
        foreach (var s in _scenes) s.Dispose();
    }

    private SoundScene NewScene(int poolSize = 4, bool musicOn = true)
    {
        var s = new SoundScene(poolSize, musicOn);
        _scenes.Add(s);
        return s;
    }

    /// <summary>
    /// Passes on what PlaySound returns: the clip's length when a player took the sound, 0 when
    /// none did.
    /// </summary>
    private static float Tap(SoundScene s, string name = "Tap") => s.Sound.PlaySound(name, false, 1f, -1f);

    [Fact]
    public void StartPlaysTheCalmLoop()
    {
        var s = NewScene();
        Assert.True(s.Sound.CheckPlayingSound(SoundManager.BGM));
        Assert.True(s.Sound.GetAudioSourceById(SoundManager.BGM)!.Loop);
        // Six seconds is twice the clip's length; a sound that did not loop would have ended by
        // then.
        s.Seconds(SoundScene.MusicLength * 2);
        Assert.True(s.Sound.CheckPlayingSound(SoundManager.BGM));
    }

    [Fact]
    public void StartWithMusicOffPlaysNothing()
    {
        var s = NewScene(musicOn: false);
        Assert.DoesNotContain(s.Players, p => p.ActiveSelf);
    }

    [Fact]
    public void SoundOffSilencesEffectsButTheMusicStillPlays()
    {
        var s = NewScene();
        s.Db.SetSoundStatus(0);
        Assert.Equal(0f, Tap(s));
        Assert.False(s.Sound.CheckPlayingSound("Tap"));
        // The loop that started with the scene is stopped first, or the last check would hold even
        // if PlayMusic did nothing.
        s.Sound.StopAllSound("");
        Assert.True(s.Sound.PlayMusic(SoundManager.BGM) > 0);
        Assert.True(s.Sound.CheckPlayingSound(SoundManager.BGM));
    }

    [Fact]
    public void MusicOffStopsBothLoopsButEffectsStillPlay()
    {
        var s = NewScene();
        // Starting the battle loop first makes the check below cover a loop that is stopped, not
        // one that never ran.
        s.Sound.PlayBattleBGM();
        s.Db.SetMusicStatus(0);
        s.Sound.CheckAndPlayBackgroundMusic();
        Assert.False(s.Sound.CheckPlayingSound(SoundManager.BGM));
        Assert.False(s.Sound.CheckPlayingSound(SoundManager.BATTLE_BGM));
        Assert.Equal(0f, s.Sound.PlayMusic(SoundManager.BGM));
        Assert.Equal(SoundScene.TapLength, Tap(s), 3);
    }

    /// <summary>
    /// The battle loop belongs to the four battle screens while visible, and to the editor only
    /// with a theme id set: 3 gives the battle loop, 0 the calm one. A hidden screen does not
    /// count, though its field is filled, and "none" matches no case, so the UI manager's screen
    /// fields stay as they were.
    /// </summary>
    [Theory]
    [InlineData("none", 0, SoundManager.BGM)]
    [InlineData("draw", 0, SoundManager.BATTLE_BGM)]
    [InlineData("stage", 0, SoundManager.BATTLE_BGM)]
    [InlineData("scoring", 0, SoundManager.BATTLE_BGM)]
    [InlineData("result", 0, SoundManager.BATTLE_BGM)]
    [InlineData("editor", 3, SoundManager.BATTLE_BGM)]
    [InlineData("editor", 0, SoundManager.BGM)]
    [InlineData("hidden draw", 0, SoundManager.BGM)]
    public void TheMusicRulePlaysTheLoopOfTheScreenOnDisplay(string screen, int themeId, string expected)
    {
        var s = NewScene();
        var ui = s.Ui;
        ui.themeId = themeId;
        switch (screen)
        {
            case "draw": ui.randThemeScr = s.Screen<RandomThemeScreen>(); break;
            case "stage": ui.pkScr = s.Screen<PKScreen>(); break;
            case "scoring": ui.scoringScr = s.Screen<ScoringScreen>(); break;
            case "result": ui.pkCompletedScr = s.Screen<PKCompletedScreen>(); break;
            case "editor": ui.gameScr = s.Screen<GameScreen>(); break;
            case "hidden draw": ui.randThemeScr = s.Screen<RandomThemeScreen>(visible: false); break;
        }
        s.Sound.CheckAndPlayBackgroundMusic();
        var other = expected == SoundManager.BGM ? SoundManager.BATTLE_BGM : SoundManager.BGM;
        Assert.True(s.Sound.CheckPlayingSound(expected));
        Assert.False(s.Sound.CheckPlayingSound(other));
        // One active player in all shows that the battle loop replaced the calm one instead of
        // joining it.
        Assert.Single(s.Players, p => p.ActiveSelf);
    }

    [Fact]
    public void LeavingTheBattleBringsTheCalmLoopBack()
    {
        var s = NewScene();
        s.Ui.pkCompletedScr = s.Screen<PKCompletedScreen>();
        s.Sound.CheckAndPlayBackgroundMusic();
        // The test destroys the screen but leaves the field as it is, so the rule has to notice a
        // destroyed screen, not just a null field.
        s.Ui.pkCompletedScr.GameObject.Destroy();
        s.Sound.CheckAndPlayBackgroundMusic();
        Assert.True(s.Sound.CheckPlayingSound(SoundManager.BGM));
        Assert.False(s.Sound.CheckPlayingSound(SoundManager.BATTLE_BGM));
    }

    [Fact]
    public void TheNativeFullScreenAdvertSilencesEverything()
    {
        var s = NewScene();
        // A two-second effect runs beside the music, so the silence is shown to cover both.
        Tap(s, "Long");
        SoundManager.IsNativeFullscreenActive = () => true;
        s.Sound.CheckAndPlayBackgroundMusic();
        Assert.DoesNotContain(s.Players, p => p.ActiveSelf);
    }

    /// <summary>
    /// isFirst is true until a return from pause has been handled; the next test sees it turn
    /// false.
    /// </summary>
    [Fact]
    public void NoReturnFromPauseHasBeenHandledAtLaunch()
    {
        var s = NewScene();
        s.Seconds(1);
        Assert.True(s.Sound.isFirst);
    }

    [Fact]
    public void ReturningFromTheBackgroundDropsHalfPlayedSoundsAndRestartsTheRightLoop()
    {
        var s = NewScene();
        s.Ui.pkScr = s.Screen<PKScreen>();
        s.Sound.CheckAndPlayBackgroundMusic();
        // The loop gets more than a second into its three, so a playback time under 0.1 s
        // afterwards can only come from a restart.
        s.Seconds(1f);
        Tap(s, "Long");
        s.Frames(5);

        s.Host.Device.RaisePause(true);
        s.Host.Device.RaisePause(false);
        // Raising the events does not stop the sound yet; the drop and the restart come with the
        // next frame, so one has to be stepped before the checks below.
        Assert.True(s.Sound.CheckPlayingSound("Long"));
        s.Frames(1);

        Assert.False(s.Sound.CheckPlayingSound("Long"));
        var music = s.Sound.GetAudioSourceById(SoundManager.BATTLE_BGM);
        Assert.NotNull(music);
        Assert.True(music.PlaybackTime < 0.1f, $"the loop was not restarted (at {music.PlaybackTime:0.00} s)");
        Assert.False(s.Sound.isFirst);
    }

    [Fact]
    public void PlayersReturnToThePoolWhenTheirClipEndsAndAFullPoolDropsSounds()
    {
        // Of three players the calm loop holds one and two taps take the rest, so the third tap is
        // dropped and returns 0.
        var s = NewScene(poolSize: 3);
        Assert.Equal(SoundScene.TapLength, Tap(s), 3);
        Assert.Equal(SoundScene.TapLength, Tap(s), 3);
        Assert.Equal(0f, Tap(s));
        Assert.Equal(3, s.Players.Count(p => p.ActiveSelf));

        // After 0.3 s both 0.2 s taps have ended, and only the loop still holds a player.
        s.Seconds(SoundScene.TapLength + 0.1f);
        Assert.Equal(1, s.Players.Count(p => p.ActiveSelf));
        Assert.True(Tap(s) > 0);
        Assert.True(Tap(s) > 0);
        // Still three children: the new taps reused returned players and the pool did not grow.
        Assert.Equal(3, s.Players.Count());
        Assert.Equal(2, s.Players.Count(p => p.ActiveSelf && p.Name == "Tap"));
    }

    [Fact]
    public void AMissingSoundPlaysNothingAndReturnsZero()
    {
        var s = NewScene();
        // The UI manager switches the engine log off at start-up; the capture turns it back on.
        using var log = new LogCapture();
        Assert.Equal(0f, Tap(s, "Voice99"));
        Assert.Equal(0f, Tap(s, "Voice99"));
        Assert.False(s.Sound.CheckPlayingSound("Voice99"));
        Assert.Null(s.Sound.GetAudioSourceById("Voice99"));
        Assert.Single(s.Players, p => p.ActiveSelf);
        // Two requests for the same missing name leave one log line between them.
        Assert.Single(log.Lines, l => l.Text.Contains("\"Voice99\""));
    }

    [Fact]
    public void StopSoundStopsEveryPlayerOfThatNameAndStopAllSpareTheException()
    {
        // The loop, two Long and one Tap need four players, so a pool of five drops none of them.
        var s = NewScene(poolSize: 5);
        Tap(s, "Long");
        Tap(s, "Long");
        Tap(s);
        s.Sound.StopSound("Long");
        Assert.False(s.Sound.CheckPlayingSound("Long"));
        Assert.True(s.Sound.CheckPlayingSound("Tap"));
        Assert.True(s.Sound.CheckPlayingSound(SoundManager.BGM));

        s.Sound.StopAllSound(SoundManager.BGM);
        Assert.False(s.Sound.CheckPlayingSound("Tap"));
        Assert.True(s.Sound.CheckPlayingSound(SoundManager.BGM));
    }

    [Fact]
    public void ADelayedSoundHoldsItsPlayerUntilItHasPlayed()
    {
        var s = NewScene();
        // The result is the clip's length alone; the half-second delay is not added.
        Assert.Equal(SoundScene.TapLength, s.Sound.PlaySound("Tap", false, 0.5f, 0.5f), 3);
        // The sound runs from 0.5 to 0.7 s: at 0.6 s it is under way, and by 0.8 s it has ended.
        s.Seconds(0.6f);
        var source = s.Sound.GetAudioSourceById("Tap");
        Assert.NotNull(source);
        Assert.Equal(0.5f, source.Volume);
        s.Seconds(SoundScene.TapLength);
        Assert.False(s.Sound.CheckPlayingSound("Tap"));
    }

    [Fact]
    public void MusicStillLoadingHoldsItsPlayerSoTheHomeRuleDoesNotStartItTwice()
    {
        var gate = new ManualResetEventSlim(false);
        // Loads must run on workers here; if the scene waited for them, its constructor would be
        // stuck behind the closed gate.
        var s = new SoundScene(waitForLoads: false, audio: clock => new GatedDevice(clock, gate));
        _scenes.Add(s);
        var music = s.Sound.GetAudioSourceById(SoundManager.BGM);
        Assert.NotNull(music);
        Assert.False(music.Clip!.IsReady);

        // A player whose clip is still loading has to count as playing, or each of the 30 rounds
        // would start the loop again and fill the pool.
        for (var i = 0; i < 30; i++)
        {
            // What the home screen does each time it opens.
            if (!s.Sound.CheckPlayingSound(SoundManager.BGM)) s.Sound.PlayBGM();
            s.Frames(1);
        }
        Assert.Single(s.Players, p => p.ActiveSelf);

        gate.Set();
        // The load runs on another thread, so this waits in real time; stepping frames would not
        // hurry it.
        Assert.True(SpinWait.SpinUntil(() => music.Clip.IsReady, TimeSpan.FromSeconds(10)));
        s.Frames(2);
        Assert.True(music.IsPlaying);
        Assert.True(music.PlaybackTime > 0, "the music never started once loaded");
        Assert.Single(s.Players, p => p.ActiveSelf);
    }

    /// <summary>The silent device with its loads held until the test lets them through.</summary>
    private sealed class GatedDevice(Func<double> clock, ManualResetEventSlim gate) : IAudioDevice
    {
        private readonly NullAudioDevice _inner = new(clock);

        public string Name => "gated";

        public AudioClip? LoadClip(string name, ReadOnlySpan<byte> wavBytes)
        {
            // The limit lets a load go on after ten seconds even if the test fails before it opens
            // the gate.
            gate.Wait(TimeSpan.FromSeconds(10));
            return _inner.LoadClip(name, wavBytes);
        }

        public IAudioChannel CreateChannel() => _inner.CreateChannel();

        /// <summary>
        /// Opens the gate so that a load still waiting can finish.
        /// </summary>
        public void Dispose() => gate.Set();
    }
}
