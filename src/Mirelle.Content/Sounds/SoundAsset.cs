namespace Mirelle.Content.Sounds;

using Mirelle.Content.Sounds.Synth;
using Mirelle.Engine.Audio;

/// <summary>One named sound of the game and how to make it.</summary>
public sealed record SoundAsset(string Name, SoundKind Kind, Func<SampleBuffer> Render)
{
    public string ResourcePath => AudioResources.ResourcePathOf(Name);
}
