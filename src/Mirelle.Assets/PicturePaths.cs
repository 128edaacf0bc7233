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

    // The battle's theme cards and hint backgrounds.
    public const string ThemeCardFolder = "RandomScreen/";
    public const string ReplaceThemeCardFolder = "ReplaceBg/RandomScreen/";
    public const string HintBgFolder = "HintBG/";
    public const string ReplaceHintBgFolder = "ReplaceBg/HintBG/";
    public const string CardExtension = ".png";
    public const string HintBgExtension = ".jpg";

    /// <summary>The draw screen's card picture of theme <paramref name="id"/>.</summary>
    public static string ThemeCard(int id) => ThemeCardFolder + id.ToString(System.Globalization.CultureInfo.InvariantCulture) + CardExtension;

    /// <summary>The card picture that replaces it when the background announcement says so.</summary>
    public static string ReplaceThemeCard(int id) => ReplaceThemeCardFolder + id.ToString(System.Globalization.CultureInfo.InvariantCulture) + CardExtension;

    /// <summary>The hint popup's picture of theme <paramref name="id"/>, on its normal or alternate background.</summary>
    public static string HintBackground(int id, bool alternate) =>
        HintBgFolder + id.ToString(System.Globalization.CultureInfo.InvariantCulture) + (alternate ? "_1" : "") + HintBgExtension;

    public static string ReplaceHintBackground(int id) => ReplaceHintBgFolder + id.ToString(System.Globalization.CultureInfo.InvariantCulture) + HintBgExtension;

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

    // Furniture rooms: r is the room id, i the item number (1 to 12), v the variant (1 or 2).
    public const string RoomFolder = "Rooms/";
    public const string RoomExtension = ".png";

    /// <summary>The parts of the wall, item 2, in the order of its slot's children.</summary>
    public static readonly IReadOnlyList<string> WallParts = ["a", "b", "c", "d"];

    /// <summary>The room's name on a ribbon (the room list and the unlock dialog).</summary>
    public static string RoomLabel(int room) => RoomFolder + "Labels/" + N(room) + RoomExtension;

    /// <summary>The room furnished, as the room list shows it.</summary>
    public static string RoomPreview(int room) => RoomFolder + "Preview/" + N(room) + RoomExtension;

    /// <summary>The unlock dialog's picture of item <paramref name="item"/>.</summary>
    public static string RoomIcon(int room, int item) => RoomFolder + "Icons/" + N(room) + "/" + N(item) + RoomExtension;

    /// <summary>The choose panel's card of variant <paramref name="variant"/> of an item.</summary>
    public static string RoomThumbnail(int room, int item, int variant) =>
        RoomFolder + "Thumbnails/" + N(room) + "/" + N(item) + "_" + N(variant) + RoomExtension;

    /// <summary>The placed item; the wall adds its part letter (<see cref="WallParts"/>).</summary>
    public static string RoomItem(int room, int item, int variant, string part = "") =>
        RoomFolder + "Items/" + N(room) + "/" + N(item) + "_" + N(variant) + part + RoomExtension;

    /// <summary>What the room shows until its floor, wall or large piece is placed.</summary>
    public static string RoomDirtyFloor(int room) => RoomFolder + "Dirty/" + N(room) + "/floor" + RoomExtension;
    public static string RoomDirtyWall(int room) => RoomFolder + "Dirty/" + N(room) + "/wall" + RoomExtension;
    public static string RoomDirtyItem(int room) => RoomFolder + "Dirty/" + N(room) + "/item" + RoomExtension;

    private static string N(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
