namespace VelmoraSDK;

using Mirelle.Engine;

/// <summary>
/// The events one host has sent, with the service each went to. The latest <see cref="Capacity"/> stay in memory
/// (for the game's own checks and tests); every event also goes to the host's <see cref="Sink"/>, the event log.
/// </summary>
public sealed class GameEvents
{
    public const string AnalyticsSink = "firebase";
    public const string AttributionSink = "appsflyer";
    public const string GameAnalyticsSink = "gameanalytics";

    /// <summary>Events kept in memory; older ones are only in the event log.</summary>
    public const int Capacity = 4096;

    private readonly TrackedEvent[] _ring = new TrackedEvent[Capacity];
    private readonly Lock _gate = new();
    private readonly GameHost? _host;
    private int _next;
    private int _count;

    public GameEvents(GameHost? host = null) => _host = host;

    public static GameEvents? Current => GameHost.Current?.Services.GetOrAdd(static h => new GameEvents(h));

    /// <summary>Receives every event as it is sent; the desktop sets the event log writer here.</summary>
    public IEventSink? Sink { get; set; }

    /// <summary>The kept events, oldest first, as service and name.</summary>
    public IReadOnlyList<(string Sink, string Name)> Sent => Entries.Select(e => (e.Sink, e.Name)).ToList();

    /// <summary>The kept events with their parameters, oldest first.</summary>
    public IReadOnlyList<TrackedEvent> Entries
    {
        get
        {
            lock (_gate)
            {
                var list = new List<TrackedEvent>(_count);
                var start = (_next - _count + Capacity) % Capacity;
                for (var i = 0; i < _count; i++) list.Add(_ring[(start + i) % Capacity]);
                return list;
            }
        }
    }

    public void Add(string sink, string name, EventParameter[]? parameters = null)
    {
        var e = new TrackedEvent(_host?.Clock.UtcNow ?? DateTime.UtcNow, sink, name, parameters);
        lock (_gate)
        {
            _ring[_next] = e;
            _next = (_next + 1) % Capacity;
            if (_count < Capacity) _count++;
        }
        Sink?.Write(e);
    }
}
