/*
 * Renders the whole sprite catalog in parallel, then writes the pictures and finally the manifest
 * to the output one after another.
 */
namespace Mirelle.Content.Ui;

using Mirelle.Content.Pipeline;

/// <summary>Paints the UI sprites into the built-in resources and writes their manifest.</summary>
public sealed class UiSpriteGenerator : IContentGenerator
{
    public string Name => "ui-sprites";
    public int Version => 4;
    public int Cost => 600;

    public void Generate(ContentOutput output)
    {
        var sprites = UiSpriteCatalog.All;
        var images = new byte[sprites.Count][];
        // Each index fills its own slot, so finishing order doesn't matter and the writes below
        // keep catalog order. Painters may run at the same time and must not share mutable state.
        ContentParallel.For(sprites.Count, i => images[i] = sprites[i].Render());
        for (var i = 0; i < sprites.Count; i++) output.WriteResource(sprites[i].File, images[i]);
        output.WriteResourceText(UiManifest.Path, UiManifest.ToJson(sprites));
        output.Report(UiManifest.Path);
    }
}
