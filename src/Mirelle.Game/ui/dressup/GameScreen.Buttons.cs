/*
 * Handles the editor's button presses and hands the finished look on. Shuffling takes from a count
 * of free shuffles and turns to rewarded adverts once it runs out. In battle mode the tick button
 * hides the editing controls and raises the submit button. Submitting then works out the bonus
 * from the worn outfit and passes it to the scoring screen. The isSubmit flag ties these steps
 * together: it decides whether the back button returns to editing or leaves for the home screen.
 */
namespace CoreUI;

using DataCore;
using Mirelle.Engine.Core;
using Mirelle.Engine.Tweens;
using SimpleDoll;
using VelmoraSDK;

public sealed partial class GameScreen
{
    public const float ScreenTransitionTime = 0.75f;

    /// <summary>Points of the battle bonus per worn item unlocked in this visit, and per worn recommended item.</summary>
    public const int UnlockedItemBonus = 5;
    public const int RecommendedItemBonus = 10;

    /// <summary>
    /// Shows either the count or the advert badge, depending on whether free shuffles are left.
    /// OnClickShuffleButton reads the badge's active state to choose its path, so call this after
    /// each change of amountShuffle.
    /// </summary>
    public void ShowShuffleUI()
    {
        var free = amountShuffle > 0;
        if (amountShuffleTxt is not null) amountShuffleTxt.Text = amountShuffle.ToString(System.Globalization.CultureInfo.InvariantCulture);
        amountShuffleGO?.SetActive(free);
        adsShuffleGO?.SetActive(!free);
    }

    public void OnClickShuffleButton()
    {
        currentItem = null;
        if (adsShuffleGO is { ActiveSelf: true })
        {
            MediationManager.Instance?.ShowRewarded(success =>
            {
                // A shuffle earned by an advert leaves amountShuffle as it is, and nothing happens
                // when the advert reports no success.
                if (success) Shuffle();
            });
            return;
        }
        // Going from 1 to 0 here switches the badge at once, so the next press takes the advert
        // path.
        amountShuffle--;
        ShowShuffleUI();
        ShuffleKeepingLocks();
        DataBaseManager.Instance?.SetAmountShuffleCharacter(amountShuffle);
        RefreshWorn();
        UIManager.Instance?.PlayEffect(EFFECT_CHARACTER.APPEARANCE);
    }

    private void Shuffle()
    {
        ShuffleKeepingLocks();
        RefreshWorn();
        UIManager.Instance?.PlayEffect(EFFECT_CHARACTER.APPEARANCE);
    }

    public void OnClickUndoButton()
    {
        // The reset changes the doll first; RefreshWorn then reads the worn items back, or the
        // grid would still mark the old ones.
        UIManager.Instance?.ResetItem();
        RefreshWorn();
        currentItem = null;
    }

    public void OnClickTakeAShotButton()
    {
        HideUIs();
        UIManager.Instance?.SpawnBGSelectionScreen();
        HideDropGift();
    }

    public void OnClickTickButton()
    {
        // While this is set, the back button returns to editing and the editor's keyboard
        // shortcuts are ignored.
        isSubmit = true;
        HideUIs();
        if (Rect(submitBtn) is { } submit)
        {
            Host.Tweens.KillTarget(submit);
            submit.AnchorMoveTo(SubmitShown, SubmitRiseTime).SetEase(Ease.InOutSine);
        }
        UIManager.Instance?.SetPlayerPosInGameDown();
        KillDropGift();
        CollapAdMobBanner.LoadCollapBanner();
    }

    public void OnClickSubmitButton()
    {
        CollapAdMobBanner.LoadNormalBanner();
        HideDropGift();
        TrackingWhenClickSubmit();
        submitBtn?.GameObject.SetActive(false);
        // The bonus is added before the background switch and the release of assets, while the
        // outfit and this battle's recommendations are still the ones the player saw.
        bonusPlayerPoint += Bonus(UIManager.Instance?.GetDataAllItem() ?? "", lstAdsItemName, lstHintItemName);
        SwitchBackgroundValue();
        try
        {
            AddressablesManager.Instance?.ReleaseAllPopup();
            AddressablesManager.Instance?.ReleaseAllAsset();
            UIManager.Instance?.SpawnScoringScreen(bonusPlayerPoint);
            UIManager.Instance?.SpawnOpponent();
        }
        catch (Exception e)
        {
            Log.Warning($"editor: handing the look to the scoring failed: {e.Message}");
        }
    }

    /// <summary>
    /// The battle bonus of <paramref name="outfit"/>: every unlocked key and every recommended key found in it
    /// (with "/" read as "_") counts, also when it is only the start of a worn key.
    /// </summary>
    public static int Bonus(string outfit, IEnumerable<string> unlocked, IEnumerable<string> recommended)
    {
        // Worn keys are brought to the separator the key lists use. Two unlocked keys and one
        // recommended key found give 5 + 5 + 10 = 20; a key found in both lists earns 15.
        var worn = outfit.Replace('/', ItemKey.Separator);
        var bonus = 0;
        foreach (var key in unlocked) if (worn.Contains(key, StringComparison.Ordinal)) bonus += UnlockedItemBonus;
        foreach (var key in recommended) if (worn.Contains(key, StringComparison.Ordinal)) bonus += RecommendedItemBonus;
        return bonus;
    }

    /// <summary>A theme with two backgrounds takes the other one (and its recommendations) next battle.</summary>
    public void SwitchBackgroundValue()
    {
        if (UIManager.Instance is not { } ui || DataBaseManager.Instance is not { } db) return;
        var themeId = ui.themeId;
        if (!ui.lstSwitchBg.Contains(themeId)) return;
        // The getter answers with a bool while the setter takes 0 or 1, so this line flips the
        // stored choice.
        db.SetSwitchBackground(themeId, db.GetSwitchBackground(themeId) ? 0 : 1);
    }

    public void OnClickBackButton()
    {
        if (UIManager.Instance is not { } ui) return;
        // A second press while the curtain is already on its way would start a second hand-over.
        if (ui.transitionUI?.IsLoading() ?? false) return;
        // In the ticked state, back only undoes the tick: the screen stays open and no transition
        // starts.
        if (isSubmit)
        {
            isSubmit = false;
            ReturnToEditing();
            ui.SetPlayerPosInGameUp();
            CollapAdMobBanner.LoadCollapBanner();
            return;
        }
        ui.ShowTransition(() =>
        {
            ui.SpawnHomeScreen();
            // Caught here so that a failed advert request can't break the transition's callback.
            try { ui.ShowInterAds(); }
            catch (Exception e) { Log.Warning($"editor: interstitial request failed: {e.Message}"); }
        }, () =>
        {
            CollapAdMobBanner.LoadNormalBanner();
            ui.ShuffleItemAtHome();
            GameObject.SetActive(false);
        }, ScreenTransitionTime);
    }
}
