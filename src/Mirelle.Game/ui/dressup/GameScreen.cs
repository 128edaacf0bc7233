/*
 * Runs the editor from opening to choosing items. Show resets the state of the visit, sets up the
 * tabs and opens the first one, and Appear then starts the entrance and the building of the grid.
 * Choosing another tab replaces currentTab with a reordered copy from StandardizedTabData and
 * rebuilds the grid. Clicking an item changes the doll through the UI manager, after which
 * RefreshWorn reads the result back into lstUsedItem. That list mirrors the open tab only, so it
 * has to be read again after every change to the outfit or the tab.
 */
namespace CoreUI;

using System.Numerics;
using DataCore;
using Mirelle.Engine.Core;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;
using SimpleDoll;
using SimpleDoll.Tool;

/// <summary>
/// The dress-up editor: the doll above, the category tabs and the item grid below. Free mode (no battle
/// theme) ends in the background selection; battle mode marks the theme's recommended items, ticks the look
/// and submits it to the scoring with a bonus.
/// </summary>
public sealed partial class GameScreen : Component
{
    /// <summary>Categories whose grid is not reordered: they have no new or recommended items to lead with.</summary>
    private static readonly string[] UnsortedTabs = [CONFIG.TAB_SKIN_COLOR, "01_Pose", CONFIG.TAB_HAIR_COLOR];

    /// <summary>Face categories: while one is open the doll is shown close up.</summary>
    private static readonly string[] FaceTabs = ["02_Hair", "03_HairColor", "04_Eyebrows", "05_Eyes", "06_Blush", "07_Mouth", "08_Earrings", "16_Glasses"];

    /// <summary>
    /// Usually a reordered copy of the catalogue's category, so compare tabs by categoryName and
    /// not by reference.
    /// </summary>
    public CategoryData? currentTab;
    public List<ItemData> lstUsedItem = new();
    public Button? backBtn, undoBtn, shuffleBtn, takeashotBtn, tickBtn, submitBtn;
    public GameObject? adsShuffleGO, amountShuffleGO;
    public TextLabel? amountShuffleTxt;
    /// <summary>
    /// Working copy of the stored number of free shuffles, read by Show and written back after each
    /// free shuffle.
    /// </summary>
    public int amountShuffle;
    public RectTransform? bottomRect;
    public ScrollView? scrollTab;
    public BodyTabItem[] tabs = [];
    public BodyTypeEnhancedScroller? bodyTypeScroll;
    public BodyTypeRowItem? bodyTypeTemplate;
    public MoneyUIController? moneyUI;
    public List<DropGiftItem> lstGift = new();
    public float cellSize;
    public float bottomHei;
    /// <summary>
    /// Recommended keys of the current theme, empty in free mode; the submit bonus is worked out
    /// from them.
    /// </summary>
    public List<string> lstHintItemName = new();
    public List<string> lstAdsItemName = new();
    public int bonusPlayerPoint;
    /// <summary>
    /// 1 after a move to a later tab, -1 after a move to an earlier one, and 0 once the rows have
    /// had time to read it.
    /// </summary>
    public int direction;
    public int tabIndex;
    /// <summary>
    /// Indexed by theme id minus one, as is switchHintData, so the order of the entries matters.
    /// </summary>
    public List<HintItemData> hintData = new();
    public List<HintItemData> switchHintData = new();
    public bool isSubmit;
    public bool isClickedItemShowAds;
    /// <summary>
    /// This and the next three are the resting positions the entrance moves to; the hidden
    /// positions reuse one of their coordinates.
    /// </summary>
    public Vector2 backBtnPos = new(85, -110);
    public Vector2 undoBtnPos = new(245, -110);
    public Vector2 shuffleBtnPos = new(405, -110);
    public Vector2 moneyPos = new(-149, -95);
    /// <summary>
    /// The item last put on by a click, waiting to be reported as a favourite. Removing an item,
    /// shuffling, undoing or pasting a look clears it.
    /// </summary>
    public ItemData? currentItem;
    public bool isScaleUp;

    /// <summary>Space between grid rows and between the slots of a row, set with the cell size.</summary>
    public float CellSpacing { get; private set; }

    public void Show()
    {
        HideDropGift();
        currentItem = null;
        direction = 0;
        tabIndex = 0;
        lstUsedItem.Clear();
        isSubmit = false;
        // Submitting switches this button off, so a new visit has to switch it on again.
        submitBtn?.GameObject.SetActive(true);

        // If the stored flag is set, tab changes ask for interstitials only after the player has
        // clicked an item; if not, they may do so from the start.
        isClickedItemShowAds = !VelmoraSDK.VM_Data.GetBoolData(CONFIG.CLICK_ITEM_SHOW_ADS);
        bonusPlayerPoint = 0;
        lstAdsItemName.Clear();

        // Sets bottomHei, on which the entrance positions in Appear depend.
        MultiScreen();

        amountShuffle = DataBaseManager.Instance?.GetAmountShuffleCharacter() ?? DataBaseManager.DEFAULT_SHUFFLES;
        ShowShuffleUI();

        // Tabs and visible categories are paired by index. With 12 tabs and 10 visible categories
        // the last two tabs are switched off; categories beyond the number of tabs get none.
        var shown = CategoryController.CategoryData.Where(c => c.isShow).ToList();
        for (var i = 0; i < tabs.Length; i++)
        {
            if (i < shown.Count)
            {
                tabs[i].Init(i, shown[i]);
                if (i == 0) tabs[i].SetChoosedUI();
            }
            else
            {
                tabs[i].GameObject.SetActive(false);
            }
        }
        LayOutTabs(Math.Min(shown.Count, tabs.Length));

        var ui = UIManager.Instance;
        var themeId = ui?.themeId ?? 0;
        if (themeId <= 0) lstHintItemName = new List<string>();
        else
        {
            // The spread makes a copy, so changes to this list don't reach the theme's own record.
            try { lstHintItemName = [.. RecommendedKeys(themeId)]; }
            catch (Exception e) { Log.Warning($"editor: no recommendations for theme {themeId}: {e.Message}"); }
        }

        if (shown.Count > 0)
        {
            // Opens the first visible category, in step with tabIndex = 0 and the tab highlighted
            // above.
            currentTab = StandardizedTabData(shown[0], themeId);
            lstUsedItem = [.. UIManager.Instance?.GetItemUse(currentTab.categoryName) ?? []];
        }
        ShowExactColorFor(currentTab?.categoryName);
        isScaleUp = !IsScaleUpCharacter();
        if (scrollTab is not null) scrollTab.HorizontalNormalizedPosition = 0f;

        var battle = themeId > 0;
        takeashotBtn?.GameObject.SetActive(!battle);
        tickBtn?.GameObject.SetActive(battle);
        if (battle)
        {
            GameObject.SetAsFirstSibling();
            ui?.StartDelayAction(HintPopupDelay, () => UIManager.Instance?.SpawnHintPopup(themeId));
        }
        else
        {
            GameObject.SetAsLastSibling();
        }

        moneyUI?.Show();
        // Without a UI manager there is no curtain to wait for, so the entrance starts directly.
        if (ui is null)
        {
            Appear();
            return;
        }
        ui.HideTransition(Appear);
    }

    public const float HintPopupDelay = 0.25f;

    private void Appear()
    {
        // The controls are put at their starting points before the screen is activated, so they
        // don't show at their old places first.
        TransitionEffectUI();
        bodyTypeScroll?.GameObject.SetActive(true);
        GameObject.SetActive(true);
        DataBaseManager.Instance?.SetFirstShowGamePlay();
        if (UIManager.Instance is not { } ui) return;
        ui.StartDelayAction(1, () => Safely("building the grid", () => bodyTypeScroll?.Init()));
        // An archived look brings back its own background. Free mode without a selection screen
        // takes the in-game one, and in battle mode the background is left as it is.
        if (ui.editArchiveId > 0)
            ui.SetSecondBG(DataBaseManager.Instance?.GetArchivesBackgroundId(ui.editArchiveId) ?? 0);
        else if (ui.bgSelectionScr is null && ui.themeId <= 0)
            ui.SetInGameBG();
    }

    /// <summary>The recommended keys of a theme: a remote replacement first, else the alternate or normal record.</summary>
    private List<string> RecommendedKeys(int themeId)
    {
        var ui = UIManager.Instance;
        var replaced = ui?.bgConfigData.data.FirstOrDefault(d => d is not null && d.id == themeId && d.isReplace);
        if (replaced is not null) return replaced.replaceData!.itemNames;
        var alternate = ui is not null && ui.lstSwitchBg.Contains(themeId) && (DataBaseManager.Instance?.GetSwitchBackground(themeId) ?? false);
        // Theme ids start at 1, so theme 3 reads index 2. An id without a record throws, and both
        // callers catch that and log it.
        return (alternate ? switchHintData : hintData)[themeId - 1].items;
    }

    /// <summary>
    /// The tab to display for <paramref name="source"/>: the recommended items of the theme first in the order
    /// of its list, then the new items in the order they were given, then the rest in catalogue order.
    /// </summary>
    public CategoryData StandardizedTabData(CategoryData source, int themeId)
    {
        // These categories come back as the catalogue's own object, not a copy, so callers must
        // not change the result.
        if (UnsortedTabs.Contains(source.categoryName)) return source;
        var rest = new List<ItemData>(source.listItem);
        var fresh = new List<ItemData>();
        foreach (var entry in DataBaseManager.Instance?.newItems ?? [])
        {
            if (!ItemKey.TryParse(entry, out var category, out var name)) continue;
            var at = rest.FindIndex(i => i.categoryName == category && i.itemName == name);
            if (at < 0) continue;
            fresh.Add(rest[at]);
            // A new item moves from one list to the other, so it appears once in the grid, and a
            // repeated entry finds nothing the second time.
            rest.RemoveAt(at);
        }
        var ordered = new List<ItemData>(fresh.Count + rest.Count);
        ordered.AddRange(fresh);
        ordered.AddRange(rest);
        if (themeId > 0)
        {
            try
            {
                var keys = RecommendedKeys(themeId);
                // Goes backwards because each hit is inserted at the front. With keys A, B and
                // items C, B, A, moving B gives B, C, A and moving A gives A, B, C, the order of
                // the keys.
                for (var k = keys.Count - 1; k >= 0; k--)
                {
                    var at = ordered.FindIndex(i => ItemKey.Of(source.categoryName, i.itemName) == keys[k]);
                    if (at < 0) continue;
                    var item = ordered[at];
                    ordered.RemoveAt(at);
                    ordered.Insert(0, item);
                }
            }
            catch (Exception e)
            {
                // If the recommendations can't be read, the tab is still shown with its new items
                // first.
                Log.Warning($"editor: recommendations of theme {themeId} not applied: {e.Message}");
            }
        }
        // A new object with its own list keeps the catalogue in its original order.
        return new CategoryData { categoryName = source.categoryName, isShow = source.isShow, listItem = ordered };
    }

    public void ShowFullBodyPartType(int _index, CategoryData data)
    {
        // Pressing the open tab again does nothing, so it neither counts as a tab change nor
        // rebuilds the grid.
        if (currentTab is null || string.IsNullOrEmpty(currentTab.categoryName) || currentTab.categoryName == data.categoryName) return;
        if (_index != tabIndex)
        {
            // Compares with the old tabIndex, so it has to run before the index is updated: from
            // tab 2 to 5 gives 1, from 5 to 2 gives -1.
            ChangeTapDirection(tabIndex < _index ? 1 : -1);
            tabIndex = _index;
        }
        // Has to stay ahead of the assignment to currentTab, because it reports on the tab being
        // left.
        TrackingWhenChangeTab();
        var ui = UIManager.Instance;
        currentTab = StandardizedTabData(data, ui?.themeId ?? 0);
        lstUsedItem = [.. ui?.GetItemUse(currentTab.categoryName) ?? []];
        ShowExactColorFor(currentTab.categoryName);
        foreach (var tab in tabs)
        {
            if (tab.myData?.categoryName == currentTab.categoryName) tab.SetChoosedUI();
            else tab.SetNormalUI();
        }
        if (ui is not null)
        {
            ui.SetPlayerPosInGameUp();
            bodyTypeScroll?.GameObject.SetActive(true);
            Safely("building the grid", () => bodyTypeScroll?.Init());
        }
        CheckClickTab();
        DataBaseManager.Instance?.SetCanShowResume();
    }

    private void ChangeTapDirection(int value)
    {
        direction = value;
        // If the routine can't start, nothing would reset the direction later, so it is cleared at
        // once.
        try { StartRoutine(ResetDirection()); }
        catch (Exception) { direction = 0; }
    }

    // A few frames let every row of the new tab pick up the direction; rows bound later appear in place.
    // Only textures nothing draws are dropped here: a full collection would stall the rows' slide-in.
    private IEnumerator<object?> ResetDirection()
    {
        yield return Wait.Frames(2);
        if (AddressablesManager.Instance is { } spawner) spawner.Templates.UnloadUnusedTextures(GameObject.Scene);
        yield return Wait.Frames(2);
        direction = 0;
    }

    public void ShowChoosedBodyPart(BodyTypeItem _choosedItem)
    {
        if (_choosedItem.myData is not { } item || UIManager.Instance is not { } ui) return;
        // A click works as a toggle, decided by lstUsedItem; the refresh below keeps that list
        // right for the next click.
        if (IsUsedItem(item))
        {
            ui.RemoveItem(item);
            currentItem = null;
        }
        else
        {
            ui.ChangeItem(item);
            currentItem = item;
        }
        RefreshWorn();
        DataBaseManager.Instance?.SetCanShowResume();
        // From here on, tab changes past the free ones may ask for an interstitial.
        isClickedItemShowAds = true;
    }

    /// <summary>Reads the worn items of the tab again and redraws the rows on display.</summary>
    private void RefreshWorn()
    {
        // Must run before the rows are redrawn, as IsUsedItem answers from this list.
        if (currentTab is not null) lstUsedItem = [.. UIManager.Instance?.GetItemUse(currentTab.categoryName) ?? []];
        bodyTypeScroll?.RefreshActiveCellViews();
    }

    public bool IsUsedItem(ItemData? _data)
    {
        if (_data is null) return false;
        foreach (var i in lstUsedItem)
            if (i.categoryName == _data.categoryName && i.itemName == _data.itemName) return true;
        return false;
    }

    public bool IsScaleUpCharacter() => currentTab is not null && FaceTabs.Contains(currentTab.categoryName);

    public CategoryData? GetCurrentTab() => currentTab;

    public float GetCellSize() => cellSize;

    public void ShowMoney() => moneyUI?.Show();

    public void ChangingMoney(float time, int currentValue, int endValue) => moneyUI?.StartChangingMoney(time, currentValue, endValue);

    /// <summary>
    /// Logs a failure and carries on, so an error while building the grid doesn't stop the steps
    /// that follow.
    /// </summary>
    private static void Safely(string what, Action action)
    {
        try { action(); }
        catch (Exception e) { Log.Warning($"editor: {what} failed: {e.Message}"); }
    }
}
