/*
 * Simulates a banner advert with UI nodes and a list of slots that hold one fill at a time. Create
 * builds the node tree and wires its buttons; LoadAd then makes the slots and sends a request for
 * each, which passes through Request, Answer and Answered. The first fill to arrive goes to
 * Display, which raises the loaded event and, while the view is visible, the impression and paid
 * events. With a refresh configuration, Update later swaps in another filled slot and requests the
 * old one again. Membership in the slot list decides whether a late answer still counts, so LoadAd
 * and Destroy cancel pending work by clearing it.
 */
namespace VelmoraSDK;

using System.Globalization;
using System.Numerics;
using CoreUI;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// A banner view of the stand-in network, drawn on the banner canvas. With a refresh configuration it keeps
/// several banners loaded ahead and, while visible, swaps the one on display for the next loaded one once
/// the period of its ad source has passed, reloading the old one; a failed banner is retried by the view
/// itself. Without, it shows one banner per load. A request with the "collapsible" extra opens the banner
/// larger first, until the player collapses it. The object stays active while hidden, so loads and retries
/// go on behind a hidden banner.
/// </summary>
public sealed class SimulatedBannerView : Component, IBannerView
{
    public const float FailedBannerRetrySeconds = 10f;
    public const string CollapsibleExtra = "collapsible";
    public const string AdBadgeCaption = "Ad";

    private static readonly Vector2 BadgeSize = new(64, 36);
    private static readonly Vector2 CollapseSize = new(84, 84);

    private sealed class Slot
    {
        public SimulatedAdNetwork.SmallFill? Fill;
        public bool Loading;
        /// <summary>
        /// Belongs to the present fill, not to the slot: Request clears it, so a reused slot can
        /// count its next advert.
        /// </summary>
        public bool Impressed;
    }

    private readonly List<Slot> _slots = new();
    private SimulatedAdNetwork _network = null!;
    private string _unitId = "";
    private AdSize _size = AdSize.Banner;
    private BannerRefreshConfiguration? _refresh;
    private AdRequest? _request;
    private Slot? _shown;
    /// <summary>
    /// Real time at which the present fill went up. Hiding does not stop this clock, so a banner
    /// shown again after its period can be swapped at the next update.
    /// </summary>
    private double _shownSince;
    /// <summary>
    /// The caller's wish, kept whether or not anything has loaded. It starts true, so the first
    /// fill appears without a call to Show, and a Hide before the load still holds when the fill
    /// arrives.
    /// </summary>
    private bool _visible = true;
    private bool _collapsible;
    /// <summary>
    /// Limits the large opening to the first display after a LoadAd, so refresh swaps do not open
    /// it again.
    /// </summary>
    private bool _expandedOnce;

    public GameObject? content;
    public Image? picture;
    public GameObject? expanded;
    public Image? expandedPicture;
    public Button? collapseBtn;

    public event Action? OnBannerAdLoaded;
    public event Action<AdError>? OnBannerAdLoadFailed;
    public event Action<AdValue>? OnAdPaid;
    public event Action? OnAdClicked;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;

    /// <summary>
    /// Reports the caller's wish, so it can be true while no advert has loaded yet.
    /// </summary>
    public bool IsVisible => _visible && !IsDestroyed;
    public bool IsExpanded => expanded is { ActiveSelf: true };
    public string UnitId => _unitId;
    public AdSize AdSize => _size;

    /// <summary>The product on display, for checks and screenshots.</summary>
    public string? ShownProduct => _shown?.Fill?.Product.Name;

    public static SimulatedBannerView Create(Scene scene, SimulatedAdNetwork network, string unitId, AdSize size, AdPosition position, BannerRefreshConfiguration? refresh)
    {
        var theme = UiTheme.Current;
        var unitsPerDp = AdPlacement.UnitsPerDp(scene.Host);
        // Turns the size from dp into canvas units: 320 x 50 at 3 units per dp gives 960 x 150.
        var area = new Vector2(size.Width, size.Height) * unitsPerDp;
        var view = new SimulatedBannerView { _network = network, _unitId = unitId, _size = size, _refresh = refresh };
        // The opened part keeps the banner's width and takes its height from the medium
        // rectangle's proportions, because Display gives it the Mrec sprite.
        var expandedHeight = area.X * AdCreativeSpritesShape.MrecHeightPerWidth;
        new UiNode(refresh is null ? "BannerView" : "BannerRefreshView")
        {
            Size = area,
            Children =
            {
                new UiNode("content")
                {
                    Anchor = Anchors.Stretch,
                    Active = false,
                    Out = go => view.content = go,
                    Image = theme.Shape(Color.White, takesTaps: true),
                    // Adverts stay out of keyboard play: Tab and the arrows move between the game's own controls.
                    Button = new Button { PressedScale = 1f, KeyboardNavigable = false },
                    Children =
                    {
                        new UiNode("creative") { Anchor = Anchors.Stretch, Image = view.picture = theme.Picture(null) },
                        new UiNode("adBadge")
                        {
                            Anchor = Anchors.TopLeft, Pivot = Pivots.TopLeft, Size = BadgeSize, Position = (6, -6),
                            Image = theme.Shape(Color.FromHex("#FFD54F"), theme.Radius.Pill(BadgeSize.Y)),
                            Children = { new UiNode("label") { Anchor = Anchors.Stretch, Label = theme.Text(AdBadgeCaption, 26, Color.FromHex("#5A3A5E")) } },
                        },
                        new UiNode("expanded")
                        {
                            Anchor = Anchors.Top, Pivot = Pivots.Bottom, Size = new Vector2(area.X, expandedHeight),
                            Active = false,
                            Out = go => view.expanded = go,
                            // The opened part lets taps through to the game, so it never takes a button the player needs.
                            Image = theme.Shape(Color.FromHex("#FFFFFFE6")),
                            Children =
                            {
                                new UiNode("creative") { Anchor = Anchors.Stretch, Image = view.expandedPicture = theme.Picture(null, preserveAspect: true) },
                                new UiNode("collapseBtn")
                                {
                                    Anchor = Anchors.TopRight, Pivot = Pivots.TopRight, Size = CollapseSize, Position = (-16, -16),
                                    Image = theme.Shape(Color.FromHex("#00000080"), theme.Radius.Pill(CollapseSize.Y), takesTaps: true),
                                    Button = view.collapseBtn = new Button { KeyboardNavigable = false },
                                    Children = { new UiNode("label") { Anchor = Anchors.Stretch, Label = theme.Text("v", 48, Color.White) } },
                                }.Add<EscapeTarget>(),
                            },
                        },
                    },
                },
            },
        }.Add(view).Build(AdPlacement.Canvas(scene));
        // Placement and listeners have to wait for Build: the view needs its GameObject, and the
        // Out callback must have handed over content.
        AdPlacement.Place(view.GameObject.RectTransform!, position);
        view.content!.GetComponent<Button>()!.OnClick.AddListener(view.OnClickCreative);
        view.collapseBtn!.OnClick.AddListener(view.Collapse);
        return view;
    }

    public void LoadAd(AdRequest request)
    {
        if (IsDestroyed) return;
        _request = request;
        // The presence of the key is what counts; its value is not read.
        _collapsible = request.Extras.ContainsKey(CollapsibleExtra);
        _expandedOnce = false;
        var count = _refresh?.EffectiveBufferSize ?? 1;
        // Disowns requests still under way: their answers no longer find their slot in the list
        // and are dropped. With _shown back to null, the next fill counts as the first one.
        _slots.Clear();
        _shown = null;
        for (var i = 0; i < count; i++)
        {
            var slot = new Slot();
            // The slot joins the list before its request starts, since an answer for an unlisted
            // slot is ignored.
            _slots.Add(slot);
            Request(slot);
        }
        VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "[AdNetwork] {0} request for {1}: {2} banner(s) ahead", _size == AdSize.MediumRectangle ? "MREC" : "Banner", _unitId, count));
    }

    /// <summary>
    /// Empties the slot before asking, so Update cannot pick it while its next advert is under way.
    /// It serves first loads, retries and the slot just taken off display.
    /// </summary>
    private void Request(Slot slot)
    {
        slot.Loading = true;
        slot.Fill = null;
        slot.Impressed = false;
        StartRoutine(_network.AfterLatency(() => Answer(slot)));
    }

    /// <summary>
    /// Runs once the simulated latency is over and asks for a fill if the slot still belongs to the
    /// current load. The result comes back through Answered.
    /// </summary>
    private void Answer(Slot slot)
    {
        if (IsDestroyed || !_slots.Contains(slot)) return;
        _network.AnswerSmallFill(_unitId, banner: true, (fill, error) => Answered(slot, fill, error));
    }

    private void Answered(Slot slot, SimulatedAdNetwork.SmallFill? fill, AdError? error)
    {
        // The view may have been rebuilt or destroyed while the creative decoded.
        if (IsDestroyed || !_slots.Contains(slot)) return;
        slot.Loading = false;
        if (fill is null)
        {
            // A failure is reported for spare slots too, even while another slot's banner is on
            // display.
            OnBannerAdLoadFailed?.Invoke(error ?? new AdError(AdError.InternalError, "Unknown error"));
            // IsDestroyed is checked again because a failure handler may have destroyed the view
            // during the event.
            if (_refresh is not null && !IsDestroyed) StartRoutine(RetryLater(slot));
            return;
        }
        slot.Fill = fill;
        // Later fills wait in their slots for Update, so OnBannerAdLoaded is raised when a banner
        // goes on display, not when it arrives.
        if (_shown is null) Display(slot);
    }

    private IEnumerator<object?> RetryLater(Slot slot)
    {
        yield return Mirelle.Engine.Routines.Wait.RealSeconds(FailedBannerRetrySeconds);
        // A LoadAd or Destroy during the wait removes the slot from the list, which ends its
        // retries.
        if (_slots.Contains(slot)) Request(slot);
    }

    /// <summary>
    /// Needs a filled slot. _shown is set before the events so that handlers reading
    /// GetResponseInfo get the new advert. The loaded event comes before Impress, so a handler can
    /// first settle visibility with Show or Hide; if Show already counted the impression, the
    /// slot's flag stops a second one.
    /// </summary>
    private void Display(Slot slot)
    {
        _shown = slot;
        _shownSince = Time.RealTime;
        var fill = slot.Fill!;
        if (picture is not null) picture.Sprite = _size == AdSize.MediumRectangle ? fill.Mrec : fill.Picture;
        if (expandedPicture is not null) expandedPicture.Sprite = fill.Mrec;
        content?.SetActive(_visible);
        if (_collapsible && !_expandedOnce)
        {
            _expandedOnce = true;
            expanded?.SetActive(true);
            OnAdFullScreenContentOpened?.Invoke();
        }
        OnBannerAdLoaded?.Invoke();
        Impress();
    }

    /// <summary>
    /// Counts a fill once, and not before it is visible. Display and Show both call it, so an
    /// advert that loaded behind a hidden banner is counted when the banner is shown. The flag is
    /// set before the events so that a handler calling Show cannot count it twice.
    /// </summary>
    private void Impress()
    {
        if (!_visible || _shown is not { Fill: { } fill, Impressed: false } slot) return;
        slot.Impressed = true;
        OnAdImpressionRecorded?.Invoke();
        OnAdPaid?.Invoke(fill.Value);
    }

    protected override void Update()
    {
        if (_refresh is null || !_visible || _shown?.Fill is not { } fill) return;
        // The period depends on the source of the advert on display: with 30 seconds, a banner put
        // up at 100 may be swapped from 130 on.
        if (Time.RealTime - _shownSince < _refresh.RefreshSecondsFor(fill.Response.LoadedAdapterResponseInfo?.AdSourceId)) return;
        Slot? next = null;
        // Takes the first filled slot in list order, which need not be the one that loaded
        // earliest.
        foreach (var slot in _slots)
            if (!ReferenceEquals(slot, _shown) && slot.Fill is not null) { next = slot; break; }
        // With no spare ready the old banner stays up, and the check repeats at each update until
        // a slot fills.
        if (next is null) return;
        var old = _shown;
        Display(next);
        // Must follow Display: _shown has moved on by then, so emptying the old slot does not take
        // the fill from the banner on screen.
        Request(old);
    }

    private void OnClickCreative()
    {
        if (_shown?.Fill is not { } fill) return;
        VM_Utils.Log("[AdNetwork] Banner click on " + fill.Product.Name + " recorded; nothing opens outside the game");
        OnAdClicked?.Invoke();
    }

    private void Collapse()
    {
        // Without this check, a call while already collapsed would raise the closed event with no
        // opening before it.
        if (!IsExpanded) return;
        expanded!.SetActive(false);
        OnAdFullScreenContentClosed?.Invoke();
    }

    public void Show()
    {
        if (IsDestroyed) return;
        _visible = true;
        // Before the first fill this leaves the content off; Display turns it on later because
        // _visible is now true.
        content?.SetActive(_shown is not null);
        Impress();
    }

    public void Hide()
    {
        if (IsDestroyed) return;
        _visible = false;
        content?.SetActive(false);
    }

    public void SetPosition(AdPosition position)
    {
        if (!IsDestroyed) AdPlacement.Place(GameObject.RectTransform!, position);
    }

    public void Destroy()
    {
        if (IsDestroyed) return;
        // Answers and retries that come in after this no longer find their slot.
        _slots.Clear();
        GameObject.Destroy();
    }

    /// <summary>
    /// Describes the banner on display, not the latest one loaded, and is null until the first fill
    /// is shown.
    /// </summary>
    public ResponseInfo? GetResponseInfo() => _shown?.Fill?.Response;
}
