namespace VelmoraSDK;

using Mirelle.Engine;

/// <summary>The events one host has sent, in order, with the sink each went to.</summary>
public sealed class GameEvents
{
    public const string AnalyticsSink = "firebase";
    public const string AttributionSink = "appsflyer";

    private readonly List<(string Sink, string Name)> _sent = new();

    public static GameEvents? Current => GameHost.Current?.Services.GetOrAdd(_ => new GameEvents());

    public IReadOnlyList<(string Sink, string Name)> Sent
    {
        get
        {
            lock (_sent) return _sent.ToList();
        }
    }

    public void Add(string sink, string name)
    {
        lock (_sent) _sent.Add((sink, name));
    }
}
