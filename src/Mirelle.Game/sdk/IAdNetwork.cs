namespace VelmoraSDK;

/// <summary>The ad network's client as the ad components use it.</summary>
public interface IAdNetwork
{
    /// <summary>Ask the network to raise its ad events on the main thread.</summary>
    bool RaiseAdEventsOnMainThread { get; set; }

    void Initialize(Action onComplete);

    /// <summary>Starts a load; <paramref name="onLoaded"/> gets the ad or the error, on the main thread.</summary>
    void Load(AdFormat format, string unitId, AdRequest request, Action<IFullScreenAd?, AdError?> onLoaded);
}
