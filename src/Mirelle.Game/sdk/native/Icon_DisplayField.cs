/*
 * Puts the advert's icon into an image and registers this object as the icon's area; errors during
 * the update are logged and go no further.
 */
namespace VelmoraSDK;

using System.Globalization;
using Mirelle.Engine.Ui;

public sealed class Icon_DisplayField : NativeAdDisplayField
{
    public Image? imgContent;

    public override void OnUpdate(INativeAd nativeAd)
    {
        try
        {
            // An image assigned beforehand wins; otherwise the one on this object is looked up and
            // kept.
            imgContent ??= GameObject.GetComponent<Image>();
            var icon = nativeAd.GetIconTexture();
            // Without an icon the image keeps the sprite it had.
            if (icon is null)
            {
                VM_Utils.Log("Icon_DisplayField: Icon texture is null");
                return;
            }
            if (imgContent is not null) imgContent.Sprite = icon;
            VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "Icon_DisplayField: Updated with {0}x{1}", icon.Width, icon.Height));
        }
        catch (Exception e)
        {
            VM_Utils.Log("Icon_DisplayField: OnUpdate error - " + e.Message, LogType.Error);
        }
    }

    public override void Register(INativeAd nativeAd) => RegisterAs(nativeAd, NativeAssetKind.Icon, GameObject);
}
