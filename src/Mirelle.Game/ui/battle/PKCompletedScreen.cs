/*
 * Plays the end of a battle as a chain in which one step starts the next. Show resets the screen
 * and waits a second, ShowReward brings in the panel, and a claim or a finished advert calls
 * OnRewardHeart, which leads through HeartsLanded and OnRewardMoney to MoneyLanded and the bottom
 * bar. Amounts go to the database before their flight starts, so the animation only illustrates a
 * change already made. The fields paidHearts and paidMoney block a second payment until the next
 * Show clears them.
 */
namespace CoreUI;

using System.Globalization;
using System.Numerics;
using CoreSound;
using DataCore;
using Mirelle.Assets;
using Mirelle.Engine.Core;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tweens;
using Mirelle.Engine.Ui;
using VelmoraSDK;

/// <summary>
/// The end of a battle: the win or loss title, the reward panel with its claim and triple-for-an-advert
/// buttons, hearts then coins flying into the counters, a key for a win, and the way on: home (or the
/// leaderboard when the hearts reached a new step), another battle, or a picture for the gallery. Each
/// reward is saved the moment it is paid.
/// </summary>
public sealed partial class PKCompletedScreen : Component
{
    /// <summary>
    /// Applies to the base hearts alone; caught gift hearts are added once after multiplying, and
    /// the coins are the same on both paths.
    /// </summary>
    public const int AdMultiplier = 3;
    public const int FlyingItems = 25;
    public const float ScreenTransitionTime = 0.75f;
    // The top half sits on the bottom half, under the doll's face (a losing doll hangs her head), and still
    // lifts by the same 175 as it goes.
    public static readonly Vector2 RewardTopShown = new(0, -300), RewardTopGone = new(0, -125);
    /// <summary>
    /// BarHidden is the shared off-screen place of the reward bar and the bottom bar; each has its
    /// own shown position.
    /// </summary>
    public static readonly Vector2 BarHidden = new(0, -420), RewardBarShown = new(0, 186), BottomBarShown = new(0, 115);
    public static readonly Vector2 GiftAreaPosition = new(0, -506);

    public HeartUIController? heartUI;
    public MoneyUIController? moneyUI;
    public Image? labelImg, rewardLabel, rewardBg;
    public GameObject? rewardGO, giftArea;
    public Image? rewardTopImg, rewardBotImg;
    public RectTransform? rewardBottomRect;
    public Button? claimBtn, adsBtn;
    public TextLabel? claimHeartTxt, adsHeartTxt;

    /// <summary>The reward panel's amounts: the hearts by claim and the coins.</summary>
    public TextLabel? heartAmountTxt, coinAmountTxt;

    /// <summary>Fades the top half's title and amounts with it, so no text floats over the doll once it is gone.</summary>
    public FadingGroup? rewardTopGroup;
    public RewardEffectController? rewardHeart, rewardMoney;
    public Sprite? winLbl, loseLbl, winReward, loseReward;
    public RectTransform? bottomRect;
    public Button? takeashotBtn, homeBtn, undoBtn;
    public Transform? heartTrans, moneyTrans;
    public Transform? light3;
    public TripleVFXController? confettiVFX;
    public RewardKeyController? rewardKey;
    public bool isWin;
    public int claimHeartValue, claimMoneyValue;
    /// <summary>
    /// Where both counters rest while shown, one after the other: the hearts slide out as the coins
    /// slide in.
    /// </summary>
    public Vector2 moneyPos = new(-149, -65);

    /// <summary>The hearts this result paid, and the coins; 0 until paid.</summary>
    public int paidHearts, paidMoney;

    private static UIManager? Ui => UIManager.Instance;
    private static DataBaseManager? Db => DataBaseManager.Instance;
    /// <summary>
    /// Shares its height with moneyPos, so a counter moves purely sideways; with the default that
    /// is from (190, -65) to (-149, -65).
    /// </summary>
    private Vector2 CounterOutside => new(190, moneyPos.Y);

    public static GameObject Create(GameObject parent) => PKCompletedLayout.Build(parent, new PKCompletedScreen());

    /// <summary>
    /// Can be called on a screen that was shown before, so it puts back whatever the earlier run
    /// moved, faded or scaled before it starts the new one.
    /// </summary>
    public void Show(bool isWin)
    {
        // Drops waits left from an earlier showing, which would otherwise run their step over the
        // new result. Tweens are not routines and are killed one by one further down.
        StopAllRoutines();
        if (takeashotBtn is not null) takeashotBtn.Interactable = true;
        this.isWin = isWin;
        // Reopens both payments; left above zero, OnRewardHeart and OnRewardMoney would return
        // without paying.
        paidHearts = paidMoney = 0;
        var db = Db;
        if (isWin)
        {
            claimHeartValue = CONFIG.WIN_HEART_VALUE;
            claimMoneyValue = CONFIG.WIN_MONEY_VALUE;
            SetSprite(labelImg, winLbl);
            SetSprite(rewardLabel, winReward);
            adsBtn?.GameObject.SetActive(true);
            light3?.GameObject.SetActive(true);
            db?.UpRank(4000, 5000);
            SoundManager.Instance?.PlaySound(SoundNames.Winner, false, 1f, -1f);
            rewardKey?.SetDefault();
            if (db is not null)
            {
                // The key is saved as the screen opens and does not depend on a claim. The guide
                // value moves from 0 to 1 here and is left alone once it is anything else.
                db.SetFurnitureKeys(db.GetFurnitureKeys() + 1);
                if (db.GetGuideFurniture() == 0) db.SetGuideFurniture(1);
            }
        }
        else
        {
            claimHeartValue = CONFIG.LOSE_HEART_VALUE;
            claimMoneyValue = CONFIG.LOSE_MONEY_VALUE;
            SetSprite(labelImg, loseLbl);
            SetSprite(rewardLabel, loseReward);
            adsBtn?.GameObject.SetActive(true);
            light3?.GameObject.SetActive(false);
            db?.UpRank(1000, 2000);
            rewardKey?.GameObject.SetActive(false);
        }
        // The title starts at full size and the reward label at nothing; ShowReward swaps the two
        // scales.
        if (labelImg is not null) labelImg.Transform.LocalScale = Vector2.One;
        if (rewardLabel is not null) rewardLabel.Transform.LocalScale = Vector2.Zero;
        SetRewardButtons(true);
        // Read here for the texts only; the handlers read it again when they pay. With 10 base
        // hearts and 4 caught, the claim shows 14 and the advert 3 * 10 + 4 = 34.
        var d = GiftHearts;
        if (claimHeartTxt is not null) claimHeartTxt.Text = (claimHeartValue + d).ToString(CultureInfo.InvariantCulture);
        if (adsHeartTxt is not null) adsHeartTxt.Text = (AdMultiplier * claimHeartValue + d).ToString(CultureInfo.InvariantCulture);
        if (heartAmountTxt is not null) heartAmountTxt.Text = "+" + (claimHeartValue + d).ToString(CultureInfo.InvariantCulture);
        if (coinAmountTxt is not null) coinAmountTxt.Text = "+" + claimMoneyValue.ToString(CultureInfo.InvariantCulture);
        heartUI?.Show();
        // Kill before placing: a tween still running from the last showing would drag the counter
        // away from its start again.
        foreach (var counter in new Component?[] { heartUI, moneyUI })
            if (counter?.GameObject.RectTransform is { } r) { Host.Tweens.KillTarget(r); r.AnchoredPosition = CounterOutside; }
        moneyUI?.Show();

        rewardHeart?.GameObject.SetActive(false);
        rewardMoney?.GameObject.SetActive(false);
        // Colour tweens are held against the image and movement against its transform, so a part
        // that does both needs a kill for each.
        if (rewardBg is not null) { Host.Tweens.KillTarget(rewardBg); rewardBg.Color = Color.Black.WithAlpha(0); }
        rewardGO?.SetActive(false);
        if (giftArea is not null) { Host.Tweens.KillTarget(giftArea.Transform); giftArea.Transform.LocalScale = Vector2.Zero; }
        foreach (var half in new[] { rewardTopImg, rewardBotImg })
            if (half is not null) { Host.Tweens.KillTarget(half); half.Color = Color.White; }
        if (rewardTopGroup is not null) { Host.Tweens.KillTarget(rewardTopGroup); rewardTopGroup.Alpha = 1; }
        if (rewardTopImg?.GameObject.RectTransform is { } top) { Host.Tweens.KillTarget(top); top.AnchoredPosition = RewardTopShown; }
        foreach (var bar in new[] { rewardBottomRect, bottomRect })
            if (bar is not null) { Host.Tweens.KillTarget(bar); bar.AnchoredPosition = BarHidden; }
        if (light3 is not null) { Host.Tweens.KillTarget(light3); light3.LocalScale = Vector2.One; }

        if (isWin) Ui?.SetWinBG();
        else Ui?.SetLoseBG();
        Ui?.SetPlayerPosInComplete(isWin);
        confettiVFX?.Stop();
        GameObject.SetActive(true);
        StartRoutine(After(1f, ShowReward));

        // The baseline for OnClickHomeBtn. It has to be taken before the hearts are paid, or the
        // step they bring could not be noticed.
        if (Ui is { } ui && db is not null) ui.lastLeaderboardUserIndex = db.GetLeaderboardUserIndex();
        AddressablesManager.Instance?.ReleaseAllAsset();
        CollapAdMobBanner.LoadCollapBanner();
    }

    /// <summary>Hearts caught from falling gifts while dressing; paid on top, never multiplied.</summary>
    private static int GiftHearts => Math.Max(0, Ui?.dropHeartValue ?? 0);

    /// <summary>
    /// Called by Show's one-second wait. It opens the panel and leaves the chain resting there
    /// until a button is used.
    /// </summary>
    public void ShowReward()
    {
        if (giftArea is not null)
        {
            if (giftArea.RectTransform is { } g) g.AnchoredPosition = GiftAreaPosition;
            giftArea.Transform.ScaleTo(0.75f, 0.5f);
        }
        // The flag and the advert are switched on together here and off together in LeaveResult.
        if (Ui is { } ui) ui.canShowMrec = true;
        MediationManager.Instance?.SetMrecPosition(AdPosition.Center);
        MediationManager.ShowMrec(true);
        rewardGO?.SetActive(true);
        // Confetti waits for the backdrop to finish darkening, and isWin is read at that moment.
        rewardBg?.FadeTo(0.5f, 0.5f).OnComplete(() =>
        {
            if (isWin) confettiVFX?.Play(null, false, false, false);
        });
        labelImg?.Transform.ScaleTo(0f, 0.5f);
        rewardLabel?.Transform.ScaleTo(1f, 0.5f);
        rewardBottomRect?.AnchorMoveTo(RewardBarShown, 0.5f).SetEase(Ease.InOutQuad);
        // The heart counter alone comes in now; the coin counter waits for OnRewardMoney. The key
        // effect starts when the hearts arrive, so the two movements do not overlap.
        if (heartUI?.GameObject.RectTransform is { } heart)
            heart.AnchorMoveTo(moneyPos, 0.5f).SetEase(Ease.InOutQuad).OnComplete(() =>
            {
                if (isWin) rewardKey?.ShowEffect(null);
            });
    }

    public void OnClickClaimButton()
    {
        // Both buttons go off before paying, so an advert cannot be started for a reward that has
        // been claimed.
        SetRewardButtons(false);
        OnRewardHeart(claimHeartValue + GiftHearts);
    }

    public void OnClickAdsButton()
    {
        // The buttons stay as they are while the advert plays: one closed early reports nothing back.
        if (MediationManager.Instance is not { } ads) return;
        ads.ShowRewarded(ok =>
        {
            // The advert may report back after this screen was destroyed, and touching its parts
            // then would fail.
            if (!GameObject.Alive(GameObject)) return;
            // A refused or unfinished advert leaves both buttons usable, so the plain claim is
            // still open.
            SetRewardButtons(!ok);
            if (ok) OnRewardHeart(AdMultiplier * claimHeartValue + GiftHearts);
        });
    }

    /// <summary>
    /// Pays the hearts and starts the closing animation. Both button paths end here with their
    /// final amount, so nothing is multiplied or added inside.
    /// </summary>
    public void OnRewardHeart(int amount)
    {
        // Paid once: the gift hearts are part of it, so they must not be paid again elsewhere.
        if (paidHearts > 0) return;
        // The old total is kept because the counter later runs from it to the new one: 120 with a
        // payment of 34 counts from 120 to 154. Without a database it counts from 0.
        var current = Db?.GetUserHeart() ?? 0;
        Db?.SetUserHeart(current + amount);
        paidHearts = amount;
        if (Ui is { } ui) ui.dropHeartValue = 0;

        rewardTopImg?.GameObject.RectTransform?.AnchorMoveTo(RewardTopGone, 0.5f).SetEase(Ease.InOutQuad);
        // The lower bar's slide is the one that is timed; the flight starts from its completion.
        // The upper half moves at the same time and for equally long.
        var slide = rewardBottomRect?.AnchorMoveTo(BarHidden, 0.5f).SetEase(Ease.InOutQuad);
        void Fly()
        {
            rewardTopImg?.FadeTo(0f, 1f);
            rewardBotImg?.FadeTo(0f, 1f);
            rewardTopGroup?.FadeTo(0f, 1f);
            light3?.ScaleTo(0f, 0.5f);
            // Without the flying effect the chain goes on directly, otherwise the coins would not
            // be paid.
            if (rewardHeart is null) { HeartsLanded(); return; }
            // The hearts fly from the gift area to the counter's icon; the effect reports progress
            // to the counter and calls HeartsLanded at the end.
            rewardHeart.StartEffect(current, current + amount, giftArea?.Transform, heartTrans, FlyingItems,
                (t, from, to) => heartUI?.StartChangingHeart(t, from, to), HeartsLanded);
        }
        // With no bar there is no completion to wait for, so the flight starts at once.
        if (slide is null) Fly();
        else slide.OnComplete(Fly);
    }

    /// <summary>
    /// Bridge between the two payments: it plays the result sound, lifts the backdrop and, a second
    /// later, pays the coins.
    /// </summary>
    private void HeartsLanded()
    {
        SoundManager.Instance?.PlaySound(isWin ? SoundNames.Win : SoundNames.Lose, false, 1f, -1f);
        rewardBg?.FadeTo(0f, 0.5f);
        StartRoutine(After(1f, () =>
        {
            // The coin counter enters in the same moment as the heart counter leaves, because both
            // use moneyPos.
            OnRewardMoney(claimMoneyValue);
            heartUI?.GameObject.RectTransform?.AnchorMoveTo(CounterOutside, 0.5f).SetEase(Ease.InOutQuad);
        }));
    }

    /// <summary>
    /// The coin twin of OnRewardHeart: guarded by paidMoney, saved first, then shown. If the effect
    /// is missing it passes straight to MoneyLanded.
    /// </summary>
    public void OnRewardMoney(int amount)
    {
        if (paidMoney > 0) return;
        var current = Db?.GetMoney() ?? 0;
        Db?.SetMoney(current + amount);
        paidMoney = amount;
        moneyUI?.GameObject.RectTransform?.AnchorMoveTo(moneyPos, 0.5f).SetEase(Ease.InOutQuad);
        if (rewardMoney is null) { MoneyLanded(); return; }
        rewardMoney.StartEffect(current, current + amount, giftArea?.Transform, moneyTrans, FlyingItems,
            (t, from, to) => moneyUI?.StartChangingMoney(t, from, to), MoneyLanded);
    }

    /// <summary>
    /// End of the chain. The bottom bar stays hidden until here, after hearts and coins have been
    /// saved, and the completed battle is counted now.
    /// </summary>
    private void MoneyLanded()
    {
        bottomRect?.AnchorMoveTo(BottomBarShown, 0.5f).SetEase(Ease.InOutQuad);
        StartRoutine(After(1f, () =>
        {
            if (Ui is not null) moneyUI?.GameObject.RectTransform?.AnchorMoveTo(CounterOutside, 0.5f).SetEase(Ease.InOutQuad);
        }));
        if (Db is { } db) db.SetCountCompletedProcess(db.GetCountCompletedProcess() + 1);
    }

    private void SetRewardButtons(bool interactable)
    {
        if (claimBtn is not null) claimBtn.Interactable = interactable;
        if (adsBtn is not null) adsBtn.Interactable = interactable;
    }

    /// <summary>
    /// A missing sprite leaves the picture already there instead of blanking the image.
    /// </summary>
    private static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image is not null && sprite is not null) image.Sprite = sprite;
    }

    /// <summary>
    /// Runs as a routine of this component, so StopAllRoutines cancels the action along with the
    /// wait.
    /// </summary>
    private static IEnumerator<object?> After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
