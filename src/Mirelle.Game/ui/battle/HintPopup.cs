/*
 * Builds and fills the popup that introduces a battle theme. Create lays out the card once with
 * empty texts and eight item slots, keeping references to the parts that change; Show(themeId)
 * then has Fill choose the title, sentence, picture and item names, and opens the popup. Theme ids
 * start at 1, so each table lookup uses `themeId - 1`. The start button closes the popup and
 * passes on the character's appearance effect to follow.
 */
namespace CoreUI;

using System.Numerics;
using DataCore;
using Mirelle.Assets;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;
using SimpleDoll;

/// <summary>
/// The theme of the battle, opened over the editor: the theme's picture, its mood sentence and the items
/// that earn a bonus. The sentence, picture and items follow the announcement's replacement, else the
/// theme's alternate background when it is the one in use, else the normal one.
/// </summary>
public sealed class HintPopup : BasePopupController
{
    public const string RecommendCaption = "Recommended items";
    public const string StartCaption = "LET'S GO!";
    /// <summary>
    /// Laid out four to a row by Create; item names beyond this count are not shown.
    /// </summary>
    public const int Slots = 8;

    private static readonly Vector2 PanelSize = new(920, 1320);
    private static readonly Vector2 StartSize = new(440, 140);
    private static readonly Vector2 SlotSize = new(176, 176);

    public Image? bg;
    public Button? startBtn;
    public TextLabel? description;
    public TextLabel? titleTxt;
    public RecommendItem[] items = [];
    public int themeId;

    /// <summary>
    /// Indexed by theme id - 1. Its length is also the upper limit for a valid theme id in Fill, so
    /// adding a sentence here widens the range for the other tables too.
    /// </summary>
    public string[] Descriptions =
    [
        "Friends gather for the best time of our lives!",
        "Summer is here, let's dress to impress.",
        "A cool spring wind breezes through you.",
        "The music is all that matters! Let's dance!",
        "Time to take the spotlight! You are a star!",
        "Dress up to suit the mature atmosphere.",
        "Romantic is the best word to describe this scenery.",
        "A healthy body makes a healthy mind. Time to exercise!",
        "A place of dreams, magic, and adventures!",
        "There is no place like home, where our true self is.",
    ];

    /// <summary>
    /// Sentences for the alternate backgrounds, in the same order as `Descriptions`. Fill checks
    /// the id only against that other array, so this one must have at least as many entries.
    /// </summary>
    public string[] SwitchDescriptions =
    [
        "Friends gather for the best time of our lives!",
        "Summer is here, let's dress to impress.",
        "Love is in the air. Be the bride of your dreams",
        "The music is all that matters! Let's dance!",
        "You are the spotlight of the gala dinner. Dress up!",
        "Dress up to suit the mature atmosphere.",
        "Pumpkins, spiders, skeletons - It’s the spookiest night of the year.",
        "A healthy body makes a healthy mind. Time to exercise!",
        "Dress like the prettiest princess of your fantasy.",
        "There is no place like home, where our true self is.",
    ];

    /// <summary>
    /// Creates the popup component first, so the tree below can store its images, labels and
    /// buttons in the component's fields while it is being described. Returns the root object; the
    /// texts stay blank until Show(themeId) is called.
    /// </summary>
    public static GameObject Create(GameObject parent)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(parent.Host);
        var popup = new HintPopup();
        // The sentences differ in length and a replacement may bring its own, hence a label that
        // wraps and shrinks to stay within its 820 by 170 box.
        var text = theme.Text("", theme.Type.Body, theme.Palette.Body, FontWeight.Medium);
        text.Wrap = true;
        text.ShrinkToFit = true;
        var slots = new List<UiNode>();
        var items = new List<RecommendItem>();
        for (var i = 0; i < Slots; i++)
        {
            var item = new RecommendItem();
            items.Add(item);
            // Column and row of a grid four wide, centred on x = 0 with 196 between slot centres.
            // Slot 5 gets column 1 and row 1, so it lies at x = (1 - 1.5) * 196 = -98 and y = -200
            // - 196 = -396.
            var col = i % 4;
            var row = i / 4;
            slots.Add(new UiNode("item" + i)
            {
                Size = SlotSize, Position = ((col - 1.5f) * 196, -200 - row * 196),
                Image = theme.Picture(sprites.Get(SpriteNames.ItemSlot)),
                Children = { new UiNode("icon") { Size = (150, 150), Image = item.icon = theme.PictureOr(null, Color.Clear, preserveAspect: true) } },
            }.Add(item));
        }
        // Same order as the slots on screen, so the first recommended name lands in the top left
        // one.
        popup.items = [.. items];
        var content = new List<UiNode>
        {
            new UiNode("bgFrame")
            {
                Anchor = Anchors.Top, Size = (840, 500), Position = (0, -290),
                Image = theme.Shape(theme.Palette.Accent, 44),
                Children = { new UiNode("bg") { Size = (824, 484), Image = popup.bg = theme.PictureOr(null, theme.Palette.Card) } },
            },
            new UiNode("ribbon")
            {
                Anchor = Anchors.Top, Size = (760, 150), Position = (0, -40),
                Image = theme.Picture(sprites.Get(SpriteNames.DialogRibbon)),
                Children = { new UiNode("titleTxt") { Anchor = Anchors.Stretch, Position = (0, 8), Label = popup.titleTxt = theme.Outlined(theme.Text("", theme.Type.Heading, theme.Palette.OnAccent), theme.Type.CaptionOutline, theme.Palette.Raspberry) } },
            },
            new UiNode("description") { Size = (820, 170), Position = (0, 60), Label = popup.description = text },
            new UiNode("recommendTxt") { Size = (820, 70), Position = (0, -70), Label = theme.Title(RecommendCaption, theme.Type.Caption) },
            new UiNode("startBtn")
            {
                Anchor = Anchors.Bottom, Size = StartSize, Position = (0, 120),
                Image = theme.Picture(sprites.Get(SpriteNames.ButtonPink), takesTaps: true),
                Button = popup.startBtn = theme.HoverButton(),
                Children = { theme.Caption(StartCaption, theme.Primary, StartSize) },
            }.Add<EscapeTarget>(),
            new UiNode("closeBtn")
            {
                Anchor = Anchors.TopRight, Size = (110, 110), Position = (-20, -20),
                Image = theme.Picture(sprites.Get(SpriteNames.IconClose), preserveAspect: true, takesTaps: true),
                Button = popup.closeBtn = theme.HoverButton(),
            },
        };
        // Slots go in after the fixed parts, which makes them the last children of the dialog's
        // content.
        content.AddRange(slots);
        var root = theme.DialogFrame(nameof(HintPopup), popup, PanelSize, closesOnBackdrop: false, [.. content]).Build(parent);
        popup.startBtn.OnClick.AddListener(popup.OnClickStartButton);
        return root;
    }

    /// <summary>
    /// Opens the popup even when filling fails: an exception is logged and the card appears with
    /// whatever had been set by then. The call without arguments at the end is the one that opens
    /// it.
    /// </summary>
    public void Show(int themeId)
    {
        this.themeId = themeId;
        try { Fill(themeId); }
        catch (Exception e) { Log.Warning($"hint popup of theme {themeId} not filled: {e.Message}"); }
        Show();
    }

    /// <summary>
    /// Picks one of three sources in order: the announcement's replacement, the alternate
    /// background, the normal theme. Each branch sets the sentence, the picture path and the item
    /// names, which the shared code at the end puts on screen.
    /// </summary>
    private void Fill(int themeId)
    {
        var ui = UIManager.Instance;
        if (themeId < 1 || themeId > Descriptions.Length)
        {
            // No such theme: an empty card rather than the last theme's words and items.
            Log.Warning($"hint popup: there is no theme {themeId}");
            if (titleTxt is not null) titleTxt.Text = "";
            SetDescription("");
            foreach (var item in items) item.GameObject.SetActive(false);
            return;
        }
        // The built-in title goes in first; a replacement with a name of its own overwrites it
        // below.
        if (titleTxt is not null) titleTxt.Text = BattleTexts.For(Host).Title(themeId).ToUpperInvariant();
        List<string> names;
        string picture;
        var replaced = ThemeConfig.For(ui).Replacement(themeId);
        var editor = ui?.gameScr;
        if (replaced is not null)
        {
            picture = PicturePaths.ReplaceHintBackground(themeId);
            SetDescription(replaced.replaceData.description);
            names = replaced.replaceData.itemNames;
            // A replacement without a name keeps the theme's usual title.
            if (!string.IsNullOrEmpty(replaced.replaceData.name) && titleTxt is not null) titleTxt.Text = replaced.replaceData.name.ToUpperInvariant();
        }
        else if (ui is not null && ui.lstSwitchBg.Contains(themeId) && (DataBaseManager.Instance?.GetSwitchBackground(themeId) ?? false))
        {
            // Reached only when the id is in the list of switched backgrounds and the database
            // also reports the switch for it; otherwise the normal theme is used.
            SetDescription(SwitchDescriptions[themeId - 1]);
            picture = PicturePaths.HintBackground(themeId, alternate: true);
            // Without an editor screen or an item list the names are empty, so the loop below
            // hides all the slots.
            names = editor?.switchHintData[themeId - 1].items ?? new List<string>();
        }
        else
        {
            SetDescription(Descriptions[themeId - 1]);
            picture = PicturePaths.HintBackground(themeId, alternate: false);
            names = editor?.hintData[themeId - 1].items ?? new List<string>();
        }
        ui?.LoadImageResources(bg, picture, null);
        // Slots beyond the names are hidden: with five names, slots 0 to 4 are filled and 5 to 7
        // switched off.
        for (var i = 0; i < items.Length; i++)
        {
            if (i < names.Count) items[i].Init(names[i]);
            else items[i].GameObject.SetActive(false);
        }
    }

    private void SetDescription(string value)
    {
        if (description is not null) description.Text = value;
    }

    public void OnClickStartButton()
    {
        // Taps are ignored while the popup is scaling, so a second tap during that time does not
        // start another close.
        if (isScaling) return;
        // The effect is handed over as the close callback and not played directly here.
        ClosePopup(() => UIManager.Instance?.PlayEffect(EFFECT_CHARACTER.APPEARANCE));
    }
}
