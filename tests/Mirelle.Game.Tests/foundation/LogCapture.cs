namespace Mirelle.Game.Tests.foundation;

using Mirelle.Engine.Core;

/// <summary>Collects engine log lines while alive.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly bool _wasEnabled = Log.Enabled;

    public LogCapture()
    {
        Log.Enabled = true;
        Log.AddSink(Sink);
    }

    public List<(LogLevel Level, string Text)> Lines { get; } = new();

    public void Dispose()
    {
        Log.RemoveSink(Sink);
        Log.Enabled = _wasEnabled;
    }

    private void Sink(LogLevel level, string text)
    {
        lock (Lines) Lines.Add((level, text));
    }
}
