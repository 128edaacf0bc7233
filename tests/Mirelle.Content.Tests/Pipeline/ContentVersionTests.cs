/*
 * Pins down what the content version depends on. VersionOf is fed made-up generators, assemblies
 * and files, and each theory row changes one of them and must get a version unlike the baseline.
 * The order of generators counts, the order of assemblies does not. A last test asks the real
 * builder which assemblies it covers.
 */
namespace Mirelle.Content.Tests.Pipeline;

using Mirelle.Content.Pipeline;

public class ContentVersionTests
{
    /// <summary>
    /// Fixed ids stand in for those of real assemblies, so the results do not depend on how the
    /// tests were compiled.
    /// </summary>
    private static readonly Guid ContentModule = new("11111111-1111-1111-1111-111111111111");
    private static readonly Guid EngineModule = new("22222222-2222-2222-2222-222222222222");
    private static readonly Guid OtherModule = new("33333333-3333-3333-3333-333333333333");

    private static readonly (string, int)[] Generators = [("backgrounds", 2), ("sounds", 1)];
    private static readonly (string, Guid)[] Code = [("Mirelle.Content", ContentModule), ("Mirelle.Engine", EngineModule)];
    private static readonly (string, byte[])[] Fonts = [("Bold.ttf", [1, 2, 3])];

    /// <summary>
    /// An argument left out takes the baseline value, so each row states only its one change. Only
    /// null falls back; an empty array would be passed on as it is.
    /// </summary>
    private static string Version((string, int)[]? generators = null, (string, Guid)[]? code = null, (string, byte[])[]? files = null) =>
        ContentBuilder.VersionOf(generators ?? Generators, code ?? Code, files ?? Fonts);

    /// <summary>
    /// Each row pairs a description with the version after the change. The missing font keeps its
    /// name but has no bytes, so the row tests an empty file, not a shorter list.
    /// </summary>
    public static TheoryData<string, string> Changes => new()
    {
        { "a generator's version is bumped", Version(generators: [("backgrounds", 3), ("sounds", 1)]) },
        { "a generator is renamed", Version(generators: [("scenery", 2), ("sounds", 1)]) },
        { "a generator is added", Version(generators: [("backgrounds", 2), ("sounds", 1), ("doll", 1)]) },
        { "a generator is removed", Version(generators: [("backgrounds", 2)]) },
        { "the build order changes", Version(generators: [("sounds", 1), ("backgrounds", 2)]) },
        { "the content code is rebuilt with a change", Version(code: [("Mirelle.Content", OtherModule), ("Mirelle.Engine", EngineModule)]) },
        { "the engine code is rebuilt with a change", Version(code: [("Mirelle.Content", ContentModule), ("Mirelle.Engine", OtherModule)]) },
        { "an assembly joins the code", Version(code: [.. Code, ("Mirelle.Assets", OtherModule)]) },
        { "a font's bytes change", Version(files: [("Bold.ttf", [1, 2, 4])]) },
        { "a font goes missing", Version(files: [("Bold.ttf", [])]) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AnyChangeToWhatMakesTheContentGivesANewVersion(string change, string changed) =>
        Assert.True(Version() != changed, change);

    [Fact]
    public void TheSameInputsGiveTheSameVersionWhateverOrderTheAssembliesComeIn()
    {
        Assert.Equal(Version(), Version());
        // The same two assemblies swapped: the order in which they are found must not lead to a
        // rebuild.
        Assert.Equal(Version(), Version(code: [Code[1], Code[0]]));
        // Twelve lowercase hex digits, with nothing in them that a folder name could not hold.
        Assert.Matches("^[0-9a-f]{12}$", Version());
    }

    [Fact]
    public void TheRealVersionIsStableAndCoversTheContentTheEngineTheNamesAndTheDrawingLibrary()
    {
        // Two separate calculations in one process must agree, or no start could find the content
        // built before.
        Assert.Equal(ContentBuilder.ContentVersion(), ContentBuilder.ContentVersion());
        var names = ContentBuilder.CodeAssemblies(ContentBuilder.Generators).Select(a => a.GetName().Name).ToList();
        // Superset asks that the four names be among those found; more assemblies are allowed.
        Assert.Superset(new HashSet<string?> { "Mirelle.Content", "Mirelle.Engine", "Mirelle.Assets", "SkiaSharp" }, names.ToHashSet());
    }
}
