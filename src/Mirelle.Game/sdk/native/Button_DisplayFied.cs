/*
 * Shows the advert's call to action, or "Install" when it has none.
 */
namespace VelmoraSDK;

public sealed class Button_DisplayFied : TextDisplayField
{
    protected override NativeAssetKind Kind => NativeAssetKind.CallToAction;

    public override void OnUpdate(INativeAd nativeAd)
    {
        var text = nativeAd.GetCallToActionText();
        Show(string.IsNullOrEmpty(text) ? "Install" : text);
    }
}
