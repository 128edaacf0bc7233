namespace Mirelle.Game.Tests.foundation;

using Mirelle.Engine.Core;

/// <summary>Collects engine log lines while alive. The log is process-wide, so a test class using it joins <see cref="ProcessStateCollection"/>.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly bool _wasEnabled = Log.Enabled;
    private readonly bool _wasForced = Log.ForceEnabled;

    /// <param name="force">Keep the log on even after the game's start-up switches it off.</param>
    public LogCapture(bool force = false)
    {
        Log.Enabled = true;
        if (force) Log.ForceEnabled = true;
        Log.AddSink(Sink);
    }

    private readonly List<(LogLevel Level, string Text)> _lines = new();

    /// <summary>A copy of what was logged so far; picture decodes log from worker threads while a test reads.</summary>
    public List<(LogLevel Level, string Text)> Lines
    {
        get
        {
            lock (_lines) return _lines.ToList();
        }
    }

    public void Dispose()
    {
        Log.RemoveSink(Sink);
        Log.Enabled = _wasEnabled;
        Log.ForceEnabled = _wasForced;
    }

    private void Sink(LogLevel level, string text)
    {
        lock (_lines) _lines.Add((level, text));
    }
}
