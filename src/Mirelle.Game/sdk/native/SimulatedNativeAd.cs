namespace VelmoraSDK;

using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// A native advert of the stand-in network, made of one invented product's texts and pictures. Its
/// impression (and so its paid event) counts the first time a view registers a part of it; a tap on a
/// registered call to action is its click, which opens nothing outside the game.
/// </summary>
public sealed class SimulatedNativeAd : INativeAd
{
    private readonly SimulatedAdNetwork.SmallFill _fill;
    private readonly string _advertiser;
    private readonly string _callToAction;
    private readonly double _rating;
    private readonly HashSet<Button> _clickAreas = new();
    private bool _impressed;

    public SimulatedNativeAd(SimulatedAdNetwork.SmallFill fill, string advertiser, string callToAction, double rating)
    {
        _fill = fill;
        _advertiser = advertiser;
        _callToAction = callToAction;
        _rating = rating;
    }

    public event Action<AdValue>? OnPaidEvent;
    public event Action? OnAdClicked;
    public event Action? OnAdImpressionRecorded;

    public bool IsDestroyed { get; private set; }
    public string ProductName => _fill.Product.Name;

    public string GetHeadlineText() => _fill.Product.Name;
    public string GetBodyText() => _fill.Product.Tagline + ". Made with love for dreamers, collectors and everyone who likes a little sparkle in the day.";
    public string GetCallToActionText() => _callToAction;
    public string GetAdvertiserText() => _advertiser;
    public double GetStarRating() => _rating;
    public Sprite? GetIconTexture() => _fill.Icon;
    public IReadOnlyList<Sprite?> GetImageTextures() => [_fill.Picture];
    public ResponseInfo GetResponseInfo() => _fill.Response;

    public bool RegisterAssetObject(NativeAssetKind kind, GameObject obj)
    {
        if (IsDestroyed || !GameObject.Alive(obj)) return false;
        if (kind == NativeAssetKind.CallToAction && obj.GetComponent<Button>() is { } button && _clickAreas.Add(button))
            button.OnClick.AddListener(() => Click(button));
        if (!_impressed)
        {
            _impressed = true;
            OnAdImpressionRecorded?.Invoke();
            OnPaidEvent?.Invoke(_fill.Value);
        }
        return true;
    }

    private void Click(Button area)
    {
        if (IsDestroyed || !_clickAreas.Contains(area)) return;
        VM_Utils.Log("[AdNetwork] Native click on " + _fill.Product.Name + " recorded; nothing opens outside the game");
        OnAdClicked?.Invoke();
    }

    public void Destroy()
    {
        IsDestroyed = true;
        _clickAreas.Clear();
    }
}
