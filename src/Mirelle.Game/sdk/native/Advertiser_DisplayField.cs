/*
 * Shows the advertiser's name in a text field, or "Sponsored" when the advert has none.
 */
namespace VelmoraSDK;

public sealed class Advertiser_DisplayField : TextDisplayField
{
    protected override NativeAssetKind Kind => NativeAssetKind.Advertiser;

    public override void OnUpdate(INativeAd nativeAd)
    {
        var text = nativeAd.GetAdvertiserText();
        Show(string.IsNullOrEmpty(text) ? "Sponsored" : text);
    }
}
