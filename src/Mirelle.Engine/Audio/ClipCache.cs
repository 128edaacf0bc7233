namespace Mirelle.Engine.Audio;

using System.Diagnostics;
using Mirelle.Engine.Core;

/// <summary>
/// One host's clips by name. A clip is read and decoded on a worker the first time it is asked for (or
/// preloaded); the same clip object is handed out while it loads and after, and a sound that could not be
/// loaded answers null from then on. With <see cref="GameHost.WaitForLoads"/> a load is finished before
/// the clip is handed out.
/// </summary>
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
        var clip = Entry(host, name);
        if (clip is null) return null;
        if (host.WaitForLoads) clip.Finish();
        return clip.State == AudioClipState.Failed ? null : clip;
    }

    /// <summary>Starts loading the clips not asked for yet, without waiting for any.</summary>
    public void Preload(GameHost host, IEnumerable<string> names)
    {
        foreach (var name in names) Entry(host, name);
    }

    private AudioClip? Entry(GameHost host, string name)
    {
        // Clips hold device handles, so a new device starts a new cache.
        if (!ReferenceEquals(host.Audio, _device))
        {
            _clips.Clear();
            _device = host.Audio;
        }
        if (_clips.TryGetValue(name, out var known)) return known;
        var clip = Start(host, name);
        _clips[name] = clip;
        return clip;
    }

    private static AudioClip? Start(GameHost host, string name)
    {
        var clock = Stopwatch.StartNew();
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
        var load = new ClipLoad(host.Audio, name, path);
        load.FrameMs = clock.Elapsed.TotalMilliseconds;
        return new AudioClip(name, load);
    }
}
