/*
 * Reports the player's progress as tracking events and decides when tab changes bring an
 * interstitial or a falling gift. Leaving a tab and submitting a look both end in
 * TrackingFavouriteItem, which reports the last chosen item and then forgets it. Counters and done
 * flags kept in the database limit the events across visits, while the gift counter lives on the
 * UI manager.
 */
namespace CoreUI;

using DataCore;
using Mirelle.Engine.Core;
using VelmoraSDK;

public sealed partial class GameScreen
{
    /// <summary>Tab changes of an install that never ask for an interstitial.</summary>
    public const int FreeTabChanges = 2;

    /// <summary>The tab changes of a visit at which a gift falls.</summary>
    public const int FirstGiftTab = 1;
    public const int SecondGiftTab = 10;

    public const int MaxTrackedLooks = 20;
    public const int MaxTrackedFinishedLooks = 11;

    private static readonly string[] HeadTabs = ["02_Hair", "05_Eyes", "07_Mouth"];
    private static readonly string[] BodyTabs = ["09_Dress", "10_Shirt", "11_Jacket"];
    private static readonly string[] LimbTabs = ["12_Skirt", "13_Pants", "14_Shoes", "17_HandAccs"];
    private static readonly string[] AccTabs = ["15_HeadAccs", "18_Misc", "16_Glasses"];
    private static readonly string[] FavouriteTabs = ["09_Dress", "10_Shirt", "11_Jacket", "02_Hair"];

    /// <summary>Events and the interstitial rule for the tab being left.</summary>
    public void TrackingWhenChangeTab()
    {
        var db = DataBaseManager.Instance;
        // Reads the tab being left, so callers must run this before they assign the new
        // currentTab.
        var left = currentTab?.categoryName ?? "";
        if (db is not null)
        {
            if (HeadTabs.Contains(left)) Once("finish_head", db.GetFisnishTabHead, db.SetFisnishTabHead);
            else if (BodyTabs.Contains(left)) Once("finish_body", db.GetFisnishTabBody, db.SetFisnishTabBody);
            else if (LimbTabs.Contains(left)) Once("finish_limb", db.GetFisnishTabLimb, db.SetFisnishTabLimb);
            else if (AccTabs.Contains(left)) Once("finish_acc", db.GetFisnishTabAcc, db.SetFisnishTabAcc);

            // The stored count stops at FreeTabChanges: the first two changes are saved as 1 and
            // 2, and from then on n stays 3, so each change may ask for an interstitial if
            // isClickedItemShowAds is set.
            var n = db.GetAmountClickTab() + 1;
            if (n <= FreeTabChanges) db.SetAmountClickTab(n);
            else if (isClickedItemShowAds)
            {
                try { UIManager.Instance?.ShowInterAds(); }
                catch (Exception e) { Log.Warning($"editor: interstitial request failed: {e.Message}"); }
            }
        }
        TrackingFavouriteItem();
    }

    private static void Once(string name, Func<bool> done, Action mark)
    {
        if (done()) return;
        // The flag is stored before the event is sent, so later calls return early.
        mark();
        SDKManager.AddTrackingEvent(name);
    }

    public void TrackingFavouriteItem()
    {
        if (currentItem is { } item && FavouriteTabs.Contains(item.categoryName))
            SDKManager.AddTrackingEvent("Favorite_" + item.categoryName + "_" + item.itemName);
        // Cleared whether or not an event was sent, so one choice is not reported again at the
        // next tab change or submit.
        currentItem = null;
    }

    public void TrackingWhenClickSubmit()
    {
        if (DataBaseManager.Instance is { } db)
        {
            var n = db.GetAmountCharacterCreated() + 1;
            db.SetAmountCharacterCreated(n);
            // The first look sends completed_level_1 and finish_doll_0. Looks 12 to 20 send only
            // the level event; beyond that the count still grows, but neither event is sent.
            if (n <= MaxTrackedLooks)
            {
                SDKManager.PushAFEvent("completed_level_" + n);
                if (n <= MaxTrackedFinishedLooks) SDKManager.AddTrackingEvent("finish_doll_" + (n - 1));
            }
        }
        TrackingFavouriteItem();
    }

    /// <summary>Counts the tab change of this visit; the first and the tenth let a gift fall.</summary>
    public void CheckClickTab()
    {
        try
        {
            if (UIManager.Instance is not { } ui) return;
            ui.clickTabDropGift++;
            // Tests for equality, so only the changes that bring the counter to exactly 1 or 10
            // drop a gift.
            if (ui.clickTabDropGift is FirstGiftTab or SecondGiftTab) DropGift();
        }
        catch (Exception e)
        {
            Log.Warning($"editor: gift drop failed: {e.Message}");
        }
    }

    /// <summary>
    /// Takes the first inactive gift in the list; when all are active, nothing drops.
    /// </summary>
    public void DropGift() => lstGift.FirstOrDefault(g => !g.GameObject.ActiveSelf)?.Drop();

    public void HideDropGift()
    {
        foreach (var gift in lstGift) gift.Hide();
    }

    public void KillDropGift()
    {
        // Unlike HideDropGift, this touches only the gifts that are active.
        foreach (var gift in lstGift) if (gift.GameObject.ActiveSelf) gift.Kill();
    }
}
