namespace Mirelle.Engine.Audio;

/// <summary>
/// The sound output of the machine: turns WAV bytes into clips and hands out channels that play them.
/// A device that cannot play still answers honestly, so game logic sees the same timing everywhere.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>Short name for log lines ("null", "raylib").</summary>
    string Name { get; }

    /// <summary>
    /// Decodes a WAV file and converts it for the device; null when the bytes are not a playable WAV.
    /// Called on worker threads, several at once; a throw counts as a sound that could not be loaded.
    /// </summary>
    AudioClip? LoadClip(string name, ReadOnlySpan<byte> wavBytes);

    /// <summary>A new, idle channel. The caller disposes it when done.</summary>
    IAudioChannel CreateChannel();
}
