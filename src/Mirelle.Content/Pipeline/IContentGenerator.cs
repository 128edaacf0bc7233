namespace Mirelle.Content.Pipeline;

/// <summary>
/// One generator of built-in content (art, sounds, data). The content version follows the generating code
/// by itself; <see cref="Version"/> is only a knob to force a rebuild that no code change shows, such as
/// output that a differing native drawing library changed.
/// </summary>
public interface IContentGenerator
{
    string Name { get; }
    int Version { get; }

    /// <summary>
    /// Roughly how long this generator takes alone, in milliseconds; the builder starts the slowest first so
    /// that it is not left running on its own at the end. Only an order: it never reaches the content.
    /// </summary>
    int Cost => 0;

    /// <summary>Writes this generator's files. Must be deterministic: same code, same bytes.</summary>
    void Generate(ContentOutput output);
}
