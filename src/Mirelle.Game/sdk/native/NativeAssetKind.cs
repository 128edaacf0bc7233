namespace VelmoraSDK;

/// <summary>The part of a native advert a view's object is registered as, for clicks and viewability.</summary>
public enum NativeAssetKind
{
    Headline,
    Body,
    CallToAction,
    Advertiser,
    Icon,
    Image,
}
