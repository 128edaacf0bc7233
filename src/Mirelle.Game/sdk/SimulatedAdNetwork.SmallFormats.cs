namespace VelmoraSDK;

using System.Globalization;
using CoreUI;
using Mirelle.Assets;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Ui;

/// <summary>
/// Banners, medium rectangles and native adverts of the stand-in network. Each fill names one of a few ad
/// sources of the published source table, so the per-source refresh rules of the banner views apply.
/// </summary>
public sealed partial class SimulatedAdNetwork
{
    /// <summary>Ad sources a small-format fill may come from: id and name.</summary>
    public static readonly (string Id, string Name)[] SmallFormatSources =
    [
        (HouseSourceId, HouseSourceName),
        ("10568273599589928883", "Meta Audience Network (simulated)"),
        ("1063618907739174004", "AppLovin (simulated)"),
        ("4069896914521993236", "Pangle (simulated)"),
    ];

    /// <summary>Micro-dollars a banner impression pays at most; banners pay less than full-screen adverts.</summary>
    public const int BannerMicrosMax = 900;

    /// <summary>Native advertisers, one per product, in product order.</summary>
    private static readonly string[] Advertisers =
        ["Petal & Co.", "Starlit Studio", "Cloud Nine Home", "Berry Pop Drinks", "Moonbeam Toys", "Puddle Pals Outdoor", "Sugar Bun Bakery", "Ribbon Games"];

    private static readonly string[] CallsToAction = ["Install", "Shop now", "Learn more", "Play now"];

    /// <summary>The drawn product and the answer of one small-format load.</summary>
    public sealed record SmallFill(AdCreativeNames.Product Product, AdValue Value, ResponseInfo Response, Sprite? Picture, Sprite? Icon, Sprite? Mrec);

    public IBannerView CreateBannerView(string unitId, AdSize size, AdPosition position, BannerRefreshConfiguration? refresh = null)
    {
        if (string.IsNullOrEmpty(unitId)) throw new ArgumentException("a banner view needs a unit id", nameof(unitId));
        return SimulatedBannerView.Create(_owner.GameObject.Scene, this, unitId, size, position, refresh);
    }

    public void LoadNative(string unitId, AdRequest request, Action<INativeAd?, AdError?> onLoaded)
    {
        if (string.IsNullOrEmpty(unitId)) throw new ArgumentException("a native request needs a unit id", nameof(unitId));
        VM_Utils.Log($"[AdNetwork] Native request for {unitId}, personalised: {request.Personalized}");
        _owner.StartRoutine(After(Latency(), () => AnswerSmallFill(unitId, banner: false, (fill, error) =>
        {
            if (fill is null) onLoaded(null, error);
            else onLoaded(new SimulatedNativeAd(fill, Advertisers[IndexOf(fill.Product)], CallsToAction[_random.Next(CallsToAction.Length)], StarRating()), null);
        })));
    }

    /// <summary>Waits a load's latency on real time, then runs <paramref name="act"/>, for a view that owns its own routines.</summary>
    internal IEnumerator<object?> AfterLatency(Action act) => After(Latency(), act);

    /// <summary>
    /// One small-format load decided now: the network check, the fill draw, then the creative, whose
    /// picture must exist; a missing picture is a failed load like any other. The answer comes once the
    /// creative's pictures are decoded off the frame (at once in headless runs).
    /// </summary>
    internal void AnswerSmallFill(string unitId, bool banner, Action<SmallFill?, AdError?> then)
    {
        Loads++;
        if (!_owner.Host.IsNetworkReachable)
        {
            then(null, new AdError(AdError.NetworkError, "Network error."));
            return;
        }
        if (_random.Value >= FillRateFor(unitId))
        {
            then(null, new AdError(AdError.NoFill, "No fill."));
            return;
        }
        var product = AdCreativeNames.Products[_random.Next(AdCreativeNames.Products.Count)];
        var source = SmallFormatSources[_random.Next(SmallFormatSources.Length)];
        var micros = banner ? _random.Range(100, BannerMicrosMax) : _random.Range(AutoMicrosMin / 2, AutoMicrosMax / 2);
        var pictureName = banner ? product.Banner : product.Image;
        HouseAdPictures.WhenDecoded(_owner, [pictureName, product.Icon, product.Mrec], () =>
        {
            var sprites = UiSprites.For(_owner.Host);
            var picture = sprites.Get(pictureName);
            var icon = sprites.Get(product.Icon);
            var mrec = sprites.Get(product.Mrec);
            // Without any generated content (a bare headless host) adverts draw their frames only; with content, a
            // missing picture is a creative that failed to decode, so a failed load.
            if (!sprites.IsEmpty && (picture is null || icon is null || mrec is null))
            {
                then(null, new AdError(AdError.InternalError, "The creative of " + product.Name + " could not be decoded."));
                return;
            }
            Fills++;
            var response = new ResponseInfo("sim-" + (++_responses).ToString(CultureInfo.InvariantCulture), new AdapterResponseInfo(source.Id, source.Name));
            then(new SmallFill(product, new AdValue(micros, Currency, AdPrecision.Estimated), response, picture, icon, mrec), null);
        });
    }

    private static int IndexOf(AdCreativeNames.Product product)
    {
        for (var i = 0; i < AdCreativeNames.Products.Count; i++)
            if (ReferenceEquals(AdCreativeNames.Products[i], product)) return i;
        return 0;
    }

    // Most invented products are well rated; one in five carries no rating at all.
    private double StarRating() => _random.Value < 0.2 ? 0 : Math.Round(3.5 + _random.Value * 1.5, 2);
}
