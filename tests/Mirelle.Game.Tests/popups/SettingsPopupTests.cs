/*
 * Tests the settings popup's two switches against a SoundScene that supplies the scene, the saved
 * data and the sound manager. The constructor builds the popup on its own canvas but leaves it
 * closed; a test sets the saved status if it needs to, calls Open, then flips switches and reads
 * back both the database and the playing sounds.
 */
namespace Mirelle.Game.Tests.popups;

using CoreSound;
using CoreUI;
using DataCore;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;
using Mirelle.Game.Tests.shell;

/// <summary>The sound and music switches over a real sound pool: what each saves and what it starts or stops.</summary>
[Collection(ProcessStateCollection.Name)]
public sealed class SettingsPopupTests : IDisposable
{
    private readonly SoundScene _s = new(poolSize: 4);
    private readonly SettingsPopupController _popup;

    public SettingsPopupTests()
    {
        var canvas = _s.Scene.CreateObject("Canvas", null, isUi: true);
        canvas.AddComponent<Canvas>();
        _popup = SettingsPopupController.Create(canvas).GetComponent<SettingsPopupController>()!;
    }

    public void Dispose() => _s.Dispose();

    private void Open()
    {
        // The wait runs 0.1 s past the popup's own duration, so the switches are used after the
        // opening animation.
        _popup.Show();
        _s.Seconds(BasePopupController.DURATION + 0.1f);
    }

    /// <summary>
    /// Runs the button's click listeners directly, so no pointer position or layout is involved.
    /// </summary>
    private static void Flip(SwitchUIButtonController control) => control.GetComponent<Button>()!.OnClick.Invoke();

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void TheSwitchesShowTheSavedStatus(int sound, int music)
    {
        // The popup already exists when these are saved, so the switches must take their state
        // when it is shown, not when it is built.
        _s.Db.SetSoundStatus(sound);
        _s.Db.SetMusicStatus(music);
        Open();

        Assert.Equal(sound == 1, _popup.soundSwitch!.isOn);
        Assert.Equal(music == 1, _popup.musicSwitch!.isOn);
    }

    [Fact]
    public void MusicOffStopsTheMusicAndTheEffectsPlayingNowAndMusicOnBringsTheLoopBack()
    {
        Open();
        // An effect running beside the music shows that the music switch silences effects too.
        _s.Sound.PlaySound("Long", false, 1f, -1f);
        Assert.True(_s.Sound.CheckPlayingSound(SoundManager.BGM));
        Assert.True(_s.Sound.CheckPlayingSound("Long"));

        Flip(_popup.musicSwitch!);

        Assert.False(_s.Db.GetMusicStatus());
        Assert.False(_s.Sound.CheckPlayingSound(SoundManager.BGM));
        Assert.False(_s.Sound.CheckPlayingSound("Long"));
        // Two more frames would expose anything that restarts the loop while music is off.
        _s.Frames(2);
        Assert.False(_s.Sound.CheckPlayingSound(SoundManager.BGM));

        Flip(_popup.musicSwitch!);

        Assert.True(_s.Db.GetMusicStatus());
        Assert.True(_s.Sound.CheckPlayingSound(SoundManager.BGM));
    }

    [Fact]
    public void SoundOnSavesAndPlaysATapAndSoundOffOnlySaves()
    {
        _s.Db.SetSoundStatus(0);
        Open();

        Flip(_popup.soundSwitch!);
        Assert.True(_s.Db.GetSoundStatus());
        Assert.True(_s.Sound.CheckPlayingSound("Tap"));

        Flip(_popup.soundSwitch!);
        Assert.False(_s.Db.GetSoundStatus());
        // Turning sound off must leave the music loop running; the music switch is the one that
        // stops it.
        Assert.True(_s.Sound.CheckPlayingSound(SoundManager.BGM));
    }
}
