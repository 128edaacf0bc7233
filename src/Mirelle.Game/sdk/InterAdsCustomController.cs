namespace InterAds;

using CoreUI;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tweens;
using Mirelle.Engine.Ui;
using VelmoraSDK;

/// <summary>
/// The short "advert coming up" overlay shown before an in-game interstitial: it fades in on real time, waits a
/// moment, then asks for the interstitial, and goes when that advert closes or fails. When the advert does not
/// open at all the overlay takes itself away after <see cref="GiveUpSeconds"/>, so the player is never stuck under it.
/// </summary>
public sealed class InterAdsCustomController : Component
{
    public const float FadeSeconds = 0.3f;
    public const float WaitSeconds = 0.3f;
    public const float StartAlpha = 0.0001f;

    /// <summary>Real seconds after the request by which an advert must have opened.</summary>
    public const float GiveUpSeconds = 1.5f;

    public const string Caption = "An advert is coming up…";

    public FadingGroup? myGroup;

    public bool IsVisible => GameObject.ActiveSelf;

    public static InterAdsCustomController Create(GameObject parent)
    {
        var theme = UiTheme.Current;
        var overlay = new InterAdsCustomController();
        var root = new UiNode(nameof(InterAdsCustomController))
        {
            Anchor = Anchors.Stretch,
            Image = theme.Shape(Mirelle.Engine.Core.Color.FromHex("#2A163399"), takesTaps: true),
            Children =
            {
                new UiNode("card")
                {
                    Size = (760, 260),
                    Image = theme.Shape(theme.Palette.DialogPanel, theme.Radius.Dialog, takesTaps: true),
                    Children = { new UiNode("caption") { Anchor = Anchors.Stretch, Label = theme.Title(Caption, theme.Type.Body) } },
                },
            },
        }.Add<FadingGroup>(g => overlay.myGroup = g).Add(overlay).Build(parent);
        root.SetActive(false);
        return overlay;
    }

    public void ShowInter() => Open(isResume: false);

    public void ShowResume() => Open(isResume: true);

    public void Hide()
    {
        StopAllRoutines();
        if (myGroup is not null) Host.Tweens.KillTarget(myGroup);
        GameObject.SetActive(false);
    }

    private void Open(bool isResume)
    {
        MediationManager.HideMrec();
        MediationManager.ShowBanner(false);
        StopAllRoutines();
        if (myGroup is not null)
        {
            Host.Tweens.KillTarget(myGroup);
            myGroup.Alpha = StartAlpha;
            myGroup.GameObject.SetActive(true);
        }
        GameObject.SetActive(true);
        if (myGroup is null)
        {
            StartRoutine(AskAfterWait(isResume));
            return;
        }
        myGroup.FadeTo(1f, FadeSeconds).SetEase(Ease.InOutSine).SetUnscaled().OnComplete(() => StartRoutine(AskAfterWait(isResume)));
    }

    private IEnumerator<object?> AskAfterWait(bool isResume)
    {
        yield return Wait.RealSeconds(WaitSeconds);
        MediationManager.Instance?.ShowInterstitials(isResume, null);
        yield return Wait.RealSeconds(GiveUpSeconds);
        if (!MediationManager.IsShowingAds) UIManager.Instance?.HideInterAds();
    }
}
