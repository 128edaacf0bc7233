/*
 * Holds the strings under which settings, stored values and events are known, so that the code
 * writing a value and the code reading it agree on the spelling. VM_RemoteConfig.Packaged pairs
 * many of them with defaults, and VM_Data uses the same strings as preference names, so changing
 * one loses touch with values already stored under it.
 */
namespace VelmoraSDK;

/// <summary>The services layer's fixed keys and event names.</summary>
public static class VM_Config
{
    public const string FIREBASE_ADS_INTER_TIME = "ads_interval";
    public const string FIREBASE_RESUME_ADS = "resume_ads";
    public const string FIREBASE_RATING_POPUP = "rating_popup";
    public const string FIREBASE_RATING_LOCATION = "rating_location";

    /// <summary>
    /// VM_Data reads and writes these two straight in the preferences, through MediationEnableAd
    /// and AFInterDisplayedTime; they have no packaged default, and the fallbacks are 1 and 0.
    /// </summary>
    public const string MEDIATION_ENABLE_AD = "mediation_enable_ad";
    public const string AF_INTER_DISPLAYED_TIMES = "af_inters_displayed_times";

    public const string AF_INTER_ELIGIBLE = "af_inters_ad_eligible";
    public const string AF_INTER_DISPLAYED = "af_inters_displayed";
    public const string AF_AOA_DISPLAYED = "af_aoa_displayed";
    public const string AF_REWARD_ELIGIBLE = "af_rewarded_ad_eligible";
    public const string AF_REWARD_DISPLAYED = "af_rewarded_ad_displayed";

    public const string HIDE_INTER_ADS = "hide_inter_ads";
    public const string SHOW_INTER_ADS_LOADING = "show_inter_ads_loading";
    public const string SHOW_NATIVE_FULLSCREEN = "show_native_fullscreen";
    public const string SHOW_BANNER_TYPE = "show_banner_type";
    public const string SHOW_MREC_ADMOB = "show_mrec_admob";
    public const string SHOW_OPEN_ADS = "show_open_ads";
    public const string SHOW_OPEN_ADS_FIRST_OPEN = "show_open_ads_first_open";
    public const string HIEN_QC = "hien_qc";
    public const string REMOTE_CHECK_QC = "remote_check_qc";
    public const string TIME_RELOAD_COLLAP_AD = "time_reload_collap_ad";
    /// <summary>
    /// Capitals count here, because VM_RemoteConfig.Find compares ordinally:
    /// "default_refresh_rate_in_second" would find nothing.
    /// </summary>
    public const string DEFAULT_REFRESH_RATE = "Default_Refresh_Rate_In_Second";
    public const string ADSOURCE_REFRESH_RATE = "Adsource_Refresh_Rate_In_Second";
    public const string ADS_BUFFER_SIZE = "Ads_Buffer_Size";
    public const string CLICK_ITEM_SHOW_ADS = "click_item_show_ads";
    public const string DATA_ITEM = "data_item";
    public const string BG_REMOTE_CONFIG = "bg_remote_config";
    public const string DRAW_THEME = "draw_theme";
    public const string IS_NEW_USER_AOA = "isNewUserAOA";
}
