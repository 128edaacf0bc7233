/*
 * Tests AudioSource against a RecordingDevice, covering playback time, looping, pausing, delayed
 * starts, volume and release of channels. Each test builds its own AudioScene, acts on a source
 * and steps the host with Run, so no real time passes. Results are read from the source itself and
 * from the channels the device handed out, whose Calls show what reached them.
 */
namespace Mirelle.Engine.Tests.Audio;

using Mirelle.Engine.Audio;

public class AudioSourceTests
{
    [Fact]
    public void OneShotStopsPlayingWhenItsLengthHasPassed()
    {
        var s = new AudioScene();
        var source = s.Source(s.Clip(0.5f));
        // Time passes before Play, so a position wrongly counted from the clock's zero would show
        // up as 0.55 instead of 0.45.
        s.Run(0.1f);
        source.Play();
        s.Run(0.45f);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.PlaybackTime, 0.4f, 0.5f);
        s.Run(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void LoopKeepsPlayingAndWrapsItsTime()
    {
        var s = new AudioScene();
        var source = s.Source(s.Clip(0.5f));
        source.Loop = true;
        source.Play();
        // 1.2 s is two full passes of 0.5 s plus 0.2 s, the middle of the range below.
        s.Run(1.2f);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.PlaybackTime, 0.15f, 0.25f);
    }

    [Fact]
    public void SoundIgnoresTheGameTimeScale()
    {
        var s = new AudioScene();
        var source = s.Source(s.Clip(0.5f));
        // A scale of zero freezes game time, but the device follows real time, so the clip still
        // ends.
        s.Host.Time.TimeScale = 0f;
        source.Play();
        s.Run(0.6f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PauseHoldsThePositionUntilUnpaused()
    {
        var s = new AudioScene();
        var source = s.Source(s.Clip(0.5f));
        source.Play();
        s.Run(0.2f);
        source.Pause();
        // The pause is longer than the clip. If paused time counted, the sound would be over;
        // instead 0.2 s before and 0.2 s after give 0.4 s.
        s.Run(1f);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        source.UnPause();
        s.Run(0.2f);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.PlaybackTime, 0.35f, 0.45f);
    }

    [Fact]
    public void DelayedPlayCountsAsPlayingAndStartsTheChannelAfterTheDelay()
    {
        var s = new AudioScene();
        var source = s.Source(s.Clip(0.5f));
        s.Run(AudioScene.Frame);
        source.PlayDelayed(0.3f);
        Assert.True(source.IsPlaying);
        s.Run(0.25f);
        // Calls are flattened over the channels, so this holds whether or not one has been created
        // yet. At 0.25 s the 0.3 s delay is still running; 0.1 s later it has passed.
        Assert.DoesNotContain("Play", s.Device.Channels.SelectMany(c => c.Calls));
        s.Run(0.1f);
        Assert.Contains("Play", s.Device.Channels.Single().Calls);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void StopCancelsAPendingDelayedStart()
    {
        var s = new AudioScene();
        var source = s.Source(s.Clip(0.5f));
        source.PlayDelayed(0.2f);
        source.Stop();
        // The run goes well past the 0.2 s delay, so a start that was not cancelled would have
        // left a "Play" call.
        s.Run(0.5f);
        Assert.False(source.IsPlaying);
        Assert.DoesNotContain("Play", s.Device.Channels.SelectMany(c => c.Calls));
    }

    [Fact]
    public void DestroyStopsAndReleasesTheChannel()
    {
        var s = new AudioScene();
        var source = s.Source(s.Clip(2f));
        source.Play();
        s.Run(0.1f);
        // Taken before Destroy so that the channel can still be examined afterwards.
        var channel = s.Device.Channels.Single();
        source.GameObject.Destroy();
        Assert.False(channel.IsPlaying);
        Assert.True(channel.Disposed);
    }

    [Fact]
    public void DeactivatingTheObjectStopsPlayback()
    {
        var s = new AudioScene();
        var parent = s.Scene.CreateObject("pool");
        var source = s.Scene.CreateObject("child", parent).AddComponent<AudioSource>();
        source.Clip = s.Clip(2f);
        source.Play();
        // The parent is switched off, not the source's own object, so the change has to travel
        // down the hierarchy.
        parent.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.False(s.Device.Channels.Single().IsPlaying);
    }

    [Fact]
    public void PlayOnAnInactiveObjectOrWithoutAClipDoesNothing()
    {
        var s = new AudioScene();
        var silent = s.Source();
        silent.Play();
        var off = s.Source(s.Clip(1f));
        off.GameObject.SetActive(false);
        off.Play();
        Assert.False(silent.IsPlaying);
        Assert.False(off.IsPlaying);
        // Neither call may even ask the device for a channel.
        Assert.Empty(s.Device.Channels);
    }

    [Fact]
    public void VolumeIsClampedAndReachesThePlayingChannel()
    {
        var s = new AudioScene();
        var source = s.Source(s.Clip(1f));
        source.Play();
        // Volume is set after Play, so each change has to reach a channel already in use: 3
        // arrives as 1 and -1 as 0.
        source.Volume = 3f;
        Assert.Equal(1f, s.Device.Channels.Single().Volume);
        source.Volume = -1f;
        Assert.Equal(0f, s.Device.Channels.Single().Volume);
    }

    [Fact]
    public void ANewHostDeviceGetsANewChannel()
    {
        var s = new AudioScene();
        var source = s.Source(s.Clip(1f));
        source.Play();
        var first = s.Device.Channels.Single();
        var second = new RecordingDevice(() => s.Host.Time.RealTime);
        s.Host.Audio = second;
        // Playing again after the swap must release the old device's channel and take one from the
        // new device.
        source.Play();
        Assert.True(first.Disposed);
        Assert.Single(second.Channels);
        Assert.True(source.IsPlaying);
    }
}
