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

    /// <summary>The opponents' first names, one per line.</summary>
    public const string OpponentNames = "Name.txt";

    /// <summary>The battle's own texts: the theme cards' titles and mood sentences, and the audience's comments.</summary>
    public const string BattleFolder = "Battle/";
    public const string BattleThemes = BattleFolder + "themes.json";
    public const string BattleComments = BattleFolder + "comments.txt";

    /// <summary>The ladder's folder: its steps and the collection's themes.</summary>
    public const string LadderFolder = "Ladder/";

    /// <summary>The leaderboard steps, lowest first: id, heart, coin, targetBg, fullItems, items.</summary>
    public const string Leaderboard = LadderFolder + "leaderboard.json";

    /// <summary>The collection's themes: id, topic and the names of their pictures.</summary>
    public const string Collection = LadderFolder + "collection.json";

    /// <summary>Where every piece of room <paramref name="room"/> sits, with the pieces' names.</summary>
    public static string RoomLayout(int room) => "Rooms/Layout/" + room.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".json";

    /// <summary>How many furniture rooms the content has.</summary>
    public const int RoomCount = 3;
}
