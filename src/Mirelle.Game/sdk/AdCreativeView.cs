namespace VelmoraSDK;

using System.Globalization;
using System.Numerics;
using CoreUI;
using Mirelle.Assets;
using Mirelle.Engine.Core;
using Mirelle.Engine.Input;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// A house advert on screen, above everything: the product's picture, an "Ad" badge, a call to action and a
/// close button. The backdrop takes every tap, so nothing underneath reacts while it is up. An interstitial
/// can be closed once its delay has run; a rewarded advert can be closed at any time but pays only when its
/// countdown has run to the end. Its clock is real time, so a paused game does not freeze it.
/// </summary>
public sealed class AdCreativeView : Component
{
    public const string CanvasName = "AdCanvas";

    /// <summary>Above the top canvas of the main scene (curtain, toast, fade).</summary>
    public const int CanvasOrder = 100;

    public const string AdBadgeCaption = "Ad";
    public const string CallToActionCaption = "Learn more";
    public const string RewardEarnedCaption = "Reward earned!";

    private static readonly Vector2 CreativeSize = new(960, 1600);
    private static readonly Vector2 CloseSize = new(120, 120);
    private static readonly Vector2 CallToActionSize = new(640, 150);
    private static readonly Vector2 TimerSize = new(420, 96);
    private static readonly Vector2 BadgeSize = new(120, 70);

    public Button? closeBtn;
    public Button? ctaBtn;
    public TextLabel? timerTxt;
    public GameObject? timerGO;

    private SimulatedFullScreenAd? _ad;
    private float _remaining;
    private int _shownSecond = -1;
    private bool _rewarded;
    private bool _earned;
    private bool _closed;

    public bool IsRewarded => _rewarded;
    public bool HasEarned => _earned;
    public float Remaining => _remaining;
    public string Creative => _ad?.Creative ?? "";

    /// <summary>Opens the creative of <paramref name="ad"/> over everything; <paramref name="seconds"/> is its close delay or countdown.</summary>
    public static AdCreativeView? Open(Scene scene, SimulatedFullScreenAd ad, float seconds)
    {
        if (scene.IsUnloaded) return null;
        var canvas = AdCanvas(scene);
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(scene.Host);
        var picture = sprites.Get(ad.Creative);
        if (picture is null) Log.Warning($"house advert {ad.Creative} has no picture; drawing its frame only");
        var view = new AdCreativeView { _ad = ad, _remaining = Math.Max(0, seconds), _rewarded = ad.Format == AdFormat.Rewarded };
        var closeIcon = sprites.Get(SpriteNames.IconClose);
        new UiNode("AdCreativeView")
        {
            Anchor = Anchors.Stretch,
            Image = theme.Shape(Color.FromHex("#2A1633F2"), takesTaps: true),
            Children =
            {
                new UiNode("creative")
                {
                    Size = CreativeSize,
                    Image = picture is null ? theme.Shape(theme.Palette.DialogPanel, theme.Radius.Large) : theme.Picture(picture, preserveAspect: true),
                },
                new UiNode("adBadge")
                {
                    Anchor = Anchors.TopLeft, Pivot = Pivots.TopLeft, Size = BadgeSize, Position = (40, -40),
                    Image = theme.Shape(Color.FromHex("#FFD54F"), theme.Radius.Pill(BadgeSize.Y)),
                    Children = { new UiNode("label") { Anchor = Anchors.Stretch, Label = theme.Text(AdBadgeCaption, 44, Color.FromHex("#5A3A5E")) } },
                },
                new UiNode("timer")
                {
                    Anchor = Anchors.Top, Pivot = Pivots.Top, Size = TimerSize, Position = (0, -40),
                    Image = theme.Shape(Color.FromHex("#00000080"), theme.Radius.Pill(TimerSize.Y)),
                    Out = go => view.timerGO = go,
                    Children = { new UiNode("label") { Anchor = Anchors.Stretch, Label = view.timerTxt = theme.Text("", 46, Color.White) } },
                },
                new UiNode("closeBtn")
                {
                    Anchor = Anchors.TopRight, Pivot = Pivots.TopRight, Size = CloseSize, Position = (-30, -30),
                    Active = view._rewarded || view._remaining <= 0,
                    Image = closeIcon is null ? theme.Shape(Color.White, theme.Radius.Pill(CloseSize.Y), takesTaps: true) : theme.Picture(closeIcon, preserveAspect: true, takesTaps: true),
                    Button = view.closeBtn = new Button(),
                    Children = { new UiNode("label") { Anchor = Anchors.Stretch, Active = closeIcon is null, Label = theme.Text("X", 60, theme.Palette.Raspberry) } },
                },
                new UiNode("ctaBtn")
                {
                    Anchor = Anchors.Bottom, Size = CallToActionSize, Position = (0, 190),
                    Image = theme.Pill(theme.Primary, CallToActionSize),
                    Button = view.ctaBtn = new Button(),
                    Children = { theme.Caption(CallToActionCaption, theme.Primary, CallToActionSize) },
                },
            },
        }.Add(view).Build(canvas);
        view.closeBtn.OnClick.AddListener(view.OnClickClose);
        view.ctaBtn.OnClick.AddListener(view.OnClickCallToAction);
        view.ShowTimer();
        Log.Info($"house advert {ad.Creative} up ({ad.Format}, {seconds.ToString("0.#", CultureInfo.InvariantCulture)} s)");
        return view;
    }

    private static GameObject AdCanvas(Scene scene)
    {
        foreach (var root in scene.Roots)
            if (root.Name == CanvasName && !root.IsDestroyed) return root;
        var canvas = scene.CreateObject(CanvasName, isUi: true);
        canvas.SortOrder = CanvasOrder;
        canvas.AddComponent<Canvas>();
        return canvas;
    }

    protected override void Update()
    {
        // Esc is the desktop's back button: it closes the advert once its close button is offered.
        if (Host.Input.WasPressed(Key.Escape) && closeBtn is { GameObject.ActiveSelf: true }) OnClickClose();
        if (_closed || _remaining <= 0) return;
        _remaining -= Time.UnscaledDeltaTime;
        if (_remaining <= 0)
        {
            _remaining = 0;
            if (_rewarded && !_earned)
            {
                _earned = true;
                _ad?.Earned();
            }
            closeBtn?.GameObject.SetActive(true);
        }
        ShowTimer();
    }

    private void ShowTimer()
    {
        if (timerTxt is null) return;
        var second = (int)MathF.Ceiling(_remaining);
        if (second == _shownSecond) return;
        _shownSecond = second;
        if (_rewarded)
            timerTxt.Text = second > 0 ? "Reward in " + second.ToString(CultureInfo.InvariantCulture) : RewardEarnedCaption;
        else if (second > 0)
            timerTxt.Text = "Close in " + second.ToString(CultureInfo.InvariantCulture);
        else
            timerGO?.SetActive(false);
    }

    public void OnClickClose()
    {
        if (_closed) return;
        _closed = true;
        var ad = _ad;
        var canvas = GameObject.Parent;
        GameObject.Destroy();
        if (canvas is { IsDestroyed: false } && canvas.Children.Count == 0) canvas.Destroy();
        ad?.Closed();
    }

    public void OnClickCallToAction()
    {
        if (_closed) return;
        // A house advert sends nobody anywhere; the tap only counts as a click.
        _ad?.Clicked();
    }
}
