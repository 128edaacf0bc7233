/*
 * Supplies stages with generated UI pictures and a painted background. Both are made on first use
 * and then shared, while each call to Files gets a data folder of its own.
 */
namespace Mirelle.Game.Tests.visual;

using Mirelle.Content.Backgrounds;
using Mirelle.Content.Pipeline;
using Mirelle.Content.Ui;
using Mirelle.Engine.Files;
using Mirelle.Engine.Rendering;

/// <summary>
/// The real UI pictures, painted once per test run into a temp folder, and one painted background, so
/// the screenshots show what a player sees.
/// </summary>
internal static class VisualContent
{
    private const string BackdropScene = "10";

    private static readonly Lazy<string> Root = new(Generate);
    private static readonly Lazy<Texture2D?> BackdropTexture = new(PaintBackdrop);

    public static GameFiles Files()
    {
        // The new GUID keeps saved state apart between stages, and a stage can delete its data
        // folder without touching the shared pictures.
        var root = Root.Value;
        return new GameFiles(Path.Combine(root, "data-" + Guid.NewGuid().ToString("N")), Path.Combine(root, "Assets"),
            Path.Combine(root, "Resources"));
    }

    public static Texture2D? Backdrop => BackdropTexture.Value;

    private static string Generate()
    {
        var root = Path.Combine(Path.GetTempPath(), "mirelle-visual-" + Guid.NewGuid().ToString("N"));
        new UiSpriteGenerator().Generate(new ContentOutput(Path.Combine(root, "Assets"), Path.Combine(root, "Resources")));
        // Stages share this folder, so it is removed only at process exit; an IOException there is
        // ignored.
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(root, recursive: true); }
            catch (IOException) { }
        };
        return root;
    }

    private static Texture2D? PaintBackdrop()
    {
        // Falls back to the first scene if the name is missing, and to null if the catalog is
        // empty; the stage then uses a plain colour.
        var scene = BackgroundCatalog.All.FirstOrDefault(s => s.Name == BackdropScene) ?? BackgroundCatalog.All.FirstOrDefault();
        return scene is null ? null : ImageCodec.Decode(scene.Render(), "backdrop");
    }
}
