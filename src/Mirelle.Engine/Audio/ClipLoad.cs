namespace Mirelle.Engine.Audio;

using System.Diagnostics;
using Mirelle.Engine.Core;

/// <summary>
/// Reads one WAV file and has the device decode it, on a worker. Nothing here throws: a missing or bad
/// file ends as a reason, logged by <see cref="Take"/> on the game's thread, so its line comes at the
/// same place in every replay.
/// </summary>
internal sealed class ClipLoad
{
    private readonly Task<Outcome> _task;

    private readonly record struct Outcome(AudioClip? Clip, string? Problem, double ReadMs, double DecodeMs);

    public ClipLoad(IAudioDevice device, string name, string path)
    {
        _task = Task.Run(() => Run(device, name, path));
    }

    public bool IsDone => _task.IsCompleted;

    /// <summary>What asking for the load cost the frame, for the log line.</summary>
    public double FrameMs { get; set; }

    public void Wait() => ((IAsyncResult)_task).AsyncWaitHandle.WaitOne();

    /// <summary>The loaded clip, or null after one log line saying why not.</summary>
    public AudioClip? Take()
    {
        var outcome = _task.IsCompletedSuccessfully
            ? _task.Result
            : new Outcome(null, $"audio: a sound load failed: {_task.Exception?.InnerException?.Message}", 0, 0);
        if (outcome.Problem is { } problem) Log.Warning(problem);
        else Log.Info($"audio: sound \"{outcome.Clip!.Name}\" ({outcome.Clip.Length:0.0} s) loaded off the frame: read {outcome.ReadMs:F1} ms, decoded {outcome.DecodeMs:F1} ms; {FrameMs:F2} ms on the frame");
        return outcome.Clip;
    }

    private static Outcome Run(IAudioDevice device, string name, string path)
    {
        var clock = Stopwatch.StartNew();
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return new Outcome(null, $"audio: sound \"{name}\" not found", 0, 0);
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new Outcome(null, $"audio: sound \"{name}\" could not be read: {e.Message}", 0, 0);
        }
        var readMs = clock.Elapsed.TotalMilliseconds;
        try
        {
            var clip = device.LoadClip(name, bytes);
            var decodeMs = clock.Elapsed.TotalMilliseconds - readMs;
            return clip is null
                ? new Outcome(null, $"audio: sound \"{name}\" is not a playable WAV", readMs, decodeMs)
                : new Outcome(clip, null, readMs, decodeMs);
        }
        catch (Exception e)
        {
            // A worker's exception would surface nowhere useful; the sound is simply not there.
            return new Outcome(null, $"audio: sound \"{name}\" could not be decoded by {device.Name}: {e.GetType().Name}: {e.Message}", readMs, 0);
        }
    }
}
