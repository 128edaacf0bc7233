/*
 * Lets a test play the ad server: Load only records a request, and no answer comes until the test
 * calls Fill or Fail with part of a unit name. Both take the oldest matching entry out of Pending
 * before running its callback, on the caller's thread. Fill also returns the ScriptedAd, whose
 * methods raise its events in whatever order the test chooses.
 */
namespace Mirelle.Game.Tests.sdk;

using VelmoraSDK;

/// <summary>An ad network the test answers by hand: every load waits in <see cref="Pending"/> until filled or failed.</summary>
internal sealed class ScriptedAdNetwork : IAdNetwork
{
    public bool RaiseAdEventsOnMainThread { get; set; }

    public List<(AdFormat Format, string Unit, AdRequest Request, Action<IFullScreenAd?, AdError?> Answer)> Pending { get; } = new();

    /// <summary>Every unit requested, in order.</summary>
    public List<string> Requests { get; } = new();

    /// <summary>
    /// Completes inside the call, so a caller must be ready for its callback before Initialize
    /// returns.
    /// </summary>
    public void Initialize(Action onComplete) => onComplete();

    public void Load(AdFormat format, string unitId, AdRequest request, Action<IFullScreenAd?, AdError?> onLoaded)
    {
        Requests.Add(unitId);
        Pending.Add((format, unitId, request, onLoaded));
    }

    public bool IsPending(string unitPart) => Pending.Any(p => p.Unit.Contains(unitPart, StringComparison.Ordinal));

    public ScriptedAd Fill(string unitPart)
    {
        var p = Take(unitPart);
        var ad = new ScriptedAd(p.Unit);
        p.Answer(ad, null);
        return ad;
    }

    public void Fail(string unitPart) => Take(unitPart).Answer(null, new AdError(AdError.NoFill, "No fill."));

    private (AdFormat Format, string Unit, AdRequest Request, Action<IFullScreenAd?, AdError?> Answer) Take(string unitPart)
    {
        var i = Pending.FindIndex(p => p.Unit.Contains(unitPart, StringComparison.Ordinal));
        // Answering a load that was never requested throws, so a wrong expectation fails at that
        // point in the test.
        if (i < 0) throw new InvalidOperationException($"no pending load for {unitPart}");
        var p = Pending[i];
        // Removed before the caller answers it, so a callback that loads the same unit again
        // leaves only the new request pending.
        Pending.RemoveAt(i);
        return p;
    }
}

/// <summary>A loaded ad whose events the test raises.</summary>
internal sealed class ScriptedAd(string unitId) : IFullScreenAd
{
    public static readonly ResponseInfo Response = new("scripted-1", new AdapterResponseInfo("1234", "Scripted Source"));

    private Action<Reward>? _onReward;

    public string UnitId { get; } = unitId;
    public bool Shown { get; private set; }

    public event Action<AdValue>? OnAdPaid;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdError>? OnAdFullScreenContentFailed;

    public bool CanShowAd() => !Shown;

    public void Show(Action<Reward>? onReward = null)
    {
        // Set before the opened event is raised, so a handler already sees CanShowAd as false. An
        // ad can be shown once.
        Shown = true;
        _onReward = onReward;
        OnAdFullScreenContentOpened?.Invoke();
    }

    public ResponseInfo GetResponseInfo() => Response;

    public void Destroy() { }

    /// <summary>
    /// Does nothing before Show, or when Show was given no reward callback.
    /// </summary>
    public void Earn() => _onReward?.Invoke(new Reward("coins", 1));

    public void Close() => OnAdFullScreenContentClosed?.Invoke();

    public void FailToShow() => OnAdFullScreenContentFailed?.Invoke(new AdError(AdError.InternalError, "broken"));

    /// <summary>
    /// The amount is in millionths, so 5_000 means 0.005 USD.
    /// </summary>
    public void Pay(long micros) => OnAdPaid?.Invoke(new AdValue(micros, "USD", AdPrecision.Estimated));

    public void Click() => OnAdClicked?.Invoke();

    public void Impression() => OnAdImpressionRecorded?.Invoke();
}
