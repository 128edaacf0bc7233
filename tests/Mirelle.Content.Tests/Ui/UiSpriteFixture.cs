/*
 * Gives the sprite tests two complete generator runs in folders a and b under one unique temp
 * root. Manifest is parsed from the first run, and the second is there to be compared with it.
 * Dispose releases the document and deletes both runs.
 */
namespace Mirelle.Content.Tests.Ui;

using System.Text.Json;
using Mirelle.Content.Pipeline;
using Mirelle.Content.Ui;

/// <summary>Runs the UI sprite generator twice into fresh temp folders and reads the manifest back.</summary>
public sealed class UiSpriteFixture : IDisposable
{
    public UiSpriteFixture()
    {
        Root = Path.Combine(Path.GetTempPath(), "mirelle-ui-tests-" + Guid.NewGuid().ToString("N"));
        FirstResources = Generate("a");
        SecondResources = Generate("b");
        Manifest = JsonDocument.Parse(File.ReadAllText(Path.Combine(FirstResources, UiManifest.Path)));
    }

    public string Root { get; }
    public string FirstResources { get; }
    public string SecondResources { get; }
    public JsonDocument Manifest { get; }

    /// <summary>
    /// These elements read from Manifest's memory, so they can't be used once the fixture is
    /// disposed.
    /// </summary>
    public JsonElement Sprites => Manifest.RootElement.GetProperty("sprites");

    private string Generate(string run)
    {
        var output = new ContentOutput(Path.Combine(Root, run, "Assets"), Path.Combine(Root, run, "Resources"));
        new UiSpriteGenerator().Generate(output);
        return output.ResourceFolder;
    }

    public void Dispose()
    {
        Manifest.Dispose();
        if (Directory.Exists(Root)) Directory.Delete(Root, recursive: true);
    }
}
