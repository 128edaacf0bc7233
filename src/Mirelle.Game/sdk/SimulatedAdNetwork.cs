namespace VelmoraSDK;

using Mirelle.Assets;
using Mirelle.Engine.Core;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;

/// <summary>
/// Our stand-in for the ad network: loads finish after a latency and fill at the settings' rate, a high-floor
/// unit filling less often and paying more; filled ads are house adverts drawn in the window. Everything runs
/// on the owner's routines, so events arrive on the main thread, and on real time, so a paused game clock
/// (the consent dialog, the no-internet dialog) does not stall the network.
/// </summary>
public sealed partial class SimulatedAdNetwork : IAdNetwork
{
    /// <summary>A high-floor unit fills this share of what an auto unit fills.</summary>
    public const double HighFloorFillFactor = 0.5;

    /// <summary>A high-floor impression pays this many times an auto one.</summary>
    public const int HighFloorPayFactor = 3;

    /// <summary>Micro-dollars an auto impression pays, drawn between these.</summary>
    public const int AutoMicrosMin = 1_000;
    public const int AutoMicrosMax = 4_000;

    public const string Currency = "USD";
    public const string HouseSourceName = "Mirelle House Ads";
    public const string HouseSourceId = "5450213213286189855";
    public const string PremiumSourceName = "Mirelle House Ads Premium";
    public const string PremiumSourceId = "5450213213286189856";

    private readonly Component _owner;
    private readonly SdkSettings _settings;
    private readonly GameRandom _random;
    private int _responses;

    public SimulatedAdNetwork(Component owner, SdkSettings settings, GameRandom? random = null)
    {
        _owner = owner;
        _settings = settings;
        _random = random ?? new GameRandom(settings.Seed);
    }

    public bool RaiseAdEventsOnMainThread { get; set; }

    public int Loads { get; private set; }
    public int Fills { get; private set; }

    public static bool IsHighFloor(string unitId) => unitId.Contains("highfloor", StringComparison.OrdinalIgnoreCase);

    public double FillRateFor(string unitId) => Math.Clamp(_settings.FillRate, 0, 1) * (IsHighFloor(unitId) ? HighFloorFillFactor : 1);

    public void Initialize(Action onComplete) => _owner.StartRoutine(After(Latency(), onComplete));

    public void Load(AdFormat format, string unitId, AdRequest request, Action<IFullScreenAd?, AdError?> onLoaded)
    {
        if (string.IsNullOrEmpty(unitId)) throw new ArgumentException("an ad request needs a unit id", nameof(unitId));
        VM_Utils.Log($"[AdNetwork] {format} request for {unitId}, personalised: {request.Personalized}");
        _owner.StartRoutine(After(Latency(), () => Answer(format, unitId, onLoaded)));
    }

    /// <summary>Decides one load now: the network check, then the fill draw.</summary>
    public void Answer(AdFormat format, string unitId, Action<IFullScreenAd?, AdError?> onLoaded)
    {
        Loads++;
        if (!_owner.Host.IsNetworkReachable)
        {
            onLoaded(null, new AdError(AdError.NetworkError, "Network error."));
            return;
        }
        if (_random.Value >= FillRateFor(unitId))
        {
            onLoaded(null, new AdError(AdError.NoFill, "No fill."));
            return;
        }
        Fills++;
        var highFloor = IsHighFloor(unitId);
        var micros = (long)_random.Range(AutoMicrosMin, AutoMicrosMax) * (highFloor ? HighFloorPayFactor : 1);
        var creative = SpriteNames.HouseAds[_random.Next(SpriteNames.HouseAds.Length)];
        var response = new ResponseInfo("sim-" + (++_responses).ToString(System.Globalization.CultureInfo.InvariantCulture),
            highFloor ? new AdapterResponseInfo(PremiumSourceId, PremiumSourceName) : new AdapterResponseInfo(HouseSourceId, HouseSourceName));
        var ad = new SimulatedFullScreenAd(_owner, format, unitId, creative, new AdValue(micros, Currency, AdPrecision.Estimated), response, _settings);
        // The answer waits for the creative's picture, so showing the advert decodes nothing on the frame.
        HouseAdPictures.WhenDecoded(_owner, [creative], () => onLoaded(ad, null));
    }

    private float Latency()
    {
        var min = Math.Max(0, _settings.MinLatency);
        var max = Math.Max(min, _settings.MaxLatency);
        return _random.Range(min, max);
    }

    private static IEnumerator<object?> After(float seconds, Action act)
    {
        if (seconds > 0) yield return Wait.RealSeconds(seconds);
        act();
    }
}
