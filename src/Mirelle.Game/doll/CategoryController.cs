namespace SimpleDoll;

using System.Text.Json;
using DataCore;
using Mirelle.Engine;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using SimpleDoll.Packs;
using SimpleDoll.Tool;

/// <summary>
/// Owns the live item catalogue. The built-in catalogue loads when the controller is created; a remote
/// one may later narrow, reorder and reprice it, but never add to it, since every item needs a skin in
/// the doll's skeleton. All look-ups are static and answer from the first controller created in the host
/// this thread is running.
/// </summary>
public sealed class CategoryController : Component
{
    public const string ParseErrorWarning = "Parse json category error!!! Change to use data default";
    private const char UnlockSeparator = ',';

    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };


    /// <summary>The built-in catalogue JSON; set before the object becomes active.</summary>
    public string _dataDefault = "";

    /// <summary>The live categories; a list placed here before the first load is merged with the built-in one.</summary>
    public List<CategoryData> _categoryData = new();

    /// <summary>The live catalogue, empty when no controller is live.</summary>
    public static List<CategoryData> CategoryData => Live?._categoryData ?? new List<CategoryData>();

    private static CategoryController? Live => GameHost.Current is { } host ? LiveOf(host) : null;

    private static CategoryController? LiveOf(GameHost host) =>
        SingletonSlot<CategoryController>.Of(host).instance is { } c && !SingletonRules.IsEmpty(c) ? c : null;

    protected override void Awake()
    {
        if (LiveOf(Host) is not null)
        {
            GameObject.Destroy();
            return;
        }
        SingletonSlot<CategoryController>.Of(Host).instance = this;
        Init(_dataDefault);
    }

    protected override void OnDestroy()
    {
        var slot = SingletonSlot<CategoryController>.Of(Host);
        if (ReferenceEquals(slot.instance, this)) slot.instance = null;
    }

    /// <summary>
    /// Loads a catalogue, or merges one into the live list: categories and items the live list lacks are
    /// dropped, the rest keep the given order and values, and items the player unlocked cost nothing. A
    /// catalogue that cannot be read or merged gives way to the built-in one.
    /// </summary>
    public static void Init(string? json)
    {
        if (Live is not { } owner)
        {
            Log.Warning("no item catalogue is live; catalogue not loaded");
            return;
        }
        Load(owner, json);
        // The player's packs are not in any catalogue text: they follow the built-in items after every load.
        CustomPacks.For(owner.Host).AppendTo(owner._categoryData, SavedUnlocks());
    }

    /// <summary>Puts the player's pack items into the live catalogue after the built-in ones; items already there stay.</summary>
    public static void AddPackItems()
    {
        if (Live is { } owner) CustomPacks.For(owner.Host).AppendTo(owner._categoryData, SavedUnlocks());
    }

    // A catalogue text parsed on a worker ahead of the first load, taken (once) by a load of that same text.
    private sealed class ParsedAhead
    {
        public string? Json;
        public Task<List<CategoryData>>? Parsed;
    }

    /// <summary>
    /// Parses <paramref name="json"/> on a worker, so the controller's first load of that same text (the start-up's)
    /// takes the result instead of parsing on the frame; a text that does not parse fails that load as it would have.
    /// </summary>
    public static void ParseAhead(GameHost host, string json)
    {
        if (string.IsNullOrEmpty(json)) return;
        var ahead = host.Services.GetOrAdd(static _ => new ParsedAhead());
        lock (ahead)
        {
            ahead.Json = json;
            ahead.Parsed = Task.Run(() => Parse(json));
        }
    }

    private static List<CategoryData> Parse(GameHost host, string json)
    {
        if (host.Services.Get<ParsedAhead>() is { } ahead)
        {
            Task<List<CategoryData>>? parsed = null;
            lock (ahead)
            {
                if (ahead.Parsed is not null && ahead.Json == json) parsed = ahead.Parsed;
                if (parsed is not null) (ahead.Json, ahead.Parsed) = (null, null);
            }
            if (parsed is not null) return parsed.GetAwaiter().GetResult();
        }
        return Parse(json);
    }

    private static void Load(CategoryController owner, string? json)
    {
        if (string.IsNullOrEmpty(json))
        {
            owner._categoryData = Parse(owner.Host, owner._dataDefault);
            return;
        }
        try
        {
            var incoming = Parse(owner.Host, json);
            var unlocked = SavedUnlocks();
            var live = owner._categoryData;
            if (live is not { Count: > 0 })
            {
                owner._categoryData = incoming;
                return;
            }
            Merge(incoming, live, unlocked);
            owner._categoryData = incoming;
        }
        catch (Exception)
        {
            Log.Warning(ParseErrorWarning);
            owner._categoryData = Parse(owner._dataDefault);
        }
    }

    /// <summary>Item look-up that ignores white space around the item names.</summary>
    public static ItemData? GetItemInCategory(string categoryName, string itemName)
    {
        var wanted = itemName?.Trim();
        foreach (var category in CategoryData)
        {
            if (category.categoryName != categoryName) continue;
            foreach (var item in category.listItem)
                if (item.itemName?.Trim() == wanted) return item;
        }
        return null;
    }

    /// <summary>Item look-up by exact names.</summary>
    public static ItemData? GetItemData(string categoryName, string itemName)
    {
        foreach (var category in CategoryData)
        {
            if (category.categoryName != categoryName) continue;
            foreach (var item in category.listItem)
                if (item.itemName == itemName) return item;
        }
        return null;
    }

    /// <summary>Skin name of the default item of the categories of slot <paramref name="slot"/>, else "BASE".</summary>
    /// <exception cref="FormatException">A live category name has no slot number.</exception>
    public static string GetNameDefault(int slot) => GetItemDefault(slot)?.GetSkinName() ?? CONFIG.DEFAULT_NAME;

    /// <summary>Skin name of the default item of the categories of that name, else "BASE".</summary>
    public static string GetNameDefault(string categoryName)
    {
        foreach (var category in CategoryData)
        {
            if (category.categoryName != categoryName) continue;
            if (FirstDefault(category) is { } item) return item.GetSkinName();
        }
        return CONFIG.DEFAULT_NAME;
    }

    /// <summary>Skin name of the category's default item, else "BASE".</summary>
    public static string GameNameDefaultOnCategory(CategoryData category) =>
        FirstDefault(category)?.GetSkinName() ?? CONFIG.DEFAULT_NAME;

    /// <summary>The default item of the categories of slot <paramref name="slot"/>, or none.</summary>
    /// <exception cref="FormatException">A live category name has no slot number.</exception>
    public static ItemData? GetItemDefault(int slot)
    {
        foreach (var category in CategoryData)
        {
            if (category.GetSlot() != slot) continue;
            if (FirstDefault(category) is { } item) return item;
        }
        return null;
    }

    /// <summary>True when the item's skin name is one of <paramref name="unlocked"/>.</summary>
    public static bool CheckUnlockItem(ItemData item, string[] unlocked)
    {
        var skin = item.GetSkinName();
        foreach (var entry in unlocked)
            if (!string.IsNullOrEmpty(entry) && entry == skin) return true;
        return false;
    }

    /// <summary>Makes the live item free and adds it to the player's saved unlocks.</summary>
    public static void UnlockItem(ItemData item)
    {
        if (GetItemInCategory(item.categoryName, item.itemName) is { } live) live.cost = 0;
        if (DataBaseManager.Instance is not { } db)
        {
            Log.Warning($"no saved state: unlock of '{item.GetSkinName()}' is not kept");
            return;
        }
        db.SetItemUnlock(db.GetItemUnlock() + UnlockSeparator + item.GetSkinName());
    }

    private static ItemData? FirstDefault(CategoryData category)
    {
        foreach (var item in category.listItem)
            if (item.isDefault) return item;
        return null;
    }

    private static string[] SavedUnlocks() => (DataBaseManager.Instance?.GetItemUnlock() ?? "").Split(UnlockSeparator);

    // Walks back to front so removals never shift what is still to be visited.
    private static void Merge(List<CategoryData> incoming, List<CategoryData> live, string[] unlocked)
    {
        for (var c = incoming.Count - 1; c >= 0; c--)
        {
            var category = incoming[c];
            var known = live.Find(k => k.categoryName == category.categoryName);
            if (known is null)
            {
                incoming.RemoveAt(c);
                continue;
            }
            for (var i = category.listItem.Count - 1; i >= 0; i--)
            {
                var item = category.listItem[i];
                if (!known.listItem.Exists(k => k.itemName == item.itemName)) category.listItem.RemoveAt(i);
                else if (CheckUnlockItem(item, unlocked)) item.cost = 0;
            }
        }
    }

    /// <exception cref="JsonException">Malformed JSON, a category without "listItem", or an empty entry.</exception>
    private static List<CategoryData> Parse(string json)
    {
        var list = JsonSerializer.Deserialize<List<CategoryData>>(json, JsonOptions)
                   ?? throw new JsonException("the catalogue is null");
        for (var c = 0; c < list.Count; c++)
        {
            var category = list[c] ?? throw new JsonException($"catalogue entry {c} is null");
            if (category.listItem is null) throw new JsonException($"category '{category.categoryName}' has a null \"listItem\"");
            for (var i = 0; i < category.listItem.Count; i++)
                if (category.listItem[i] is null) throw new JsonException($"category '{category.categoryName}' item {i} is null");
        }
        return list;
    }
}
