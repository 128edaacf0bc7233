/*
 * Moves remote values through two tables: a fetch parses the document into _fetched, and
 * ActivateAsync promotes that to _active, which GetValue reads before _defaults. A fetch from a
 * source finishes on a pool thread, so the tables and _info are shared under _gate. New values
 * show only after the fetch has completed and ActivateAsync has been called.
 */
namespace VelmoraSDK;

using System.Text.Json;
using Mirelle.Engine.Core;

/// <summary>
/// Our remote-configuration service: the values of a JSON object (key to value) read from a
/// <see cref="RemoteDocumentSource"/>, or none when no source is set. Fetched values wait until activated.
/// A document that is not a JSON object fails the fetch; a key the game does not know is ignored with one line.
/// </summary>
public sealed class DocumentRemoteConfig : IRemoteConfigClient
{
    private static readonly JsonDocumentOptions ParseOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip, MaxDepth = 64 };

    private readonly RemoteDocumentSource? _source;
    private readonly HashSet<string> _known;
    private readonly Func<DateTime> _now;
    private readonly Lock _gate = new();
    // Each start-up fetches twice; the same complaint about the same document is worth one line.
    private readonly HashSet<string> _said = new(StringComparer.Ordinal);
    /// <summary>
    /// Null means nothing is waiting; an empty table is a real result and can still be activated.
    /// </summary>
    private Dictionary<string, JsonElement>? _fetched;
    private Dictionary<string, JsonElement> _active = new(StringComparer.Ordinal);
    private Dictionary<string, JsonElement> _defaults = new(StringComparer.Ordinal);
    private ConfigInfo _info = new(LastFetchStatus.Pending, FetchFailureReason.None, DateTime.MinValue, DateTime.MinValue);

    public DocumentRemoteConfig(RemoteDocumentSource? source, IEnumerable<string> knownKeys, Func<DateTime>? now = null)
    {
        _source = source;
        _known = new HashSet<string>(knownKeys, StringComparer.Ordinal);
        _now = now ?? (() => DateTime.UtcNow);
    }

    public ConfigInfo Info
    {
        get
        {
            lock (_gate) return _info;
        }
    }

    /// <summary>
    /// With no source the fetch succeeds at once with an empty table, so activating it leaves only
    /// the defaults. Otherwise a RemoteFetchException is recorded in _info and rethrown, which
    /// faults the returned task.
    /// </summary>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        if (_source is null)
        {
            Complete(new Dictionary<string, JsonElement>(StringComparer.Ordinal));
            return Task.CompletedTask;
        }
        var source = _source;
        return Task.Run(async () =>
        {
            try
            {
                Complete(Parse(await source.ReadAsync().ConfigureAwait(false), source.Location));
            }
            catch (RemoteFetchException e)
            {
                Once($"remote config: fetch from {source.Location} failed: {e.Message}");
                // Only the status and reason change: FetchTime stays as it was, and values already
                // fetched or active remain.
                lock (_gate) _info = _info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
                throw;
            }
        });
    }

    /// <summary>
    /// Replaces the whole active table, so a key absent from the newest document falls back to its
    /// default. A second call without a new fetch returns false.
    /// </summary>
    public Task<bool> ActivateAsync()
    {
        lock (_gate)
        {
            if (_fetched is null) return Task.FromResult(false);
            _active = _fetched;
            _fetched = null;
            return Task.FromResult(true);
        }
    }

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults)
    {
        var table = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var (key, value) in defaults) table[key] = JsonSerializer.SerializeToElement(value);
        lock (_gate) _defaults = table;
    }

    public ConfigValue GetValue(string key)
    {
        lock (_gate)
        {
            // A remote entry wins even when it is JSON null, and so hides the default.
            if (_active.TryGetValue(key, out var remote)) return new ConfigValue(remote, ValueSource.RemoteValue);
            if (_defaults.TryGetValue(key, out var fallback)) return new ConfigValue(fallback, ValueSource.DefaultValue);
        }
        return ConfigValue.Static;
    }

    private void Once(string warning)
    {
        bool first;
        // The whole text is the key, so a different error message is logged again; the logging
        // itself happens outside the lock.
        lock (_gate) first = _said.Add(warning);
        if (first) Log.Warning(warning);
    }

    private void Complete(Dictionary<string, JsonElement> values)
    {
        lock (_gate)
        {
            _fetched = values;
            _info = new ConfigInfo(LastFetchStatus.Success, FetchFailureReason.None, _now(), DateTime.MinValue);
        }
    }

    private Dictionary<string, JsonElement> Parse(string text, string location)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, ParseOptions);
        }
        catch (JsonException e)
        {
            // Converted to the type FetchAsync catches, so bad JSON is recorded as a failed fetch
            // too.
            throw new RemoteFetchException($"{location} is not JSON ({e.Message})");
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new RemoteFetchException($"{location} holds a JSON {doc.RootElement.ValueKind.ToString().ToLowerInvariant()}, not an object of keys");
            var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                if (!_known.Contains(property.Name))
                {
                    Once($"remote config: unknown key \"{property.Name}\" ignored");
                    continue;
                }
                // Clone detaches the value from doc, which is disposed on return; without it later
                // reads would throw. A key repeated in the document keeps its last value.
                values[property.Name] = property.Value.Clone();
            }
            return values;
        }
    }
}
