namespace VelmoraSDK;

/// <summary>The remote-configuration service as the services layer uses it: fetch, activate, read.</summary>
public interface IRemoteConfigClient
{
    ConfigInfo Info { get; }

    /// <summary>Fetches the document; the task faults when it cannot be had.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the last fetched values the ones read; true when they changed.</summary>
    Task<bool> ActivateAsync();

    void SetDefaults(IReadOnlyDictionary<string, object> defaults);

    ConfigValue GetValue(string key);
}
