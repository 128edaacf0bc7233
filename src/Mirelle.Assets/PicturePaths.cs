namespace Mirelle.Assets;

/// <summary>
/// Where pictures live, relative to their folder: backgrounds and avatars in the read-only asset folder,
/// item thumbnails and tab icons in the built-in resources.
/// </summary>
public static class PicturePaths
{
    public const string BackgroundFolder = "Background/";
    public const string BackgroundExtension = ".jpg";
    public const string AvatarFolder = "Avatars/";
    public const string ThumbnailFolder = "Thumbnails/";
    public const string TabIconFolder = "TabIcons/";

    /// <summary>Avatars are numbered from 1 to this.</summary>
    public const int AvatarCount = 8;

    public static string Background(string name) => BackgroundFolder + name + BackgroundExtension;

    public static string Avatar(int id) => AvatarFolder + id.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".png";

    /// <summary>The picture of an item by its item key (category name, "_", item name).</summary>
    public static string Thumbnail(string itemKey) => ThumbnailFolder + itemKey + ".png";

    public static string TabIcon(string category) => TabIconFolder + category + ".png";

    // Poses.

    /// <summary>The pose tab's items are catalogue items of this category, named "Pose_" and the pose number.</summary>
    public const string PoseCategory = "01_Pose";

    /// <summary>The small picture of the doll in pose <paramref name="id"/>.</summary>
    public static string PoseThumbnail(int id) => Thumbnail(PoseCategory + "_Pose_" + id.ToString(System.Globalization.CultureInfo.InvariantCulture));

    // Background selection.
    public const string BgThumbnailFolder = "BgThumbnails/";
    public const string ReplaceBgThumbnailFolder = "ReplaceBg/Thumbnail/";
    public const string BgThumbnailExtension = ".jpg";

    /// <summary>The strip's picture of background <paramref name="id"/> (0 is the plain in-game background).</summary>
    public static string BgThumbnail(int id) => BgThumbnailFolder + id.ToString(System.Globalization.CultureInfo.InvariantCulture) + BgThumbnailExtension;

    /// <summary>The picture that replaces it when the background announcement says so.</summary>
    public static string ReplaceBgThumbnail(int id) =>
        ReplaceBgThumbnailFolder + id.ToString(System.Globalization.CultureInfo.InvariantCulture) + BgThumbnailExtension;

    // The ladder's characters, by character id, and the collection's pictures, by name.
    public const string CharsLockedFolder = "CharsLocked/";
    public const string CharsUnlockedFolder = "CharsUnlocked/";
    public const string CharsZoomFolder = "CharsZoom/";
    public const string CharsNameFolder = "CharsName/";
    public const string ItemsCurtainFolder = "ItemsCurtain/";
    public const string CollectionFolder = "Collection/";
    public const string PictureExtension = ".png";

    /// <summary>The character's full-length silhouette, shown while her step is out of reach.</summary>
    public static string CharsLocked(int id) => CharsLockedFolder + Number(id) + PictureExtension;

    /// <summary>The character's full-length picture on her step.</summary>
    public static string CharsUnlocked(int id) => CharsUnlockedFolder + Number(id) + PictureExtension;

    /// <summary>The tall picture the unlock show's camera passes over.</summary>
    public static string CharsZoom(int id) => CharsZoomFolder + Number(id) + PictureExtension;

    /// <summary>The character's name, lettered for the show's banner.</summary>
    public static string CharsName(int id) => CharsNameFolder + Number(id) + PictureExtension;

    /// <summary>The pieces the character brings, side by side.</summary>
    public static string ItemsCurtain(int id) => ItemsCurtainFolder + Number(id) + PictureExtension;

    public static string Collection(string name) => CollectionFolder + name + PictureExtension;

    private static string Number(int id) => id.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
