/*
 * Inspects the compiled engine assembly by reflection, looking at the assemblies it references and
 * at the types its public signatures mention.
 */
namespace Mirelle.Engine.Tests;

using System.Reflection;
using Mirelle.Engine;
using Mirelle.Tests.Shared;

/// <summary>The engine knows no window library, and keeps its drawing library to itself.</summary>
public class ArchitectureTests
{
    private static readonly Assembly Engine = typeof(GameHost).Assembly;

    [Fact]
    public void The_engine_does_not_reference_the_window_library()
    {
        var names = Engine.GetReferencedAssemblies().Select(a => a.Name).ToList();

        // Finding a reference that must be there shows the list is filled, so the absence checked
        // next means something.
        Assert.Contains("SkiaSharp", names);
        Assert.DoesNotContain("Raylib-cs", names);
    }

    [Fact]
    public void No_public_engine_signature_names_a_drawing_library_type()
    {
        // Matching by prefix also catches companion assemblies whose names begin with SkiaSharp.
        var mentions = PublicSurface.Mentions(Engine, a => a.GetName().Name!.StartsWith("SkiaSharp", StringComparison.Ordinal));

        Assert.True(mentions.Count == 0, "SkiaSharp types in the engine's public surface:\n" + string.Join("\n", mentions));
    }
}
