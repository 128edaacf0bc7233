/*
 * Reacts to the buttons of the battle result: claiming, taking a picture and the two ways off the
 * screen. WireButtons connects the handlers. Both exits go through LeaveResult first, which takes
 * down the advert and the result sounds, and then hand over to the UI manager. Interstitials and
 * the final clean-up run inside Safely, so an exception there is logged and does not reach the
 * caller.
 */
namespace CoreUI;

using CoreSound;
using DataCore;
using Mirelle.Assets;
using Mirelle.Engine.Core;
using VelmoraSDK;

public sealed partial class PKCompletedScreen
{
    public void WireButtons()
    {
        claimBtn?.OnClick.AddListener(OnClickClaimButton);
        adsBtn?.OnClick.AddListener(OnClickAdsButton);
        takeashotBtn?.OnClick.AddListener(OnClickTakeAShotBtnVer2);
        homeBtn?.OnClick.AddListener(OnClickHomeBtn);
        undoBtn?.OnClick.AddListener(OnClickUndoBtn);
    }

    public void OnClickTakeAShotBtnVer2()
    {
        // Disabled until the capture reports back, so a second tap cannot start another; with no
        // manager it is switched straight back on.
        if (takeashotBtn is not null) takeashotBtn.Interactable = false;
        if (Ui is not { } ui)
        {
            if (takeashotBtn is not null) takeashotBtn.Interactable = true;
            return;
        }
        ui.SaveToGallery(_ =>
        {
            if (takeashotBtn is not null) takeashotBtn.Interactable = true;
        });
    }

    public void OnClickHomeBtn()
    {
        LeaveResult();
        if (Ui is not { } ui) return;
        // Show stored the index before the hearts were paid, so a higher one now means the player
        // moved on: stored 2 and now 3 opens the leaderboard, 3 and 3 goes home.
        var reached = Db?.GetLeaderboardUserIndex() ?? -1;
        if (ui.lastLeaderboardUserIndex < reached)
        {
            ui.ShowTransition(() =>
            {
                ui.lastLeaderboardUserIndex = reached;
                ui.SpawnLeaderboardProgress(true);
                Safely(ui.ShowInterAds);
            }, () => Safely(() => GameObject.SetActive(false)), ScreenTransitionTime);
            return;
        }
        ui.ShowTransition(() =>
        {
            ui.SpawnHomeScreen();
            Safely(ui.ShowInterAds);
        }, () => Safely(() =>
        {
            ui.ShuffleItemAtHome();
            GameObject.SetActive(false);
        }), ScreenTransitionTime);
    }

    public void OnClickUndoBtn()
    {
        LeaveResult();
        if (Ui is not { } ui) return;
        ui.SpawnRandomThemeScreen();
        ui.SendEventStartCreateDollToFireBase();
        Safely(ui.ShowInterAds);
    }

    private static void LeaveResult()
    {
        MediationManager.ShowMrec(false);
        if (Ui is { } ui) ui.canShowMrec = false;
        CollapAdMobBanner.LoadNormalBanner();
        SoundManager.Instance?.StopSound(SoundNames.Win);
        SoundManager.Instance?.StopSound(SoundNames.Lose);
    }

    private static void Safely(Action action)
    {
        try { action(); }
        catch (Exception e) { Log.Warning($"battle result: {e.Message}"); }
    }
}
