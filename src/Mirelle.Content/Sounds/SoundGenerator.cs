namespace Mirelle.Content.Sounds;

using Mirelle.Content.Pipeline;

/// <summary>Synthesises every sound into the built-in resources. Sounds are independent, so they render side by side.</summary>
public sealed class SoundGenerator : IContentGenerator
{
    public string Name => "sounds";
    public int Version => 1;
    public int Cost => 1300;

    public void Generate(ContentOutput output)
    {
        var sounds = SoundCatalog.All;
        var files = new byte[sounds.Count][];
        ContentParallel.For(sounds.Count, i => files[i] = WavWriter.Encode(sounds[i].Render()));
        for (var i = 0; i < sounds.Count; i++)
        {
            output.WriteResource(sounds[i].ResourcePath, files[i]);
            output.Report(sounds[i].ResourcePath);
        }
    }
}
