/*
 * Tells full-screen adverts apart; AdCreativeView pays out only for Rewarded.
 */
namespace VelmoraSDK;

public enum AdFormat
{
    Interstitial,
    Rewarded,
    AppOpen,
}
