namespace Mirelle.Engine.Audio;

/// <summary>
/// Loads sounds by name from the built-in resources ("Sounds/" + name + ".wav") and keeps them per host
/// and device. Files are read and decoded on a worker, so asking never waits on the disk: the clip comes
/// back at once and may still be loading (an <see cref="AudioSource"/> starts it once it is ready). A
/// sound that cannot be loaded logs once and answers null from then on.
/// </summary>
public static class AudioResources
{
    public const string SoundFolder = "Sounds/";
    public const string SoundExtension = ".wav";

    public static AudioClip? LoadSound(GameHost host, string name) => Cache(host).Load(host, name);

    /// <summary>Starts reading sounds that will be wanted soon, so they are ready when first played.</summary>
    public static void Preload(GameHost host, params IEnumerable<string> names) => Cache(host).Preload(host, names);

    /// <summary>The resource path of a sound name.</summary>
    public static string ResourcePathOf(string name) => SoundFolder + name + SoundExtension;

    private static ClipCache Cache(GameHost host) => host.Services.GetOrAdd(static _ => new ClipCache());
}
