namespace Mirelle.Content.Backgrounds;

using Mirelle.Content.Pipeline;

/// <summary>Paints every background into the asset folder. Scenes are independent, so they render side by side.</summary>
public sealed class BackgroundGenerator : IContentGenerator
{
    public string Name => "backgrounds";
    public int Version => 2;

    public void Generate(ContentOutput output)
    {
        var scenes = BackgroundCatalog.All;
        var images = new byte[scenes.Count][];
        Parallel.For(0, scenes.Count, i => images[i] = scenes[i].Render());
        for (var i = 0; i < scenes.Count; i++)
        {
            output.WriteAsset(scenes[i].AssetPath, images[i]);
            output.Report(scenes[i].AssetPath);
        }
    }
}
