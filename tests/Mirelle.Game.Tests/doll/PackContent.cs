namespace Mirelle.Game.Tests.doll;

using Mirelle.Assets;
using Mirelle.Content.Backgrounds;
using Mirelle.Content.Doll;
using Mirelle.Content.Pipeline;
using Mirelle.Content.Ui;
using Mirelle.Engine.Files;

/// <summary>The real doll, catalogue and UI pictures, generated once per test run, for pack items to be worn on.</summary>
internal static class PackContent
{
    private static readonly Lazy<string> Root = new(Generate);

    /// <summary>Files over the shared content with a data folder of their own (the packs go in there).</summary>
    public static GameFiles Files(string dataFolder) =>
        new(dataFolder, Path.Combine(Root.Value, "Assets"), Path.Combine(Root.Value, "Resources"));

    public static string DefaultLooks => File.ReadAllText(Path.Combine(Root.Value, "Resources", DataFiles.DefaultLooks));

    private static string Generate()
    {
        var root = Path.Combine(Path.GetTempPath(), "mirelle-pack-content-" + Guid.NewGuid().ToString("N"));
        var output = new ContentOutput(Path.Combine(root, "Assets"), Path.Combine(root, "Resources"));
        Parallel.Invoke(() => new UiSpriteGenerator().Generate(output), () => new DollGenerator().Generate(output));
        var inGame = BackgroundCatalog.All.Single(s => s.Name == BackgroundNames.InGame);
        output.WriteAsset(inGame.AssetPath, inGame.Render());
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(root, recursive: true); }
            catch (IOException) { }
        };
        return root;
    }
}
