/*
 * Names the ad networks that BannerRefreshSettings matches, ignoring case, against remote JSON
 * rows.
 */
namespace VelmoraSDK;

public enum AdmobBannerNetwork
{
    Google = 0,
    Vungle = 1,
    Meta = 2,
    Unity = 3,
    Mintegral = 4,
    Ironsource = 5,
    Pangle = 6,
    Applovin = 7,
}
