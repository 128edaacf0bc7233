/*
 * Shows the saved looks in a recycling list and serves as that list's source. Create builds the
 * screen switched off; Show empties the thumbnail cache, sizes the list, starts the slide-in and
 * calls ReloadData, which turns the saved ids into rows and reloads the list. The list then asks
 * this class for the row count, the row size, new rows and their contents. Slots store decoded
 * thumbnails here, so a recycled slot can show one without decoding it again. Leaving goes to the
 * leaderboard progress or to the home screen.
 */
namespace CoreUI;

using System.Globalization;
using System.Numerics;
using DataCore;
using Mirelle.Assets;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tweens;
using Mirelle.Engine.Ui;

/// <summary>The album of saved looks: two a row, newest first, each opening its look dialog.</summary>
public sealed class ArchivesScreen : Component, IRecyclingListSource
{
    public const string Title = "My Looks";
    public const string EmptyText = "No looks saved yet.\nDress up and save your first one!";
    public const string CellPrefix = "Cell ";
    public const float ScreenTransitionTime = 0.75f;
    public const float SlideTime = 0.66f;
    public const float DesignWidth = 1080f;
    public const float CellDesign = 400f;
    public const float RowSpacingDesign = 126f;
    public const float GapDesign = 50f;
    public const float topHei = 245f;
    public const float ListExtra = 50f;
    /// <summary>
    /// The two paddings are used as they are, while spacing, cells and gap shrink with a narrow
    /// canvas.
    /// </summary>
    public const float PaddingTop = 75f;
    public const float PaddingBottom = 325f;

    private static readonly Vector2 BackSize = new(150, 150);
    private static readonly Vector2 BannerSize = new(760, 150);

    public Button? backBtn;
    public RecyclingList? archivesScroll;
    public ArchivesDoubleItem? doubleArchivesTemplate;
    public RectTransform? archivesRect;
    public RectTransform? bannerRect;
    public GameObject? emptyGO;
    public float cellSize = CellDesign;
    public float archivesHei;
    /// <summary>
    /// Resting places that SlideIn moves to. They repeat the positions given to the nodes in
    /// Create, so a change to one needs the same change to the other.
    /// </summary>
    public Vector2 backBtnPos = new(85, -110);
    public Vector2 bannerPos = new(0, -115);

    public List<ArchivesItemData> _data = new();
    private float _gap = GapDesign;
    /// <summary>
    /// Decoded pictures by look id, filled by the slots and valid until the next Show.
    /// </summary>
    private readonly Dictionary<int, Sprite> _thumbnails = new();

    public static GameObject Create(GameObject parent)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(parent.Host);
        var screen = new ArchivesScreen();
        // Both are set by Out callbacks while the tree is built, so they can be used only after
        // Build.
        GameObject? listGo = null, listContent = null;
        var emptyText = theme.Detail(EmptyText);
        emptyText.Wrap = true;
        var root = new UiNode(nameof(ArchivesScreen)) { Anchor = Anchors.Stretch, Image = theme.Shape(theme.Palette.Scrim, takesTaps: true) }.Add(screen).With(
            new UiNode("archivesRect")
            {
                Anchor = Anchors.Bottom, Pivot = Pivots.Bottom, Size = (DesignWidth, 1600),
                Image = theme.Shape(theme.Palette.Scrim, takesTaps: true),
                Out = go => { listGo = go; screen.archivesRect = go.RectTransform; },
                Children =
                {
                    new UiNode("content") { Anchor = Anchors.StretchTop, Pivot = Pivots.Top, Out = go => listContent = go },
                    new UiNode("emptyGO")
                    {
                        Size = (800, 760), Position = (0, 120), Active = false,
                        Out = go => screen.emptyGO = go,
                        Children =
                        {
                            new UiNode("art") { Size = (540, 450), Position = (0, 120), Image = theme.Picture(sprites.Get(SpriteNames.ArchiveEmpty), preserveAspect: true) },
                            new UiNode("emptyTxt")
                            {
                                Size = (780, 200), Position = (0, -250),
                                Image = theme.SlicedOr(sprites.Get(SpriteNames.Panel), theme.Palette.Card, theme.Radius.Large),
                                Children = { new UiNode("label") { Anchor = Anchors.Stretch, Size = (-60, -20), Label = emptyText } },
                            },
                        },
                    },
                },
            },
            new UiNode("bannerRect")
            {
                Anchor = Anchors.Top, Size = (BannerSize.X, BannerSize.Y), Position = (0, -115),
                Image = theme.Picture(sprites.Get(SpriteNames.DialogRibbon)),
                Out = go => screen.bannerRect = go.RectTransform,
                Children =
                {
                    new UiNode("titleTxt")
                    {
                        Anchor = Anchors.Stretch, Position = (0, 8),
                        Label = theme.Outlined(theme.Text(Title, theme.Type.Heading, theme.Palette.OnAccent), theme.Type.CaptionOutline, theme.Palette.Raspberry),
                    },
                },
            },
            new UiNode("backBtn")
            {
                Anchor = Anchors.TopLeft, Size = (BackSize.X, BackSize.Y), Position = (85, -110),
                Image = theme.PictureOr(sprites.Get(SpriteNames.ButtonRoundWhite), theme.Palette.Card, preserveAspect: true, takesTaps: true),
                Button = screen.backBtn = theme.HoverButton(),
                Children = { new UiNode("icon") { Size = (100, 100), Position = (0, 4), Image = theme.Picture(sprites.Get(SpriteNames.IconBack), preserveAspect: true) } },
            }.Add<EscapeTarget>());
        var built = root.Build(parent);
        screen.archivesScroll = RecyclingList.AddTo(listGo!, listContent!.RectTransform);
        screen.doubleArchivesTemplate = ArchivesDoubleItem.Create(built, CellDesign, GapDesign, 0f);
        screen.doubleArchivesTemplate.GameObject.Name = "doubleArchivesTemplate";
        screen.doubleArchivesTemplate.GameObject.SetActive(false);
        screen.backBtn.OnClick.AddListener(screen.OnClickBackButton);
        built.SetActive(false);
        return built;
    }

    private (float Width, float Height) Canvas()
    {
        // Both sizes must be above zero; if either is not, width and height both come from the
        // host canvas, so the two never mix.
        if (UIManager.Instance is { UI_Width: > 0, UI_Height: > 0 } ui) return (ui.UI_Width, ui.UI_Height);
        return (Host.CanvasSize.X, Host.CanvasSize.Y);
    }

    /// <summary>Sizes the list, its cells and margins for the canvas.</summary>
    public void MultiScreen()
    {
        var (w, h) = Canvas();
        // A canvas 1920 high gives 1920 - 245 + 50 = 1725.
        archivesHei = h - topHei + ListExtra;
        if (archivesRect is not null)
        {
            archivesRect.SizeDelta = new Vector2(w, archivesHei);
            archivesRect.AnchoredPosition = Vector2.Zero;
        }
        // Cells follow a portrait screen's width; a landscape window keeps the portrait size, centred,
        // instead of cards taller than the window.
        var scale = Math.Min(w, DesignWidth) / DesignWidth;
        // A 720 wide canvas gives scale 2/3, so cells of about 267 and a gap of about 33; at 1080
        // and wider the scale stays 1, with 400 and 50.
        cellSize = scale * CellDesign;
        _gap = scale * GapDesign;
        if (archivesScroll is not { } list) return;
        list.Spacing = scale * RowSpacingDesign;
        list.PaddingStart = PaddingTop;
        list.PaddingEnd = PaddingBottom;
        list.PaddingCross = 0f;
        // Inactive rows are included, so a row that is hidden now does not come back in the old
        // size.
        foreach (var row in list.Scroll?.Content?.GameObject.GetComponentsInChildren<ArchivesDoubleItem>(includeInactive: true) ?? [])
            row.SetCellSize(cellSize, _gap, LeftMargin);
    }

    /// <summary>The left margin that centres two slots and their gap.</summary>
    public float LeftMargin => (int)((Canvas().Width - 2 * cellSize - _gap) * 0.5f);

    public float GetCellSize() => cellSize;

    public void Show()
    {
        // Forces each picture to be read from its file again, so one that changed since the last
        // visit does not show its old version.
        _thumbnails.Clear();
        // Has to run before SlideIn, because it puts the list at its resting place and would undo
        // the starting offset. It also has to precede ReloadData, whose rows are built from the
        // sizes set here.
        MultiScreen();
        GameObject.SetAsLastSibling();
        UIManager.Instance?.HideTransition(() =>
        {
            var ui = UIManager.Instance;
            ui?.SetGalleryBG();
            ui?.HidePlayer();
            VelmoraSDK.CollapAdMobBanner.LoadCollapBanner();
        });
        SlideIn();
        GameObject.SetActive(true);
        ReloadData();
    }

    private void SlideIn()
    {
        var (w, _) = Canvas();
        // The back button enters from beyond the left edge, while the list and the banner start
        // one canvas width to the right.
        Slide(backBtn?.GameObject.RectTransform, new Vector2(-100, backBtnPos.Y), backBtnPos);
        Slide(archivesRect, new Vector2(w, 0), Vector2.Zero);
        Slide(bannerRect, new Vector2(w, bannerPos.Y), bannerPos);
    }

    private void Slide(RectTransform? rect, Vector2 from, Vector2 to)
    {
        if (rect is null) return;
        // Ends a slide still running from an earlier Show, which would otherwise pull the same
        // rect along with the new one.
        Host.Tweens.KillTarget(rect);
        rect.AnchoredPosition = from;
        // OutBack runs a little past the target and then settles on it.
        rect.AnchorMoveTo(to, SlideTime).SetEase(Ease.OutBack);
    }

    /// <summary>The saved ids from the newest down, without the deleted ones, cut into rows of two.</summary>
    public static List<ArchivesItemData> BuildRows(int highestId, IReadOnlyCollection<int> deleted)
    {
        // Ids start at 1. With a highest id of 5 and 4 deleted, the list is 5, 3, 2, 1 and the
        // rows are [5, 3] and [2, 1]; with an odd count the last row holds a single id.
        var ids = new List<int>();
        for (var id = highestId; id >= 1; id--)
            if (!deleted.Contains(id)) ids.Add(id);
        var rows = new List<ArchivesItemData>();
        for (var i = 0; i < ids.Count; i += ArchivesDoubleItem.SlotsPerRow)
            rows.Add(new ArchivesItemData(rows.Count, ids.Skip(i).Take(ArchivesDoubleItem.SlotsPerRow).ToArray()));
        // An empty album still yields one row without ids. ReloadData recognises it and shows the
        // empty message, and the row hides itself.
        if (rows.Count == 0) rows.Add(new ArchivesItemData(0, []));
        return rows;
    }

    /// <summary>Reads the album again and rebuilds the list.</summary>
    public void ReloadData()
    {
        var db = DataBaseManager.Instance;
        // The saved amount serves as the highest id, so it has to count deleted looks too;
        // BuildRows takes those out afterwards. Without a database the album is empty.
        _data = BuildRows(db?.GetAmountSavedArchives() ?? 0, DeletedIds(db));
        emptyGO?.SetActive(_data.Count == 1 && _data[0].ids.Length == 0);
        if (archivesScroll is null) return;
        // Set before the reload, which gets its rows through the source.
        archivesScroll.Source = this;
        archivesScroll.Reload(0f);
    }

    /// <summary>The deleted ids; a damaged list reads as none, so the album still opens, and the next deletion rewrites it.</summary>
    private static HashSet<int> DeletedIds(DataBaseManager? db)
    {
        if (db is null) return [];
        try
        {
            // The ids are copied into the set inside the try, so a format error raised while they
            // are being enumerated is caught as well. Other exceptions pass through.
            return [.. db.GetDeleteArchivesIds()];
        }
        catch (FormatException e)
        {
            Mirelle.Engine.Core.Log.Warning($"deleted looks list unreadable, showing every look: {e.Message}");
            return [];
        }
    }

    /// <summary>Redraws the rows on display: names and pictures after a rename.</summary>
    public void Refresh()
    {
        if (archivesScroll is null) return;
        // Each row binds its data again, so its slots reread names and take pictures from the
        // cache. Rows off display need nothing, as they read the names when they are next bound.
        foreach (var (_, cell) in archivesScroll.ActiveCells) cell.GetComponent<ArchivesDoubleItem>()?.Refresh();
    }

    /// <summary>
    /// Null for a look not decoded since the last Show, which tells the slot to load it.
    /// </summary>
    public Sprite? CachedThumbnail(int id) => _thumbnails.GetValueOrDefault(id);

    public void KeepThumbnail(int id, Sprite sprite) => _thumbnails[id] = sprite;

    public void OnClickBackButton()
    {
        if (UIManager.Instance is not { } ui) return;
        VelmoraSDK.CollapAdMobBanner.LoadNormalBanner();
        var db = DataBaseManager.Instance;
        var index = db?.GetLeaderboardUserIndex() ?? -1;
        // True only if the user's index has risen above the last one recorded: 7 after 5 opens the
        // leaderboard progress, 5 after 5 goes home. Without a database the index is -1.
        if (index > ui.lastLeaderboardUserIndex)
        {
            ui.ShowTransition(() =>
            {
                // Recorded as the progress screen opens, so the next way back goes home unless the
                // index rises again.
                ui.lastLeaderboardUserIndex = index;
                ui.SpawnLeaderboardProgress(true);
            }, () => GameObject.SetActive(false), ScreenTransitionTime);
            return;
        }
        // The screen is only switched off here, so a later Show can use it again.
        ui.ShowTransition(ui.SpawnHomeScreen, () =>
        {
            ui.ShuffleItemAtHome();
            GameObject.SetActive(false);
        }, ScreenTransitionTime);
    }

    public int GetNumberOfCells(RecyclingList list) => _data.Count;

    /// <summary>
    /// The row size is the slot's width, though the slot is taller. At full scale a 470 high slot
    /// hangs 70 below its 400 row into the spacing of 126, which leaves 56 free. Changing the
    /// spacing or the slot's proportions shifts this balance.
    /// </summary>
    public float GetCellSize(RecyclingList list, int dataIndex) => cellSize;

    public GameObject CreateCellView(RecyclingList list)
    {
        // At a width of 1080 the left margin is (1080 - 800 - 50) / 2 = 115.
        return ArchivesDoubleItem.Create(list.Scroll!.Content!.GameObject, cellSize, _gap, LeftMargin).GameObject;
    }

    public void BindCellView(RecyclingList list, GameObject cellView, int dataIndex)
    {
        cellView.Name = CellPrefix + dataIndex.ToString(CultureInfo.InvariantCulture);
        if (cellView.GetComponent<ArchivesDoubleItem>() is not { } row) return;
        // A recycled row may date from another canvas size, so the layout is applied at every
        // bind.
        row.SetCellSize(cellSize, _gap, LeftMargin);
        // An index past the end leaves the row's contents as they were.
        if (dataIndex < _data.Count) row.SetData(_data[dataIndex]);
    }
}
