namespace VelmoraSDK;

using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>A loaded native advert: its parts for our views to lay out, and its events.</summary>
public interface INativeAd
{
    event Action<AdValue>? OnPaidEvent;
    event Action? OnAdClicked;
    event Action? OnAdImpressionRecorded;

    string GetHeadlineText();
    string GetBodyText();
    string GetCallToActionText();
    string GetAdvertiserText();

    /// <summary>The store rating, 0 when the advert carries none.</summary>
    double GetStarRating();

    Sprite? GetIconTexture();
    IReadOnlyList<Sprite?> GetImageTextures();

    /// <summary>Registers <paramref name="obj"/> as the area of one part; true when the network accepted it.</summary>
    bool RegisterAssetObject(NativeAssetKind kind, GameObject obj);

    ResponseInfo GetResponseInfo();

    void Destroy();
}
