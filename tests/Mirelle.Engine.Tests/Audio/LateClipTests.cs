namespace Mirelle.Engine.Tests.Audio;

using Mirelle.Engine.Audio;
using Mirelle.Engine.Core;
using Mirelle.Engine.Files;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tests.Storage;

/// <summary>Sources asked to play a clip that is still being read on a worker.</summary>
public sealed class LateClipTests : IDisposable
{
    private const float Frame = 1f / 60;
    private static readonly TimeSpan LoadLimit = TimeSpan.FromSeconds(10);

    private readonly TempFolder _folder = new();
    private readonly GameHost _host = new();
    private readonly GatedDevice _device;
    private readonly List<string> _warnings = new();
    // The log is the process's, shared with tests running beside these, so lines are told apart by name.
    private readonly string _name = "Clip" + Guid.NewGuid().ToString("N");
    private Scene _scene = null!;

    public LateClipTests()
    {
        _host.Files = new GameFiles(_folder.File("data"), _folder.File("assets"), _folder.File("res"));
        _device = new GatedDevice(() => _host.Time.RealTime);
        _host.Audio = _device;
        _host.RegisterScene(0, "Audio", s => _scene = s);
        _host.LoadScene(0);
        Directory.CreateDirectory(_folder.File("res/Sounds"));
        File.WriteAllBytes(_folder.File($"res/Sounds/{_name}.wav"), TestWav.Make(frames: 44100));
        Log.AddSink(Sink);
    }

    public void Dispose()
    {
        Log.RemoveSink(Sink);
        _device.Open();
        _device.Dispose();
        _folder.Dispose();
    }

    private void Sink(LogLevel level, string line)
    {
        if (level != LogLevel.Info && line.Contains(_name)) lock (_warnings) _warnings.Add(line);
    }

    private AudioSource Source(bool loop)
    {
        var source = _scene.CreateObject("speaker").AddComponent<AudioSource>();
        source.Clip = AudioResources.LoadSound(_host, _name);
        source.Loop = loop;
        return source;
    }

    private void Run(float seconds)
    {
        for (var i = 0; i < (int)Math.Round(seconds / Frame); i++) _host.Step(Frame);
    }

    // Lets the worker finish; the source sees the clip ready on its next frame.
    private void FinishLoad(AudioSource source)
    {
        _device.Open();
        Assert.True(SpinWait.SpinUntil(() => source.Clip!.State != AudioClipState.Loading, LoadLimit), "the load never ended");
    }

    private int Plays => _device.Channels.Sum(c => c.Calls.Count(call => call == "Play"));

    [Theory]
    [InlineData(false, 0.1f, true)]
    [InlineData(false, 0.3f, false)]
    [InlineData(true, 2f, true)]
    public void AClipReadyLateStartsOnlyWhileAOneShotIsStillTimely(bool loop, float readyAfter, bool starts)
    {
        var source = Source(loop);
        Run(Frame);
        source.Play();
        Assert.Equal(AudioClipState.Loading, source.Clip!.State);

        Run(readyAfter);
        // Waiting on the clip counts as playing only while it may still start, so a pool keeps the player meanwhile.
        Assert.Equal(starts, source.IsPlaying);
        FinishLoad(source);
        Run(2 * Frame);

        Assert.Equal(starts ? 1 : 0, Plays);
        Assert.Equal(starts, source.IsPlaying);
        Assert.Empty(_warnings);
    }

    [Fact]
    public void AClipThatFailsWhileAwaitedStopsTheSourceQuietly()
    {
        _device.Throws = true;
        var source = Source(loop: true);
        source.Play();
        FinishLoad(source);
        Run(2 * Frame);

        Assert.False(source.IsPlaying);
        Assert.Equal(0, Plays);
        // The load's own line says what went wrong; the source adds nothing.
        Assert.Single(_warnings);
    }

    [Fact]
    public void StoppingWhileTheClipLoadsCancelsTheStart()
    {
        var source = Source(loop: true);
        source.Play();
        source.Stop();
        FinishLoad(source);
        Run(0.2f);

        Assert.False(source.IsPlaying);
        Assert.Equal(0, Plays);
    }

    [Fact]
    public void ADelayedOneShotCountsItsWindowFromTheEndOfTheDelay()
    {
        var source = Source(loop: false);
        source.PlayDelayed(0.5f);
        Run(0.55f);
        FinishLoad(source);
        Run(2 * Frame);

        Assert.Equal(1, Plays);
        Assert.True(source.IsPlaying);
    }
}
