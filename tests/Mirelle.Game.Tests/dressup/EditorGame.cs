namespace Mirelle.Game.Tests.dressup;

using CoreUI;
using DataCore;
using Mirelle.Assets;
using Mirelle.Engine.Storage;
using Mirelle.Engine.Ui;
using Mirelle.Game.Tests.shell;
using SimpleDoll;

/// <summary>
/// The whole game headless with the editor's catalogue, tab icons and theme recommendations, past loading,
/// with the editor opened from home the way the create button opens it.
/// </summary>
internal sealed class EditorGame : IDisposable
{
    private readonly PictureFolder _folder = new();

    public EditorGame(IPreferences? prefs = null, int themeId = 0, bool open = true, Action<PictureFolder>? content = null)
    {
        content?.Invoke(_folder);
        _folder.AddResourceText(DollContent.CataloguePath, EditorFixture.Catalogue);
        _folder.AddResourceText(ThemeHintsFile.ResourcePath, EditorFixture.Hints);
        _folder.AddResourceText(DollContent.DefaultLooksPath, EditorFixture.DefaultLook + "\n");
        byte red = 10;
        foreach (var category in EditorFixture.ShownCategories) _folder.AddResource(PicturePaths.TabIcon(category), red += 10);
        Game = new StartupHost(prefs, files: _folder.Files).ToMainScene();
        Game.Frames(3);
        Ui.EndFirstLoading(false);
        Game.Seconds(2f);
        if (open) Open(themeId);
    }

    public StartupHost Game { get; }
    public UIManager Ui => Game.Ui;
    public GameScreen Editor => Ui.gameScr ?? throw new InvalidOperationException("the editor is not open");
    public DataBaseManager Db => DataBaseManager.Instance ?? throw new InvalidOperationException("no saved state");

    /// <summary>Opens a new editing visit, free (theme 0) or for a battle theme.</summary>
    public void Open(int themeId = 0)
    {
        Ui.themeId = themeId;
        // A battle visit comes through the draw screens, which release home; the battle editor opens beneath them.
        if (themeId > 0) Ui.homeScr?.GameObject.SetActive(false);
        Ui.SetDefaultDropGift();
        Ui.SpawnGameScreen(-1);
        Game.Seconds(1.5f);
    }

    public void Frames(int n) => Game.Frames(n);

    public void Seconds(float s) => Game.Seconds(s);

    public void Tap(Button button) => Game.Tap(button);

    public BodyTabItem Tab(string category) => Editor.tabs.Single(t => t.myData?.categoryName == category);

    /// <summary>Taps the tab of <paramref name="category"/> and lets its rows settle.</summary>
    public void OpenTab(string category)
    {
        TapTab(category);
        Seconds(1.5f);
    }

    /// <summary>Scrolls the strip so the tab is in view, as a player would, and taps it.</summary>
    public void TapTab(string category)
    {
        var tab = Tab(category);
        var content = Editor.scrollTab!.Content!;
        var left = tab.GameObject.RectTransform!.AnchoredPosition.X;
        content.AnchoredPosition = content.AnchoredPosition with { X = -Math.Max(0f, left - 300f) };
        Frames(1);
        Tap(tab.myBtn!);
    }

    /// <summary>The slot on display that shows <paramref name="itemName"/> of the current tab.</summary>
    public BodyTypeItem Slot(string itemName) => Slots().Single(s => s.myData?.itemName == itemName);

    public IEnumerable<BodyTypeItem> Slots() =>
        Editor.bodyTypeScroll!.scroller!.ActiveCells.Values
            .Where(c => c.ActiveInHierarchy)
            .OrderBy(c => c.Name, StringComparer.Ordinal)
            .SelectMany(c => c.GetComponent<BodyTypeRowItem>()!.items)
            .Where(s => s.GameObject.ActiveInHierarchy);

    /// <summary>The outfit entry of a slot number (1 to 21).</summary>
    public string Entry(int slot) => Ui.GetDataAllItem().Split(',')[slot - 1];

    public void Dispose() => _folder.Dispose();
}
