/*
 * Generates two complete sets of backgrounds up front, so tests can inspect one and compare it
 * with the other. Both lie under one Root, which Dispose deletes with everything in it.
 */
namespace Mirelle.Content.Tests.Backgrounds;

using Mirelle.Content.Backgrounds;
using Mirelle.Content.Pipeline;

/// <summary>Runs the background generator twice into fresh temp folders, once per test class.</summary>
public sealed class BackgroundFixture : IDisposable
{
    public BackgroundFixture()
    {
        // The GUID keeps parallel or repeated test runs out of each other's folders.
        Root = Path.Combine(Path.GetTempPath(), "mirelle-bg-tests-" + Guid.NewGuid().ToString("N"));
        FirstAssets = Generate("a");
        SecondAssets = Generate("b");
    }

    public string Root { get; }
    public string FirstAssets { get; }
    public string SecondAssets { get; }

    private string Generate(string run)
    {
        var output = new ContentOutput(Path.Combine(Root, run, "Assets"), Path.Combine(Root, run, "Resources"));
        // A new generator for each run means no instance state carries over.
        new BackgroundGenerator().Generate(output);
        return output.AssetFolder;
    }

    public void Dispose()
    {
        if (Directory.Exists(Root)) Directory.Delete(Root, recursive: true);
    }
}
