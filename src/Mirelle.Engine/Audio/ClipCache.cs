/*
 * Looks up a host's sounds by name and reads each from the resource folder on first request. Load
 * answers from the dictionary when it can; otherwise Read finds the file, has the host's audio
 * device decode it, and logs a warning for the failures it handles. Those failures come back as
 * null and are stored like clips.
 */
namespace Mirelle.Engine.Audio;

using Mirelle.Engine.Core;

/// <summary>One host's loaded clips, remembered with their failures so a missing sound is looked for once.</summary>
internal sealed class ClipCache
{
    /// <summary>
    /// A null value marks a sound that failed to load, while a missing key means it was not tried
    /// yet.
    /// </summary>
    private readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);
    private IAudioDevice? _device;

    public AudioClip? Load(GameHost host, string name)
    {
        // Clips hold device handles, so a new device starts a new cache.
        if (!ReferenceEquals(host.Audio, _device))
        {
            _clips.Clear();
            _device = host.Audio;
        }
        // This also returns a remembered null, which keeps the warning from being logged again.
        if (_clips.TryGetValue(name, out var cached)) return cached;
        var clip = Read(host, name);
        _clips[name] = clip;
        return clip;
    }

    private static AudioClip? Read(GameHost host, string name)
    {
        if (host.Files is not { } files)
        {
            Log.Warning($"audio: no resource folder, sound \"{name}\" not loaded");
            return null;
        }
        string path;
        try
        {
            path = files.ResourcePath(AudioResources.ResourcePathOf(name));
        }
        catch (ArgumentException e)
        {
            Log.Warning($"audio: sound name \"{name}\" refused: {e.Message}");
            return null;
        }
        if (!File.Exists(path))
        {
            Log.Warning($"audio: sound \"{name}\" not found");
            return null;
        }
        try
        {
            // Exceptions other than the two caught below leave Load before anything is stored, so
            // the next request tries again.
            var clip = host.Audio.LoadClip(name, File.ReadAllBytes(path));
            if (clip is null) Log.Warning($"audio: sound \"{name}\" is not a playable WAV");
            return clip;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"audio: sound \"{name}\" could not be read: {e.Message}");
            return null;
        }
    }
}
