namespace Mirelle.Assets;

/// <summary>The data files of the built-in resources.</summary>
public static class DataFiles
{
    public const string UiManifest = "UI/manifest.json";

    /// <summary>The doll's folder: its skeleton, atlas and atlas pages, track list, catalogue and default looks.</summary>
    public const string DollFolder = "Doll/";
    public const string DollSkeleton = DollFolder + "doll.json";
    public const string DollAtlas = DollFolder + "doll.atlas.json";
    public const string DollTracks = DollFolder + "tracks.txt";
    public const string Catalogue = DollFolder + "catalogue.json";
    public const string DefaultLooks = DollFolder + "default_items.txt";

    /// <summary>The recommended item keys of every battle theme, for its normal and its alternate background.</summary>
    public const string ThemeHints = DollFolder + "theme_hints.json";

    /// <summary>Where every piece of room <paramref name="room"/> sits, with the pieces' names.</summary>
    public static string RoomLayout(int room) => "Rooms/Layout/" + room.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".json";

    /// <summary>How many furniture rooms the content has.</summary>
    public const int RoomCount = 3;
}
