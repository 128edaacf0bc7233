namespace VelmoraSDK;

using Mirelle.Engine;

/// <summary>
/// The knobs of the services layer for one run, set by the desktop from settings.json and the command line
/// before the game starts. A host without them runs with these defaults.
/// </summary>
public sealed record SdkSettings
{
    public const double DefaultFillRate = 0.9;
    public const float DefaultMinLatency = 0.5f;
    public const float DefaultMaxLatency = 2f;
    public const float DefaultInterstitialCloseDelay = 3f;
    public const float DefaultRewardedSeconds = 5f;

    /// <summary>False turns the master ad switch off for the run (the command line's --no-ads).</summary>
    public bool AdsEnabled { get; init; } = true;

    /// <summary>Share of the simulated network's loads that fill, 0 to 1.</summary>
    public double FillRate { get; init; } = DefaultFillRate;

    /// <summary>Seconds a simulated load takes, drawn between these two.</summary>
    public float MinLatency { get; init; } = DefaultMinLatency;
    public float MaxLatency { get; init; } = DefaultMaxLatency;

    /// <summary>Seconds before a house interstitial can be closed.</summary>
    public float InterstitialCloseDelay { get; init; } = DefaultInterstitialCloseDelay;

    /// <summary>Seconds a rewarded advert must be watched to pay.</summary>
    public float RewardedSeconds { get; init; } = DefaultRewardedSeconds;

    /// <summary>The remote-configuration document: a file or an http(s) URL; none keeps the packaged defaults.</summary>
    public string? RemoteConfig { get; init; }

    /// <summary>Whether the consent dialog is asked before ads are requested.</summary>
    public bool ConsentRequired { get; init; }

    /// <summary>An http(s) address that also receives the event log's lines, in batches; none keeps them on the machine.</summary>
    public string? CollectorUrl { get; init; }

    /// <summary>Shows the frame-rate label in the corner.</summary>
    public bool ShowFps { get; init; }

    /// <summary>Seeds the simulated network's fill and latency draws; none draws a fresh seed.</summary>
    public int? Seed { get; init; }

    public static SdkSettings Default { get; } = new();

    /// <summary>The settings of <paramref name="host"/>, or the defaults.</summary>
    public static SdkSettings For(GameHost? host) => host?.Services.Get<SdkSettings>() ?? Default;

    /// <summary>Gives <paramref name="host"/> these settings; call before the game is installed.</summary>
    public void ApplyTo(GameHost host) => host.Services.GetOrAdd(_ => this);
}
