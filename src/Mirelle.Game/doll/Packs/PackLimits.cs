namespace SimpleDoll.Packs;

/// <summary>What a pack may hold. Anything past these is skipped with its reason, never read.</summary>
public static class PackLimits
{
    public const string FolderName = "packs";
    public const string ManifestName = "pack.json";
    public const string PictureExtension = ".png";

    public const int MaxItems = 200;
    public const int MaxPictureSide = 4096;
    public const long MaxFileBytes = 16L * 1024 * 1024;
    public const long MaxManifestBytes = 1024 * 1024;
    public const int MaxNameLength = 48;
    public const int MaxTextLength = 64;
    public const int MaxPrice = 1_000_000;

    /// <summary>Thumbnails are kept at most this many pixels a side; the grid shows them at about 200.</summary>
    public const int ThumbnailSide = 256;
}
