/*
 * Carries one filled load from SimulatedAdNetwork.Answer to the screen and turns what happens
 * there into events. Show spends the advert, opens an AdCreativeView and raises opened, impression
 * and paid in that order; Earned, Clicked and Closed are the way back for the view. Two flags gate
 * Show, and neither is ever cleared, so another showing needs another load.
 */
namespace VelmoraSDK;

using Mirelle.Engine.Scenes;

/// <summary>
/// One filled house advert of the simulated network. Showing it opens its creative over everything; the
/// view reports the player's taps back as the advert's events. An advert shows once.
/// </summary>
public sealed class SimulatedFullScreenAd : IFullScreenAd
{
    public const string RewardType = "reward";
    public const double RewardAmount = 1;

    private readonly Component _owner;
    private readonly ResponseInfo _response;
    private readonly SdkSettings _settings;
    private bool _used;
    private bool _destroyed;
    private Action<Reward>? _onReward;

    public SimulatedFullScreenAd(Component owner, AdFormat format, string unitId, string creative, AdValue value, ResponseInfo response, SdkSettings settings)
    {
        _owner = owner;
        Format = format;
        UnitId = unitId;
        Creative = creative;
        Value = value;
        _response = response;
        _settings = settings;
    }

    public AdFormat Format { get; }
    public string UnitId { get; }

    /// <summary>The house advert's picture.</summary>
    public string Creative { get; }

    /// <summary>What the impression pays.</summary>
    public AdValue Value { get; }

    /// <summary>The creative on screen while the advert shows.</summary>
    public AdCreativeView? View { get; private set; }

    public event Action<AdValue>? OnAdPaid;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdError>? OnAdFullScreenContentFailed;

    public bool CanShowAd() => !_used && !_destroyed;

    public ResponseInfo GetResponseInfo() => _response;

    /// <summary>
    /// Only blocks a later Show: a view already open stays open, and its callbacks still raise
    /// events.
    /// </summary>
    public void Destroy() => _destroyed = true;

    public void Show(Action<Reward>? onReward = null)
    {
        if (!CanShowAd())
        {
            OnAdFullScreenContentFailed?.Invoke(new AdError(AdError.AlreadyUsed, _destroyed ? "The ad was destroyed." : "The ad has already been shown."));
            return;
        }
        // Spent before the view opens, so a failed opening uses the advert up too, and a handler
        // that calls Show again gets AlreadyUsed.
        _used = true;
        _onReward = onReward;
        // With the default settings a rewarded advert gets 5 seconds and any other format 3.
        var seconds = Format == AdFormat.Rewarded ? _settings.RewardedSeconds : _settings.InterstitialCloseDelay;
        View = AdCreativeView.Open(_owner.GameObject.Scene, this, seconds);
        if (View is null)
        {
            OnAdFullScreenContentFailed?.Invoke(new AdError(AdError.InternalError, "The creative could not be drawn."));
            return;
        }
        // These are raised before Show returns, so handlers must be attached before the call.
        OnAdFullScreenContentOpened?.Invoke();
        OnAdImpressionRecorded?.Invoke();
        OnAdPaid?.Invoke(Value);
    }

    /// <summary>The rewarded countdown reached its end.</summary>
    internal void Earned() => _onReward?.Invoke(new Reward(RewardType, RewardAmount));

    internal void Clicked() => OnAdClicked?.Invoke();

    internal void Closed()
    {
        // Cleared first, so a handler of the closed event already sees no view.
        View = null;
        OnAdFullScreenContentClosed?.Invoke();
    }
}
