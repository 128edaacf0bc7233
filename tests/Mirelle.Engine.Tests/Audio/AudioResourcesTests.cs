/*
 * Tests how AudioResources finds, loads, caches and reports sounds, using real files in a
 * temporary folder and a GatedDevice that holds loads until a test opens it. Without WaitForLoads,
 * LoadSound hands out a clip that is still loading, and Settle waits for it to end; with it, the
 * call returns only once the load is over. A log sink collects lines so that tests can count
 * reports about their own sound names.
 */
namespace Mirelle.Engine.Tests.Audio;

using Mirelle.Engine.Audio;
using Mirelle.Engine.Core;
using Mirelle.Engine.Files;
using Mirelle.Engine.Tests.Storage;

public sealed class AudioResourcesTests : IDisposable
{
    private static readonly TimeSpan LoadLimit = TimeSpan.FromSeconds(10);

    private readonly TempFolder _folder = new();
    private readonly List<string> _lines = new();
    private readonly GameHost _host = new();
    private readonly GatedDevice _device;
    // The log is the process's, shared with tests running beside these, so names are made unique.
    private readonly string _tag = Guid.NewGuid().ToString("N")[..8];

    public AudioResourcesTests()
    {
        _host.Files = new GameFiles(_folder.File("data"), _folder.File("assets"), _folder.File("res"));
        // The clock is read through the host at call time, so the device follows the host's time.
        _device = new GatedDevice(() => _host.Time.RealTime);
        _host.Audio = _device;
        Directory.CreateDirectory(_folder.File("res/Sounds"));
        Log.AddSink(Sink);
    }

    public void Dispose()
    {
        Log.RemoveSink(Sink);
        // Lets a load still held at the gate go before the gate and the folder are disposed.
        _device.Open();
        _device.Dispose();
        _folder.Dispose();
    }

    private void Sink(LogLevel level, string line)
    {
        // Workers may log while the test thread counts, so both sides take the lock on the list.
        lock (_lines) _lines.Add(line);
    }

    private int LinesAbout(string name)
    {
        // Matches an opening quote followed by the name, so text after the name, such as an
        // extension, does not matter.
        lock (_lines) return _lines.Count(l => l.Contains($"\"{name}"));
    }

    /// <summary>
    /// Returns the tagged name without folder or extension, which is the form LoadSound takes.
    /// </summary>
    private string Sound(string name, byte[] bytes)
    {
        name += _tag;
        File.WriteAllBytes(_folder.File($"res/Sounds/{name}.wav"), bytes);
        return name;
    }

    // Reading the state settles the clip on this thread, as the game's frame would.
    private static void Settle(AudioClip clip) =>
        Assert.True(SpinWait.SpinUntil(() => clip.State != AudioClipState.Loading, LoadLimit), "the load never ended");

    [Fact]
    public void AClipIsLoadedOnAWorkerOnceAndTheSameClipIsHandedOutBeforeAndAfter()
    {
        var chime = Sound("Chime", TestWav.Make(frames: 22050));

        var clip = AudioResources.LoadSound(_host, chime);
        Assert.NotNull(clip);
        // The gate is still shut, so the load cannot have ended and the length is not known yet.
        Assert.Equal(AudioClipState.Loading, clip.State);
        Assert.Equal(0f, clip.Length);
        Assert.Same(clip, AudioResources.LoadSound(_host, chime));

        _device.Open();
        Settle(clip);
        Assert.Equal(AudioClipState.Ready, clip.State);
        Assert.Equal(chime, clip.Name);
        // 22050 frames at 44100 Hz last 0.5 s.
        Assert.Equal(0.5f, clip.Length, 4);
        Assert.Same(clip, AudioResources.LoadSound(_host, chime));

        var load = Assert.Single(_device.Loads);
        // The device notes the thread that called it, which shows the load did not run on the
        // asking thread.
        Assert.NotEqual(Environment.CurrentManagedThreadId, load.Thread);
        Assert.Equal(1, LinesAbout(chime));
    }

    [Fact]
    public void APreloadedSoundIsTheClipAskedForLaterWithoutASecondRead()
    {
        var chime = Sound("Chime", TestWav.Make());
        var tap = Sound("Tap", TestWav.Make());
        _device.Open();

        AudioResources.Preload(_host, chime, tap, chime);
        // Waits for both loads to start before asking, so the request below meets a sound that is
        // already under way.
        Assert.True(SpinWait.SpinUntil(() => _device.Loads.Count == 2, LoadLimit));
        var clip = AudioResources.LoadSound(_host, chime)!;
        Settle(clip);

        Assert.True(clip.IsReady);
        // Three names were given but chime only loads once. The names are sorted because workers
        // may reach the device in either order.
        Assert.Equal([chime, tap], _device.Loads.Select(l => l.Name).Order());
    }

    [Theory]
    [InlineData("missing", false)]
    [InlineData("missing", true)]
    [InlineData("corrupt", false)]
    [InlineData("corrupt", true)]
    [InlineData("decoder throws", false)]
    [InlineData("decoder throws", true)]
    [InlineData("leaves the folder", false)]
    [InlineData("leaves the folder", true)]
    [InlineData("rooted", false)]
    [InlineData("rooted", true)]
    public void ASoundThatCannotBeLoadedLogsOnceAndIsNullFromThenOn(string fault, bool waitForLoads)
    {
        _host.WaitForLoads = waitForLoads;
        _device.Open();
        var name = fault switch
        {
            "missing" => "Missing" + _tag,
            "corrupt" => Sound("Broken", "RIFF....WAVEjunk"u8.ToArray()),
            "decoder throws" => Sound("Throws", TestWav.Make()),
            "rooted" => "/etc/passwd" + _tag,
            _ => "../../escape" + _tag,
        };
        // This is exactly where the escaping name leads from res/Sounds, so a null for it means
        // the path was refused, not that the file was missing.
        File.WriteAllBytes(_folder.File($"escape{_tag}.wav"), TestWav.Make());
        // The same switch covers the whole device, so it is set only for the case whose file is
        // otherwise valid.
        _device.Throws = fault == "decoder throws";

        var first = AudioResources.LoadSound(_host, name);
        // The escaping path is turned down at once, even without waiting; the other faults come to
        // light during the load.
        if (waitForLoads || fault == "leaves the folder") Assert.Null(first);
        else
        {
            // Asking never waits on the disk, so the first answer is a clip that ends failed.
            Assert.NotNull(first);
            Settle(first);
            Assert.Equal(AudioClipState.Failed, first.State);
        }

        // The failure is remembered: later requests give null straight away instead of a new
        // loading clip.
        Assert.Null(AudioResources.LoadSound(_host, name));
        Assert.Null(AudioResources.LoadSound(_host, name));
        // Three requests were made, yet only the load itself may leave a line.
        Assert.Equal(1, LinesAbout(name));
    }

    [Fact]
    public void WaitingForLoadsHandsOutAClipThatIsAlreadyReady()
    {
        _host.WaitForLoads = true;
        var chime = Sound("Chime", TestWav.Make(frames: 22050));
        // The gate opens well after the ask, so an answer before it would be a clip still loading.
        _ = Task.Delay(50).ContinueWith(_ => _device.Open());

        var clip = AudioResources.LoadSound(_host, chime);

        Assert.NotNull(clip);
        Assert.Equal(AudioClipState.Ready, clip.State);
        Assert.Equal(0.5f, clip.Length, 4);
    }

    [Fact]
    public void ANewDeviceReloadsClipsForItself()
    {
        _host.WaitForLoads = true;
        _device.Open();
        var chime = Sound("Chime", TestWav.Make());
        var before = AudioResources.LoadSound(_host, chime);
        // Clips belong to the device that loaded them, so swapping the device must make the cached
        // one unusable.
        _host.Audio = new NullAudioDevice(() => 0);
        var after = AudioResources.LoadSound(_host, chime);
        Assert.NotNull(after);
        Assert.True(after.IsReady);
        Assert.NotSame(before, after);
    }
}
