/*
 * Checks how AudioResources.LoadSound turns a name into a clip: caching, missing and corrupt
 * files, names that climb out of the folder, and a change of audio device. Each test gets a
 * temporary folder whose res/Sounds directory the host reads, and a log sink that gathers lines
 * for LinesAbout to count. The sink must be removed in Dispose because Log is static and outlives
 * the test.
 */
namespace Mirelle.Engine.Tests.Audio;

using Mirelle.Engine.Audio;
using Mirelle.Engine.Core;
using Mirelle.Engine.Files;
using Mirelle.Engine.Tests.Storage;

public sealed class AudioResourcesTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _lines = new();
    private readonly GameHost _host = new();

    public AudioResourcesTests()
    {
        _host.Files = new GameFiles(_folder.File("data"), _folder.File("assets"), _folder.File("res"));
        Directory.CreateDirectory(_folder.File("res/Sounds"));
        Log.AddSink(Sink);
    }

    public void Dispose()
    {
        Log.RemoveSink(Sink);
        _folder.Dispose();
    }

    private void Sink(LogLevel level, string line)
    {
        // Log is shared, so lines may arrive from tests on other threads; the list is touched only
        // under this lock.
        lock (_lines) _lines.Add(line);
    }

    private int LinesAbout(string name)
    {
        lock (_lines) return _lines.Count(l => l.Contains($"\"{name}\""));
    }

    [Fact]
    public void LoadsAndCachesASoundByName()
    {
        // 22050 frames at the default rate of 44100 last 0.5 s, the length expected below.
        File.WriteAllBytes(_folder.File("res/Sounds/Chime.wav"), TestWav.Make(frames: 22050));
        var clip = AudioResources.LoadSound(_host, "Chime");
        Assert.NotNull(clip);
        Assert.Equal("Chime", clip.Name);
        Assert.Equal(0.5f, clip.Length, 4);
        Assert.Same(clip, AudioResources.LoadSound(_host, "Chime"));
    }

    [Fact]
    public void AMissingSoundIsNullAndLogsOnce()
    {
        // A fresh name keeps the count free of lines that other tests cause in the shared log.
        var name = "Missing" + Guid.NewGuid().ToString("N");
        Assert.Null(AudioResources.LoadSound(_host, name));
        Assert.Null(AudioResources.LoadSound(_host, name));
        Assert.Equal(1, LinesAbout(name));
    }

    [Theory]
    [InlineData("../../escape")]
    [InlineData("/etc/passwd")]
    public void NamesThatLeaveTheSoundFolderAreRefused(string name)
    {
        // From res/Sounds, "../../escape" leads to exactly this file, so null can't be explained
        // by a missing file.
        File.WriteAllBytes(_folder.File("escape.wav"), TestWav.Make());
        Assert.Null(AudioResources.LoadSound(_host, name));
        Assert.Equal(1, LinesAbout(name));
    }

    [Fact]
    public void ACorruptFileIsNullAndLogged()
    {
        var name = "Broken" + Guid.NewGuid().ToString("N");
        // The RIFF and WAVE marks are in place, so the reader has to get past them before it finds
        // junk.
        File.WriteAllBytes(_folder.File($"res/Sounds/{name}.wav"), "RIFF....WAVEjunk"u8.ToArray());
        Assert.Null(AudioResources.LoadSound(_host, name));
        Assert.Equal(1, LinesAbout(name));
    }

    [Fact]
    public void ANewDeviceReloadsClipsForItself()
    {
        File.WriteAllBytes(_folder.File("res/Sounds/Chime.wav"), TestWav.Make());
        var before = AudioResources.LoadSound(_host, "Chime");
        _host.Audio = new NullAudioDevice(() => 0);
        var after = AudioResources.LoadSound(_host, "Chime");
        Assert.NotNull(after);
        Assert.NotSame(before, after);
    }
}
