/*
 * Checks by reflection what the assembly of UIManager and the assembly of SpriteNames reference,
 * so that a new dependency on the generator or a drawing library fails a test.
 */
namespace Mirelle.Game.Tests;

using CoreUI;
using Mirelle.Assets;

/// <summary>The game reaches content only through the shared names, never through the generator or a drawing backend.</summary>
public class LayerTests
{
    [Fact]
    public void TheGameUsesTheSharedNamesAndNeitherTheContentNorADrawingLibrary()
    {
        var references = typeof(UIManager).Assembly.GetReferencedAssemblies().Select(a => a.Name).ToList();
        Assert.Contains("Mirelle.Assets", references);
        Assert.DoesNotContain("Mirelle.Content", references);
        Assert.DoesNotContain(references, r => r is not null && (r.StartsWith("Raylib", StringComparison.Ordinal) || r.StartsWith("SkiaSharp", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheSharedNamesDependOnNothingButTheRuntime()
    {
        var references = typeof(SpriteNames).Assembly.GetReferencedAssemblies().Select(a => a.Name).ToList();
        // The prefix ends in a dot, so System.Runtime passes, while netstandard, mscorlib or a
        // null name fails.
        Assert.All(references, r => Assert.True(r is not null && r.StartsWith("System.", StringComparison.Ordinal), $"Mirelle.Assets references {r}"));
    }
}
