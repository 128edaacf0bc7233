namespace Mirelle.Content.Pipeline;

/// <summary>
/// One generator of built-in content (art, sounds, data). Bump <see cref="Version"/> whenever its output
/// changes; the builder regenerates the cache when any version moves.
/// </summary>
public interface IContentGenerator
{
    string Name { get; }
    int Version { get; }

    /// <summary>Writes this generator's files. Must be deterministic: same version, same bytes.</summary>
    void Generate(ContentOutput output);
}
