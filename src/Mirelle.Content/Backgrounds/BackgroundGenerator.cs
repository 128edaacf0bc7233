namespace Mirelle.Content.Backgrounds;

using Mirelle.Content.Pipeline;

/// <summary>Paints every background into the asset folder. Scenes are independent, so they render side by side.</summary>
public sealed class BackgroundGenerator : IContentGenerator
{
    public string Name => "backgrounds";
    public int Version => 4;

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
        // The background selection's strip cards, cut from the pictures just painted.
        for (var id = 0; id <= Mirelle.Assets.BackgroundNames.ThemeCount; id++)
        {
            var index = IndexOf(scenes, BackgroundThumbnails.SceneName(id));
            if (index < 0) continue;
            output.WriteResource(Mirelle.Assets.PicturePaths.BgThumbnail(id), BackgroundThumbnails.Card(images[index], replacement: false));
            output.WriteResource(Mirelle.Assets.PicturePaths.ReplaceBgThumbnail(id), BackgroundThumbnails.Card(images[index], replacement: true));
        }
        // The battle's theme cards and hint pictures, from the same pictures.
        Battle.BattleCards.Write(output, name => IndexOf(scenes, name) is var i and >= 0 ? images[i] : null);
    }

    private static int IndexOf(IReadOnlyList<BackgroundScene> scenes, string name)
    {
        for (var i = 0; i < scenes.Count; i++)
            if (scenes[i].Name == name) return i;
        return -1;
    }
}
