namespace SimpleDoll.Packs;

using Mirelle.Engine.Rendering;

/// <summary>
/// One checked pack item, decoded and ready to wear. Its catalogue name carries the pack's name, so it can
/// never take the place of a built-in item or of another pack's.
/// </summary>
public sealed record PackItem(string Pack, string Category, string Name, int Price, IReadOnlyList<PackPiece> Pieces, Texture2D Thumbnail)
{
    public const char PackSeparator = ':';

    public string CatalogueName => Pack + PackSeparator + Name;

    public string SkinName => Category + '/' + CatalogueName;
}
