namespace VelmoraSDK;

using Mirelle.Engine;

/// <summary>
/// The outside services one host talks to: the ad network, its consent service and remote configuration.
/// Unset ones are our stand-ins, made from <see cref="SdkSettings"/> when the services layer starts.
/// </summary>
public sealed class AdServices
{
    public IAdNetwork? Network { get; set; }
    public IConsentService? Consent { get; set; }
    public IRemoteConfigClient? RemoteConfig { get; set; }

    /// <summary>What the analytics service's dependency check answers.</summary>
    public DependencyStatus FirebaseDependencies { get; set; } = DependencyStatus.Available;

    /// <summary>True to run without the packaged remote-key list (what a build missing it would do).</summary>
    public bool RemoteConfigAssetMissing { get; set; }

    /// <summary>A remote-key list in place of the packaged one.</summary>
    public VM_RemoteConfig? RemoteConfigAsset { get; set; }

    public static AdServices For(GameHost host) => host.Services.GetOrAdd(static _ => new AdServices());
}
