namespace SimpleDoll;

using DataCore;
using Mirelle.Engine.Core;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Skeleton;
using SimpleDoll.Tool;

/// <summary>
/// One dressed doll. The look is an array of skin entries, one per slot (slot n at index n - 1); every
/// change rebuilds the figure's combined skin and tints from it, so the array is the only state that
/// matters. The clothing rules keep the look wearable: a dress excludes tops and bottoms, a skirt
/// excludes pants, and emptied slots fall back to the catalogue's default items.
/// </summary>
public sealed partial class CharacterController : Component
{
    public const int POSE = 1;
    public const int HAIR = 2;
    public const int HAIR_COLOR = 3;
    public const int EYE_BROW = 4;
    public const int EYES = 5;
    public const int BLUSH = 6;
    public const int MOUTH = 7;
    public const int EARRINGS = 8;
    public const int DRESS = 9;
    public const int TSHIRT = 10;
    public const int JACKET = 11;
    public const int SKIRT = 12;
    public const int SOCK = 12;
    public const int PANT = 13;
    public const int SHOE = 14;
    public const int HEAD_ACC = 15;
    public const int GLASSES = 16;
    public const int HANDACCS = 17;
    public const int MISC = 18;
    public const int SKIN = 19;
    public const int HAIR_UP = 20;
    public const int HAIR_DOWN = 21;

    public const int TOTAL_TAB = 18;
    public const int TOTAL_ANIM = 5;

    /// <summary>Slots the rules address; shorter looks are padded with "BASE" before a rule writes.</summary>
    public const int LOOK_SLOTS = HAIR_DOWN;

    /// <summary>Length of a randomised look; the entries past slot 21 stay "BASE".</summary>
    public const int RANDOM_LOOK_SIZE = 30;

    public const string SKIN_NAME = "Character";
    public const string NEUTRAL_HAIR_UP = CONFIG.TAB_HAIR_UP_COLOR + "/00_L";
    public const string NEUTRAL_HAIR_DOWN = CONFIG.TAB_HAIR_DOWN_COLOR + "/00_R";
    public const char LOOK_SEPARATOR = ',';

    /// <summary>Further hair-colour draws before taking the first item of the other hair part outright.</summary>
    public const int HAIR_COLOR_DRAWS = 32;

    private const int RandomSkinColors = 4;
    private const int Percent = 100;
    private const int SkirtKeptBelow = 50;
    private const int MinTintParts = 3;
    private const int SlotDigits = 2;

    /// <summary>Upper-hair tint targets, in the order they are applied.</summary>
    public static readonly string[] HairUpSlots =
    [
        "FrontHair_01", "BackHair_01", "BackHair_Short_01", "BackHair_Long_01", "Pigtail_High_Back_01_L",
        "Pigtail_High_Back_01_R", "Pigtail_Back_01", "Pigtail_Low_Back_01_L", "Pigtail_Low_Back_01_L_Offset",
        "Pigtail_Low_Back_01_R", "MidHair_01", "BackHair_Front_01", "Pigtail_Front_01_R",
    ];

    public static readonly string[] HairDownSlots =
    [
        "FrontHair_02", "BackHair_02", "BackHair_Short_02", "BackHair_Front_02", "BackHair_Long_02",
        "Pigtail_High_Back_02_L", "Pigtail_High_Back_02_R", "Pigtail_Back_02", "Pigtail_Low_Back_02_L",
        "Pigtail_Low_Back_02_L_Offset", "Pigtail_Low_Back_02_R", "MidHair_02", "Pigtail_Front_02_R",
    ];

    public static readonly string[] SkinSlots =
    [
        "HEAD", "TORSO", "SHOULDER_L", "SHOULDER_R", "FOREARM_L", "FOREARM_R", "HAND_Default_L", "HAND_Default_R",
        "LEG_L", "LEG_R", "HAND_Pose01_R", "HAND_Pose02_R", "HAND_Pose03_R", "HAND_Lose_L", "HAND_Lose_R",
    ];

    /// <summary>The current look, one skin entry per slot.</summary>
    public string[] combinedSkins = [];

    /// <summary>Shows the player's saved look when the doll starts.</summary>
    public bool isGetDataMain;

    /// <summary>Animation names by index (see <see cref="ChangeAnimation"/>).</summary>
    public string[] tracks = [];

    public CharacterEffect? _characterEffect;

    /// <summary>The figure; when unset, the doll's own skeleton component is used.</summary>
    public SkeletonComponent? _skeletonAnimation;

    /// <summary>The last randomised look, kept for inspection.</summary>
    public List<string>? test;

    private AnimationState? _animationState;
    private Skin? _combinedSkin;
    private bool _isBackIdle;

    /// <summary>The skin built by the last rebuild.</summary>
    public Skin? CombinedSkin => _combinedSkin;

    /// <summary>Whether the doll returns to idle when the current animation ends.</summary>
    public bool IsBackIdle => _isBackIdle;

    private Skeleton? Figure => Renderer?.Skeleton;

    private SkeletonComponent? Renderer =>
        _skeletonAnimation is { IsDestroyed: false } r ? r : _skeletonAnimation = GetComponent<SkeletonComponent>();

    protected override void Start()
    {
        if (isGetDataMain)
        {
            var saved = DataBaseManager.Instance?.GetItemCharacter() ?? "";
            if (saved == "") saved = GetDataDefault();
            combinedSkins = saved.Split(LOOK_SEPARATOR);
        }
        TakeAnimationState();
        OnChangeSkin();
        ChangeAnimation(0, false, false);
    }

    protected override void OnDestroy()
    {
        if (_animationState is not null) _animationState.Complete -= OnAnimationComplete;
    }

    /// <summary>Puts on an item: hair and skin colours become tints, anything else takes its slot.</summary>
    public void ChangeItem(ItemData item)
    {
        try
        {
            switch (CategoryData.SlotNumber(item.categoryName))
            {
                case HAIR_COLOR:
                    EnsureSlots();
                    if (item.posCell == POSITION_CELL.RIGHT)
                    {
                        SetEntry(HAIR_DOWN, CONFIG.TAB_HAIR_DOWN_COLOR + ItemData.SkinSeparator + item.itemName);
                        ClearExactHairColor(upper: false);
                    }
                    else if (item.posCell == POSITION_CELL.LEFT)
                    {
                        SetEntry(HAIR_UP, CONFIG.TAB_HAIR_UP_COLOR + ItemData.SkinSeparator + item.itemName);
                        ClearExactHairColor(upper: true);
                    }
                    OnChangeSkin();
                    break;
                case SKIN:
                    EnsureSlots();
                    PlayEffect(EFFECT_CHARACTER.VFX_WHOLE_BODY);
                    SetEntry(SKIN, CONFIG.TAB_SKIN_COLOR + ItemData.SkinSeparator + item.itemName);
                    OnChangeSkin();
                    break;
                default:
                    AddItem(item.GetSkinName());
                    break;
            }
        }
        catch (Exception e)
        {
            Log.Warning($"doll {Name}: could not put on '{item?.GetSkinName()}': {e.Message}");
        }
    }

    /// <summary>Puts a skin entry into its slot, plays the slot's effect and applies the clothing rules.</summary>
    public void AddItem(string skinName)
    {
        int n;
        try
        {
            n = CategoryData.SlotNumber(skinName.Split(ItemData.SkinSeparator)[0]);
        }
        catch (Exception e)
        {
            Log.Warning($"doll {Name}: '{skinName}' names no slot: {e.Message}");
            return;
        }
        if (n < 1)
        {
            Log.Warning($"doll {Name}: '{skinName}' names slot {n}");
            return;
        }
        EnsureSlots(n);
        SetEntry(n, skinName);
        var effect = EffectForSlot(n);
        if (effect != EFFECT_CHARACTER.NONE) PlayEffect(effect);
        if (n == DRESS)
        {
            for (var s = TSHIRT; s <= PANT; s++) SetEntry(s, CONFIG.DEFAULT_NAME);
        }
        else if (n is >= TSHIRT and <= PANT)
        {
            if (Entry(DRESS) != CONFIG.DEFAULT_NAME)
            {
                SetEntry(TSHIRT, CategoryController.GetNameDefault(TSHIRT));
                SetEntry(PANT, CategoryController.GetNameDefault(PANT));
                SetEntry(n, skinName);
            }
            SetEntry(DRESS, CONFIG.DEFAULT_NAME);
            if (n == SKIRT) SetEntry(PANT, CONFIG.DEFAULT_NAME);
            else if (n == PANT) SetEntry(SKIRT, CONFIG.DEFAULT_NAME);
        }
        OnChangeSkin();
    }

    /// <summary>
    /// Takes an item off. Its slot gets its category's default item back, except that a skirt or a dress
    /// gives way to the default pants (a dress also brings the default shirt back).
    /// </summary>
    public void RemoveItem(ItemData item)
    {
        try
        {
            EnsureSlots();
            var slot = CategoryData.SlotNumber(item.categoryName);
            if (slot == HAIR_COLOR)
            {
                var upper = item.posCell == POSITION_CELL.LEFT;
                if (upper) SetEntry(HAIR_UP, NEUTRAL_HAIR_UP);
                else SetEntry(HAIR_DOWN, NEUTRAL_HAIR_DOWN);
                ClearExactHairColor(upper);
            }
            else
            {
                var category = item.categoryName;
                string fallback;
                if (category == CategoryPart(Entry(SKIRT)))
                {
                    fallback = CONFIG.TAB_PANT;
                }
                else if (category == CategoryPart(Entry(DRESS)))
                {
                    SetEntry(TSHIRT, CategoryController.GetNameDefault(TSHIRT));
                    fallback = CONFIG.TAB_PANT;
                }
                else
                {
                    fallback = category;
                }
                EnsureSlots(slot);
                SetEntry(slot, CategoryController.GetNameDefault(fallback));
            }
            OnChangeSkin();
        }
        catch (Exception e)
        {
            Log.Warning($"doll {Name}: could not take off '{item?.GetSkinName()}': {e.Message}");
        }
    }

    /// <summary>A random look of 30 entries: one item of each category, no dress, skirt or pants but not both.</summary>
    public void RandomAllItem()
    {
        try
        {
            var look = DrawRandomLook(Host.Random, out var r);
            test = look;
            combinedSkins = look.ToArray();
            if (r >= SkirtKeptBelow) SetEntry(SKIRT, CONFIG.DEFAULT_NAME);
            else if (Entry(SKIRT) != CONFIG.DEFAULT_NAME) SetEntry(PANT, CONFIG.DEFAULT_NAME);
            OnChangeSkin();
        }
        catch (Exception e)
        {
            Log.Warning($"doll {Name}: random look failed: {e.Message}");
        }
    }

    // The draw of a random look: one item per category, then the skirt draw r; the skirt rule is the caller's.
    private List<string> DrawRandomLook(GameRandom rng, out int r)
    {
        var look = Enumerable.Repeat(CONFIG.DEFAULT_NAME, RANDOM_LOOK_SIZE).ToList();
        foreach (var category in CategoryController.CategoryData)
        {
            var items = category.listItem;
            if (items.Count == 0) continue;
            var drawn = items[rng.Range(0, items.Count)];
            var n = category.GetSlot();
            if (n < 1 || n > look.Count) continue;
            switch (n)
            {
                case POSE:
                case DRESS:
                    break;
                case HAIR_COLOR:
                    var other = DrawOtherHairPart(items, drawn, rng);
                    var (up, down) = drawn.posCell == POSITION_CELL.LEFT ? (drawn, other) : (other, drawn);
                    look[HAIR_UP - 1] = CONFIG.TAB_HAIR_UP_COLOR + ItemData.SkinSeparator + up.itemName;
                    look[HAIR_DOWN - 1] = CONFIG.TAB_HAIR_DOWN_COLOR + ItemData.SkinSeparator + down.itemName;
                    break;
                case SKIN:
                    look[n - 1] = items[rng.Range(0, Math.Min(RandomSkinColors, items.Count))].GetSkinName();
                    break;
                default:
                    look[n - 1] = drawn.GetSkinName();
                    break;
            }
        }
        r = rng.Range(0, Percent);
        look[HAIR_COLOR - 1] = CONFIG.DEFAULT_NAME;
        look[DRESS - 1] = CONFIG.DEFAULT_NAME;
        return look;
    }

    /// <summary>The default look from the catalogue, with neutral hair tints.</summary>
    public string GetDataDefault()
    {
        var categories = CategoryController.CategoryData;
        Log.Info("category count:" + categories.Count);
        var look = Enumerable.Repeat(CONFIG.DEFAULT_NAME, Math.Max(categories.Count + 2, LOOK_SLOTS)).ToArray();
        look[HAIR_UP - 1] = NEUTRAL_HAIR_UP;
        look[HAIR_DOWN - 1] = NEUTRAL_HAIR_DOWN;
        foreach (var category in categories)
        {
            var n = category.GetSlot();
            foreach (var item in category.listItem)
            {
                if (!item.isDefault) continue;
                if (n < 1 || n > look.Length)
                {
                    Log.Warning($"category '{category.categoryName}' has no slot in a look");
                    break;
                }
                look[n - 1] = item.GetSkinName();
            }
        }
        return string.Join(LOOK_SEPARATOR, look);
    }

    /// <summary>
    /// The items worn from a category: for hair colours the upper and lower tint items (either may be
    /// absent), otherwise the one item in its slot; nothing for an empty slot or on any failure.
    /// </summary>
    public ItemData?[] GetItemUse(string categoryName)
    {
        try
        {
            var n = CategoryData.SlotNumber(categoryName);
            if (n == HAIR_COLOR)
            {
                return
                [
                    CategoryController.GetItemData(CONFIG.TAB_HAIR_COLOR, ItemPart(Entry(HAIR_UP))),
                    CategoryController.GetItemData(CONFIG.TAB_HAIR_COLOR, ItemPart(Entry(HAIR_DOWN))),
                ];
            }
            var entry = Entry(n);
            if (entry == CONFIG.DEFAULT_NAME) return [];
            return [CategoryController.GetItemData(categoryName, ItemPart(entry))];
        }
        catch (Exception)
        {
            return [];
        }
    }

    /// <summary>Shows an outfit string and goes back to idle.</summary>
    public void QuickSetItem(string itemData)
    {
        try
        {
            combinedSkins = itemData.Split(LOOK_SEPARATOR);
            OnChangeSkin();
            ChangeAnimation(0, false, false);
        }
        catch (Exception e)
        {
            Log.Warning($"doll {Name}: could not show look: {e.Message}");
        }
    }

    public void ResetItem()
    {
        try
        {
            combinedSkins = GetDataDefault().Split(LOOK_SEPARATOR);
            OnChangeSkin();
        }
        catch (Exception e)
        {
            Log.Warning($"doll {Name}: could not show the default look: {e.Message}");
        }
    }

    /// <summary>Shows the player's saved look, or the default look when none is saved.</summary>
    public void ReloadItem()
    {
        try
        {
            var saved = DataBaseManager.Instance?.GetItemCharacter() ?? "";
            combinedSkins = (saved != "" ? saved : GetDataDefault()).Split(LOOK_SEPARATOR);
            OnChangeSkin();
        }
        catch (Exception e)
        {
            Log.Warning($"doll {Name}: could not show the saved look: {e.Message}");
        }
    }

    /// <summary>
    /// Starts reading, on workers, the atlas pages <paramref name="outfit"/> draws from, and asks for them to be
    /// made ready to draw, without showing it: a look known ahead then does not wait on its pages when it comes
    /// into view. Each page is asked for once, so a look's many parts do not crowd the warm-up queue.
    /// </summary>
    public void PrefetchLook(string outfit)
    {
        if (Figure is not { } skeleton || string.IsNullOrEmpty(outfit)) return;
        var pages = new HashSet<Texture2D>();
        foreach (var entry in outfit.Split(LOOK_SEPARATOR))
        {
            if (entry.Length <= SlotDigits || !int.TryParse(entry.AsSpan(0, SlotDigits), out var slot) || slot > MISC || slot == POSE) continue;
            if (skeleton.Data.FindSkin(entry) is not { } skin) continue;
            foreach (var e in skin.Entries)
                if (e.Attachment.Region?.Texture is { } page) pages.Add(page);
        }
        var warmup = TextureWarmup.Of(Host);
        foreach (var page in pages)
        {
            page.Prefetch();
            warmup.Request(page);
        }
    }

    /// <summary>The current outfit string.</summary>
    public string GetDataAllItem() => string.Join(LOOK_SEPARATOR, combinedSkins);

    /// <summary>Stores the current look as the player's.</summary>
    public void SaveDataMain()
    {
        if (DataBaseManager.Instance is not { } db)
        {
            Log.Warning($"doll {Name}: no saved state; look not kept");
            return;
        }
        db.SetItemCharacter(GetDataAllItem());
    }

    /// <summary>
    /// Rebuilds the figure from <see cref="combinedSkins"/>: the named skins combined into one, the slots
    /// back to their set-up state (which clears earlier tints), then the skin tint and the two hair tints.
    /// Entries naming nothing the figure or catalogue has are skipped.
    /// </summary>
    public void OnChangeSkin()
    {
        if (Figure is not { } skeleton) return;
        var data = skeleton.Data;
        _combinedSkin ??= new Skin(SKIN_NAME);
        _combinedSkin.Clear();
        string[]? skinTint = null;
        string? hairUpTint = null;
        string? hairDownTint = null;
        Color? hairUpExact = null, hairDownExact = null;

        foreach (var entry in combinedSkins)
        {
            if (entry is null || entry.Length <= 1) continue;
            if (ExactHairColor.TryRead(entry, out var exactUpper, out var exact))
            {
                if (exactUpper) hairUpExact = exact;
                else hairDownExact = exact;
                continue;
            }
            if (!int.TryParse(entry.AsSpan(0, SlotDigits), out var slot)) continue;
            if (slot <= MISC && slot != POSE)
            {
                if (data.FindSkin(entry) is { } skin) _combinedSkin.AddSkin(skin);
                continue;
            }
            var slash = entry.IndexOf(ItemData.SkinSeparator);
            if (slash < 0) continue;
            var itemName = entry[(slash + 1)..];
            switch (slot)
            {
                case SKIN:
                    if (CategoryController.GetItemInCategory(CONFIG.TAB_SKIN_COLOR, itemName) is { } skinColor) skinTint = skinColor.colorData;
                    break;
                case HAIR_UP:
                    if (CategoryController.GetItemInCategory(CONFIG.TAB_HAIR_COLOR, itemName) is { } up) hairUpTint = FirstColor(up);
                    break;
                case HAIR_DOWN:
                    if (CategoryController.GetItemInCategory(CONFIG.TAB_HAIR_COLOR, itemName) is { } down) hairDownTint = FirstColor(down);
                    break;
            }
        }

        skeleton.SetSkin(_combinedSkin);
        skeleton.SetSlotsToSetupPose();

        if (skinTint is not null)
        {
            ApplyTint(skeleton, SkinSlots, skinTint.Length > 0 ? skinTint[0] : null);
            // The second colour of a skin tone is carried by the catalogue but changes nothing on screen.
            if (skinTint.Length < 2) Log.Warning($"doll {Name}: skin colour has {skinTint.Length} colour entries, expected two");
        }
        ApplyTint(skeleton, HairUpSlots, hairUpTint);
        ApplyTint(skeleton, HairDownSlots, hairDownTint);
        if (hairUpExact is { } upColor) SetSlotColors(skeleton, HairUpSlots, upColor);
        if (hairDownExact is { } downColor) SetSlotColors(skeleton, HairDownSlots, downColor);
    }

    public void ChangeColorHairUp(Color color) => TintSlots(HairUpSlots, color);

    public void ChangeColorHairDown(Color color) => TintSlots(HairDownSlots, color);

    public void ChangeColorSkinBase(Color color) => TintSlots(SkinSlots, color);

    public void ChangeColorHairUp(string color)
    {
        if (ReadTint(color) is { } c) ChangeColorHairUp(c);
    }

    public void ChangeColorHairDown(string color)
    {
        if (ReadTint(color) is { } c) ChangeColorHairDown(c);
    }

    public void ChangeColorSkinBase(string color)
    {
        if (ReadTint(color) is { } c) ChangeColorSkinBase(c);
    }

    /// <summary>Tints what a slot shows once the frame's posing is done.</summary>
    public void ChangeColorItem(string slotName, Color color) => StartRoutine(ChangeColorItemProgress(slotName, color));

    /// <summary>Tints one slot now.</summary>
    public void ChangeColorItemQuick(string slotName, Color color)
    {
        if (Figure?.FindSlot(slotName) is { } slot) slot.Color = color;
    }

    /// <summary>
    /// Waits for the end of the frame, then tints the picture the slot shows. Attachments are shared by
    /// every doll made from the same data, so the tint goes on the slot, and only while it shows a
    /// region or mesh.
    /// </summary>
    public IEnumerator<object?> ChangeColorItemProgress(string slotName, Color color)
    {
        yield return Wait.EndOfFrame;
        if (Figure?.FindSlot(slotName) is { Attachment: RegionAttachment or MeshAttachment } slot) slot.Color = color;
    }

    /// <summary>Plays an effect on the doll's effect component, when it has one.</summary>
    public void PlayEffect(int effectType)
    {
        if (_characterEffect is { IsDestroyed: false } effect) effect.PlayEffect(effectType);
    }

    private static int EffectForSlot(int slot) => slot switch
    {
        HAIR or EYE_BROW or EYES or BLUSH or MOUTH or GLASSES => EFFECT_CHARACTER.VFX_FACE,
        DRESS or HANDACCS or MISC or SKIN => EFFECT_CHARACTER.VFX_WHOLE_BODY,
        TSHIRT or JACKET => EFFECT_CHARACTER.VFX_UPPER_BODY,
        SKIRT or PANT => EFFECT_CHARACTER.VFX_LOWER_BODY,
        SHOE => EFFECT_CHARACTER.VFX_FEET,
        HEAD_ACC => EFFECT_CHARACTER.VFX_HEAD,
        _ => EFFECT_CHARACTER.NONE,
    };

    // The lower bound first: it asks for at least one other draw, and with two parts in the list a
    // match comes within a few draws; after the bound the list is searched, and with one part only
    // the first draw serves both tints.
    private static ItemData DrawOtherHairPart(List<ItemData> items, ItemData first, GameRandom rng)
    {
        for (var i = 0; i < HAIR_COLOR_DRAWS; i++)
        {
            var next = items[rng.Range(0, items.Count)];
            if (next.posCell != first.posCell) return next;
        }
        return items.Find(i => i.posCell != first.posCell) ?? first;
    }

    private void TakeAnimationState()
    {
        var state = Renderer?.AnimationState;
        if (ReferenceEquals(state, _animationState)) return;
        if (_animationState is not null) _animationState.Complete -= OnAnimationComplete;
        _animationState = state;
        if (state is not null) state.Complete += OnAnimationComplete;
    }

    private void OnAnimationComplete(TrackEntry entry, int loops)
    {
        if (_isBackIdle) ChangeAnimation(0, false, false);
    }

    private void TintSlots(string[] slotNames, Color color)
    {
        if (Figure is { } skeleton) SetSlotColors(skeleton, slotNames, color);
    }

    private void ApplyTint(Skeleton skeleton, string[] slotNames, string? entry)
    {
        if (ReadTint(entry) is { } color) SetSlotColors(skeleton, slotNames, color);
    }

    private static void SetSlotColors(Skeleton skeleton, string[] slotNames, Color color)
    {
        foreach (var name in slotNames)
            if (skeleton.FindSlot(name) is { } slot) slot.Color = color;
    }

    // Entries with fewer than three parts are treated as "no tint"; longer ones must be four integers.
    private Color? ReadTint(string? entry)
    {
        if (string.IsNullOrEmpty(entry) || entry.Split(ItemData.ColorSeparator).Length < MinTintParts) return null;
        if (ItemData.TryParseColor(entry, out var color)) return color;
        Log.Warning($"doll {Name}: tint '{entry}' is not four integers r,g,b,a");
        return null;
    }

    private static string? FirstColor(ItemData item) => item.colorData is { Length: > 0 } c ? c[0] : null;

    private static string CategoryPart(string entry) => entry.Split(ItemData.SkinSeparator)[0];

    private static string ItemPart(string entry)
    {
        var slash = entry.IndexOf(ItemData.SkinSeparator);
        return slash < 0 ? "" : entry[(slash + 1)..];
    }

    private string Entry(int slot) => slot >= 1 && slot <= combinedSkins.Length ? combinedSkins[slot - 1] ?? "" : CONFIG.DEFAULT_NAME;

    private void SetEntry(int slot, string value) => combinedSkins[slot - 1] = value;

    // Saved and hand-made looks may be shorter than the slots the rules write to.
    private void EnsureSlots(int upTo = LOOK_SLOTS)
    {
        var needed = Math.Max(upTo, LOOK_SLOTS);
        if (combinedSkins.Length >= needed) return;
        var grown = Enumerable.Repeat(CONFIG.DEFAULT_NAME, needed).ToArray();
        for (var i = 0; i < combinedSkins.Length; i++) grown[i] = combinedSkins[i] ?? CONFIG.DEFAULT_NAME;
        combinedSkins = grown;
    }
}
