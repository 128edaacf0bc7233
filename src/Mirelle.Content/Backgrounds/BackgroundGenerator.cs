namespace Mirelle.Content.Backgrounds;

using Mirelle.Content.Pipeline;
using SkiaSharp;

/// <summary>Paints every background into the asset folder. Scenes are independent, so they render side by side.</summary>
public sealed class BackgroundGenerator : IContentGenerator
{
    public string Name => "backgrounds";
    public int Version => 4;
    public int Cost => 800;

    public void Generate(ContentOutput output)
    {
        var scenes = BackgroundCatalog.All;
        var images = new byte[scenes.Count][];
        ContentParallel.For(scenes.Count, i => images[i] = scenes[i].Render());
        for (var i = 0; i < scenes.Count; i++)
        {
            output.WriteAsset(scenes[i].AssetPath, images[i]);
            output.Report(scenes[i].AssetPath);
        }
        // Each painted scene is decoded once, as the game will read it, and shared by every card cut from it.
        var decoded = new SKImage[scenes.Count];
        try
        {
            ContentParallel.For(scenes.Count, i => decoded[i] = Decode(images[i]));
            SKImage? Picture(string name) => IndexOf(scenes, name) is var i and >= 0 ? decoded[i] : null;
            var jobs = new List<(string Path, Func<byte[]> Paint)>();
            // The background selection's strip cards, cut from the pictures just painted.
            for (var id = 0; id <= Mirelle.Assets.BackgroundNames.ThemeCount; id++)
            {
                if (Picture(BackgroundThumbnails.SceneName(id)) is not { } picture) continue;
                jobs.Add((Mirelle.Assets.PicturePaths.BgThumbnail(id), () => BackgroundThumbnails.Card(picture, replacement: false)));
                jobs.Add((Mirelle.Assets.PicturePaths.ReplaceBgThumbnail(id), () => BackgroundThumbnails.Card(picture, replacement: true)));
            }
            // The battle's theme cards and hint pictures, from the same pictures.
            jobs.AddRange(Battle.BattleCards.Jobs(Picture));
            var cards = new byte[jobs.Count][];
            ContentParallel.For(jobs.Count, i => cards[i] = jobs[i].Paint());
            for (var i = 0; i < jobs.Count; i++) output.WriteResource(jobs[i].Path, cards[i]);
        }
        finally
        {
            foreach (var image in decoded) image?.Dispose();
        }
    }

    private static SKImage Decode(byte[] jpeg)
    {
        using var bitmap = SKBitmap.Decode(jpeg) ?? throw new InvalidOperationException("background does not decode");
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private static int IndexOf(IReadOnlyList<BackgroundScene> scenes, string name)
    {
        for (var i = 0; i < scenes.Count; i++)
            if (scenes[i].Name == name) return i;
        return -1;
    }
}
