/*
 * Draws one shelf of pictures and animates it after a page change. Create builds the shelf with a
 * fixed number of slots, and the list's source calls SetData each time the shelf receives a row.
 * SetData sizes the content, applies the light or dark look, fills or hides the slots, and then
 * either leaves the shelf in place or slides it in, depending on the screen's paging direction.
 * RefreshCellView changes only the look, so it can run without binding the row again.
 */
namespace CoreUI;

using System.Numerics;
using Mirelle.Assets;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tweens;
using Mirelle.Engine.Ui;

/// <summary>
/// A shelf of the collection, a recycled cell of the list. Right after a page change its content sweeps
/// in from the side of the button pressed, each row a little later than the one above it.
/// </summary>
public sealed class CollectionRowItem : Component
{
    /// <summary>
    /// Multiplied by the row index: row 0 starts at once, row 2 after 0.3 seconds.
    /// </summary>
    public const float DELAY_TIME = 0.15f;
    public const float SlideDuration = 0.75f;
    public const float RowHeight = 340f;

    /// <summary>The width the slots fill exactly; a wider canvas shares what is left between them.</summary>
    public const float DesignWidth = 1080f;

    public const int DefaultSlots = 4;

    public Image? topBar;
    public Sprite? darkTop, lightTop;
    public GameObject? darkBottom, lightBottom;
    public RectTransform? content;
    public FlowLayout? layout;
    public CollectionItem[] items = [];
    public CollectionRowData? myData;

    /// <summary>The screen whose look and paging direction the row follows; found through the UI manager when unset.</summary>
    public CollectionScreen? screen;

    private CollectionScreen? Screen => screen is { IsDestroyed: false } s ? s : UIManager.Instance?.collectionScr;

    public static CollectionRowItem Create(GameObject parent, CollectionScreen? screen, int slots = DefaultSlots)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(parent.Host);
        var row = new CollectionRowItem { screen = screen, darkTop = sprites.Get(SpriteNames.CollectionTopDark), lightTop = sprites.Get(SpriteNames.CollectionTopLight) };
        // Set by the Out callback during Build; the slots are created under it afterwards.
        GameObject? slotsGo = null;
        new UiNode("CollectionRowItem")
        {
            Anchor = Anchors.Stretch,
            Children =
            {
                new UiNode("content")
                {
                    Size = (DesignWidth, RowHeight), Out = go => row.content = go.RectTransform,
                    Children =
                    {
                        new UiNode("lightBottom") { Anchor = Anchors.Stretch, Image = theme.SlicedOr(sprites.Get(SpriteNames.CollectionRowLight), theme.Palette.Card, 0), Out = go => row.lightBottom = go },
                        new UiNode("darkBottom") { Anchor = Anchors.Stretch, Active = false, Image = theme.SlicedOr(sprites.Get(SpriteNames.CollectionRowDark), theme.Palette.AccentSoft, 0), Out = go => row.darkBottom = go },
                        new UiNode("layout")
                        {
                            Anchor = Anchors.Stretch,
                            Flow = row.layout = new FlowLayout { Axis = Axis.Horizontal, ChildAlignment = Alignment.MiddleCenter },
                            Out = go => slotsGo = go,
                        },
                        new UiNode("topBar") { Anchor = Anchors.StretchTop, Size = (0, 90), Position = (0, 40), Image = row.topBar = theme.Picture(row.lightTop), Active = false },
                    },
                },
            },
        }.Add(row).Build(parent);
        row.items = new CollectionItem[slots];
        for (var i = 0; i < slots; i++) row.items[i] = CollectionItem.Create(slotsGo!, i, screen);
        return row;
    }

    /// <summary>
    /// Falls back to the design width when the manager is missing or its width is not above zero,
    /// which makes the slot gap 0.
    /// </summary>
    private static float ScreenWidth => UIManager.Instance?.UI_Width is > 0 and var w ? w : DesignWidth;

    /// <summary>The gap between slots that spreads them evenly over a canvas <paramref name="screenWidth"/> wide.</summary>
    public static float SlotSpacing(float screenWidth, int slots) => (screenWidth - DesignWidth) / (slots + 1);

    public void RefreshCellView()
    {
        ApplyLook();
        foreach (var item in items)
            if (item.GameObject.ActiveSelf) item.Refresh();
    }

    public void SetData(CollectionRowData row)
    {
        myData = row;
        var width = ScreenWidth;
        if (content is not null)
        {
            content.SizeDelta = new Vector2(width, RowHeight);
            content.AnchoredPosition = Vector2.Zero;
        }
        // With 4 slots on a 1380 wide canvas the gap is (1380 - 1080) / 5 = 60, and the centred
        // slots leave the same 60 at both ends. A canvas narrower than 1080 gives a negative gap,
        // so the slots overlap.
        if (layout is not null) layout.Spacing = SlotSpacing(width, items.Length);
        ApplyLook();
        // Only the first shelf carries the top bar; a recycled shelf has to switch it off again
        // for other rows.
        topBar?.GameObject.SetActive(row.index == 0);
        for (var k = 0; k < items.Length; k++)
        {
            // A short last row leaves slots over, and these are hidden instead of keeping old
            // pictures.
            if (k < row.names.Count) items[k].Init(row.names[k]);
            else items[k].GameObject.SetActive(false);
        }
        GameObject.SetActive(true);
        if (content is null) return;
        // A recycled shelf may still be sliding for its previous row, and that tween would keep
        // moving it.
        Host.Tweens.KillTarget(content);

        var direction = Screen?.direction ?? 0;
        // Direction 0 means no page change to animate, so the shelf stays at rest.
        if (direction == 0)
        {
            RefreshSlots();
            return;
        }
        try
        {
            // A negative direction starts one width to the left, a positive one to the right.
            content.AnchoredPosition = new Vector2(direction < 0 ? -width : width, 0);
            // Row 2 waits 0.3 seconds and arrives after 1.05.
            content.AnchorMoveTo(Vector2.Zero, SlideDuration).SetDelay(DELAY_TIME * row.index).SetEase(Ease.OutBack);
            // Must come after the slots' Init, which switches each bubble off.
            RefreshSlots();
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or NullReferenceException)
        {
            Log.Warning($"collection row {row.index}: {e.Message}");
            Host.Tweens.KillTarget(content);
            // Back to rest, so a failed slide does not leave the shelf outside the canvas.
            content.AnchoredPosition = Vector2.Zero;
            RefreshSlots();
        }
    }

    private void RefreshSlots()
    {
        // Hidden slots are skipped; they get their look when a later row fills them.
        foreach (var item in items)
            if (item.GameObject.ActiveSelf) item.Refresh();
    }

    private void ApplyLook()
    {
        // No screen counts as light.
        var dark = Screen?.mode == CollectionMode.Dark;
        if (topBar is not null) topBar.Sprite = dark ? darkTop : lightTop;
        // The two backgrounds always take opposite states, so one never covers the other.
        darkBottom?.SetActive(dark);
        lightBottom?.SetActive(!dark);
    }
}
