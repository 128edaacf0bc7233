/*
 * Shows the advert's body text cut to a maximum length, and hides the field when there is no text.
 */
namespace VelmoraSDK;

public sealed class Body_DisplayField : TextDisplayField
{
    public int maxLength = 100;

    protected override NativeAssetKind Kind => NativeAssetKind.Body;

    /// <summary>
    /// The dots come on top of the limit: "abcdefg" with limit 5 becomes "abcde...". A limit of
    /// zero or less turns cutting off.
    /// </summary>
    public static string Shorten(string text, int maxLength) =>
        maxLength > 0 && text.Length > maxLength ? text[..maxLength] + "..." : text;

    public override void OnUpdate(INativeAd nativeAd)
    {
        var text = nativeAd.GetBodyText();
        if (string.IsNullOrEmpty(text))
        {
            SetActive(false);
            return;
        }
        Show(Shorten(text, maxLength));
        // Brings the field back if an earlier advert without body text had hidden it.
        SetActive(true);
    }
}
