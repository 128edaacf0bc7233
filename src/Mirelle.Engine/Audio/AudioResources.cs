namespace Mirelle.Engine.Audio;

/// <summary>
/// Loads sounds by name from the built-in resources ("Sounds/" + name + ".wav") and keeps them per host
/// and device. A sound that cannot be loaded logs once and answers null from then on.
/// </summary>
public static class AudioResources
{
    public const string SoundFolder = "Sounds/";
    public const string SoundExtension = ".wav";

    public static AudioClip? LoadSound(GameHost host, string name) =>
        host.Services.GetOrAdd(static _ => new ClipCache()).Load(host, name);

    /// <summary>The resource path of a sound name.</summary>
    public static string ResourcePathOf(string name) => SoundFolder + name + SoundExtension;
}
