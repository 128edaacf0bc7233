/*
 * Reads the game assembly by reflection and fails when it depends on an assembly whose name starts
 * with a forbidden prefix. One test looks at the referenced assembly names, another at the types
 * its public signatures mention. A third runs the same signature scan over this test assembly, to
 * prove that it digs into nested generics and arrays.
 */
namespace Mirelle.Game.Tests;

using System.Reflection;
using CoreUI;
using Mirelle.Game;
using Mirelle.Tests.Shared;

/// <summary>The game sees only the engine: no window library, no drawing library, no content generator.</summary>
public class ArchitectureTests
{
    private static readonly Assembly Game = typeof(GameSetup).Assembly;

    private static readonly string[] Forbidden = ["Raylib-cs", "SkiaSharp", "Mirelle.Content"];

    private static bool IsForbidden(Assembly a) =>
        Forbidden.Any(f => a.GetName().Name!.StartsWith(f, StringComparison.Ordinal));

    [Fact]
    public void The_game_references_only_the_engine_of_our_own_assemblies()
    {
        var names = Game.GetReferencedAssemblies().Select(a => a.Name!).ToList();

        Assert.Contains("Mirelle.Engine", names);
        foreach (var f in Forbidden)
            Assert.DoesNotContain(names, n => n.StartsWith(f, StringComparison.Ordinal));
    }

    [Fact]
    public void No_public_game_signature_names_a_forbidden_type()
    {
        var mentions = PublicSurface.Mentions(Game, IsForbidden);

        Assert.True(mentions.Count == 0, "forbidden types in the game's public surface:\n" + string.Join("\n", mentions));
    }

    [Fact]
    public void The_surface_check_sees_a_type_named_deep_in_a_signature()
    {
        // Here the game's own assembly plays the forbidden one, so the scan must unwrap
        // Dictionary, List and array to report UIManager.
        var mentions = PublicSurface.Mentions(typeof(ArchitectureTests).Assembly, a => a == typeof(GameSetup).Assembly);

        Assert.Contains($"{typeof(SurfaceProbe).FullName}.{nameof(SurfaceProbe.Nested)}: {typeof(UIManager).FullName}", mentions);
    }
}
