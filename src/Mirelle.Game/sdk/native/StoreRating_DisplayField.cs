/*
 * Puts the advert's star rating into a label such as "4.5 ★" and hides the part together with its
 * star container when the rating is zero or less.
 */
namespace VelmoraSDK;

using System.Globalization;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

public sealed class StoreRating_DisplayField : NativeAdDisplayField
{
    public TextLabel? txtRating;
    public GameObject? starContainer;

    /// <summary>
    /// One decimal in the invariant culture, so 4.46 reads "4.5 ★" with a point even on devices
    /// whose language writes a comma.
    /// </summary>
    public static string RatingText(double rating) => rating.ToString("F1", CultureInfo.InvariantCulture) + " ★";

    public override void OnUpdate(INativeAd nativeAd)
    {
        try
        {
            var rating = nativeAd.GetStarRating();
            var shown = rating > 0;
            if (shown && txtRating is not null) txtRating.Text = RatingText(rating);
            SetActive(shown);
            starContainer?.SetActive(shown);
            VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "StoreRating_DisplayField: Updated - {0}", rating));
        }
        catch (Exception e)
        {
            VM_Utils.Log("StoreRating_DisplayField: OnUpdate error - " + e.Message, LogType.Error);
            // A failed read hides the part, so no stale rating from an earlier advert stays on
            // screen.
            SetActive(false);
        }
    }

    public override void Register(INativeAd nativeAd) => VM_Utils.Log("StoreRating_DisplayField: No registration needed");
}
