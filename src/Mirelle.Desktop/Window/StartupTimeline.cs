namespace Mirelle.Desktop.Window;

using System.Globalization;
using Mirelle.Engine.Core;

/// <summary>
/// The start-up as the player sees it, frame by frame: when the first frame is up, when the loading screen's
/// art first shows, when the home screen first takes a tap, and the longest frame between the first and
/// that (with how many passed <see cref="LongFrameMs"/>), since a stall there reads as a freeze.
/// </summary>
public sealed class StartupTimeline
{
    /// <summary>A frame longer than this is counted as a hitch.</summary>
    public const double LongFrameMs = 50;

    private double? _lastAt;
    private int _frames;

    public double? FirstFrameMs { get; private set; }
    public double? LoadingArtMs { get; private set; }
    public double? HomeInputMs { get; private set; }
    public double LongestFrameMs { get; private set; }
    public int LongFrames { get; private set; }
    public bool IsDone => HomeInputMs is not null;

    /// <summary>
    /// One presented frame, <paramref name="at"/> ms after the process started; <paramref name="updateMs"/> and
    /// <paramref name="drawMs"/> (the game's step, and the drawing with its uploads) go into the log line of a long frame.
    /// </summary>
    public void Frame(double at, bool loadingArtShown, bool homeTakesInput, double updateMs = double.NaN, double drawMs = double.NaN)
    {
        if (IsDone) return;
        _frames++;
        FirstFrameMs ??= at;
        if (_lastAt is { } last)
        {
            var frame = at - last;
            LongestFrameMs = Math.Max(LongestFrameMs, frame);
            if (frame > LongFrameMs)
            {
                LongFrames++;
                Log.Info(string.Create(CultureInfo.InvariantCulture,
                    $"start-up: frame {_frames} took {frame:0.0} ms (update {updateMs:0.0} ms, drawing {drawMs:0.0} ms)"));
            }
        }
        _lastAt = at;
        if (loadingArtShown) LoadingArtMs ??= at;
        if (homeTakesInput) HomeInputMs = at;
    }

    public void Write(TextWriter output)
    {
        var inv = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(inv, $"first-frame-ms {FirstFrameMs ?? double.NaN:0}"));
        output.WriteLine(string.Create(inv, $"loading-art-ms {LoadingArtMs ?? double.NaN:0}"));
        output.WriteLine(string.Create(inv, $"home-input-ms {HomeInputMs ?? double.NaN:0}"));
        output.WriteLine(string.Create(inv, $"longest-frame-ms {LongestFrameMs:0.0}"));
        output.WriteLine(string.Create(inv, $"long-frames {LongFrames}"));
    }
}
