/*
 * Shows the advert's headline, or "Advertisement" when it has none.
 */
namespace VelmoraSDK;

public sealed class Headline_DisplayField : TextDisplayField
{
    protected override NativeAssetKind Kind => NativeAssetKind.Headline;

    public override void OnUpdate(INativeAd nativeAd)
    {
        var text = nativeAd.GetHeadlineText();
        Show(string.IsNullOrEmpty(text) ? "Advertisement" : text);
    }
}
