namespace Mirelle.Engine.Audio;

/// <summary>A loaded sound: its name, format and length, plus whatever the device keeps to play it.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, int channels, int frequency, int frames, object? deviceData = null)
    {
        Name = name;
        Channels = channels;
        Frequency = frequency;
        Frames = frames;
        DeviceData = deviceData;
    }

    public string Name { get; }
    public int Channels { get; }

    /// <summary>Sample rate in Hz.</summary>
    public int Frequency { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int Frames { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Frequency > 0 ? (float)Frames / Frequency : 0f;

    /// <summary>The device's own handle for the samples; only the device that made the clip reads it.</summary>
    public object? DeviceData { get; }

    public override string ToString() => $"{Name} ({Length:0.00} s)";
}
