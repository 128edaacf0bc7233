namespace VelmoraSDK;

/// <summary>One element of the per-source refresh JSON: a network's name and its banners' refresh period in seconds.</summary>
public sealed class BannerRefreshData
{
    public string network { get; set; } = "";
    public int refreshTime { get; set; }
}
