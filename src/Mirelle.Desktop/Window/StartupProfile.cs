namespace Mirelle.Desktop.Window;

using System.Globalization;

/// <summary>
/// What the player waits for at start-up, frame by frame: when the first frame with the loading screen's
/// art was presented, when home took input, and the frames in between, so a stall behind the art shows.
/// Times are milliseconds since the process started.
/// </summary>
public sealed class StartupProfile
{
    /// <summary>A frame longer than this is a visible hitch.</summary>
    public const double HitchMs = 50;

    private readonly List<double> _frames = [];
    private double? _lastAt;

    public double? FirstFrameAt { get; private set; }
    public double? FirstArtFrameAt { get; private set; }
    public double? HomeAt { get; private set; }

    /// <summary>Records one presented frame; <paramref name="showsArt"/> says whether it showed the loading art.</summary>
    public void Frame(double at, bool showsArt, bool homeTakesInput)
    {
        FirstFrameAt ??= at;
        // Frames count from the first art frame: the wait before it is the first figure already.
        if (FirstArtFrameAt is not null && HomeAt is null && _lastAt is { } last) _frames.Add(at - last);
        if (showsArt) FirstArtFrameAt ??= at;
        if (homeTakesInput && FirstArtFrameAt is not null) HomeAt ??= at;
        _lastAt = at;
    }

    public bool IsComplete => HomeAt is not null;

    /// <summary>The longest frame after the first art frame until home took input (0 when there was none).</summary>
    public double LongestFrame => _frames.Count == 0 ? 0 : _frames.Max();

    public int Hitches => _frames.Count(f => f > HitchMs);

    public int FramesBehindArt => _frames.Count;

    public void WriteTo(TextWriter output)
    {
        var inv = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(inv, $"first-art-frame-ms {FirstArtFrameAt ?? double.NaN:0}"));
        output.WriteLine(string.Create(inv, $"home-ms {HomeAt ?? double.NaN:0}"));
        output.WriteLine(string.Create(inv, $"first-frame-ms {FirstFrameAt ?? double.NaN:0}"));
        output.WriteLine(string.Create(inv, $"longest-frame-ms {LongestFrame:0.0}"));
        output.WriteLine(string.Create(inv, $"frames-over-50ms {Hitches}"));
        output.WriteLine(string.Create(inv, $"startup-frames {FramesBehindArt}"));
    }
}
