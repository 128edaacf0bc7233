/*
 * Keeps the bytes of each generated sound in memory, so tests can decode one by name through Read
 * as often as they need without running the generator or touching the disk again.
 */
namespace Mirelle.Content.Tests.Sounds;

using Mirelle.Content.Pipeline;
using Mirelle.Content.Sounds;
using Mirelle.Engine.Audio;

/// <summary>Runs the sound generator once into a temporary folder and reads every file back.</summary>
public sealed class GeneratedSounds : IDisposable
{
    public GeneratedSounds()
    {
        Root = Path.Combine(Path.GetTempPath(), "mirelle-sounds-" + Guid.NewGuid().ToString("N"));
        var output = new ContentOutput(Path.Combine(Root, "Assets"), Path.Combine(Root, "Resources"));
        new SoundGenerator().Generate(output);
        foreach (var file in Directory.GetFiles(Path.Combine(Root, "Resources", "Sounds"), "*.wav"))
            Bytes[Path.GetFileNameWithoutExtension(file)] = File.ReadAllBytes(file);
    }

    public string Root { get; }
    /// <summary>
    /// Keyed by file name without folder or extension, such as BGM; the lookup is case-sensitive.
    /// </summary>
    public Dictionary<string, byte[]> Bytes { get; } = new();

    /// <summary>
    /// Decodes the bytes anew on each call. A missing or unreadable sound fails the calling test
    /// with a message naming it, so the result is not null.
    /// </summary>
    public WavData Read(string name)
    {
        Assert.True(Bytes.ContainsKey(name), $"no Sounds/{name}.wav");
        Assert.True(WavReader.TryRead(Bytes[name], out var data, out var error), $"{name}: {error}");
        return data!;
    }

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
