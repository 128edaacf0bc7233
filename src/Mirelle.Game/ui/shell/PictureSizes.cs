namespace CoreUI;

using System.Globalization;
using Mirelle.Engine.Core;
using Mirelle.Engine.Storage;

/// <summary>
/// The player's choice of download size and what it means in pixels. Only the downloaded picture follows
/// it; the album snapshot keeps its own size.
/// </summary>
public static class PictureSizes
{
    public const string PrefsKey = "MIRELLE_PICTURE_SIZE";

    /// <summary>No side of a picture goes past this, whatever the monitor says.</summary>
    public const int MaxSide = 4096;

    public const int DoubleFactor = 2;

    public static PictureSize Get(IPreferences prefs)
    {
        var saved = prefs.GetInt(PrefsKey, (int)PictureSize.Screen);
        return Enum.IsDefined(typeof(PictureSize), saved) ? (PictureSize)saved : PictureSize.Screen;
    }

    public static void Set(IPreferences prefs, PictureSize size) => prefs.SetInt(PrefsKey, (int)size);

    public static PictureSize Next(PictureSize size) => size switch
    {
        PictureSize.Screen => PictureSize.Monitor,
        PictureSize.Monitor => PictureSize.Double,
        _ => PictureSize.Screen,
    };

    /// <summary>
    /// The picture's pixels for a canvas of <paramref name="canvasWidth"/> x <paramref name="canvasHeight"/>.
    /// A monitor's long side becomes the picture's height (the picture is upright whichever way the monitor
    /// is turned); never smaller than the canvas, never past <see cref="MaxSide"/>, the canvas's shape kept.
    /// </summary>
    public static (int Width, int Height) Resolve(PictureSize size, float canvasWidth, float canvasHeight, (int Width, int Height)? monitor)
    {
        if (canvasWidth <= 0 || canvasHeight <= 0) return (1, 1);
        var factor = size switch
        {
            PictureSize.Double => DoubleFactor,
            PictureSize.Monitor when monitor is { } m => Math.Max(m.Width, m.Height) / canvasHeight,
            _ => 1f,
        };
        factor = Math.Clamp(factor, 1f, MaxSide / Math.Max(canvasWidth, canvasHeight));
        return (Math.Max(1, (int)MathF.Round(canvasWidth * factor)), Math.Max(1, (int)MathF.Round(canvasHeight * factor)));
    }

    /// <summary>What the settings dialog shows for a choice.</summary>
    public static string Label(PictureSize size, float canvasWidth, float canvasHeight, (int Width, int Height)? monitor)
    {
        var (w, h) = Resolve(size, canvasWidth, canvasHeight, monitor);
        var pixels = string.Create(CultureInfo.InvariantCulture, $"{w} x {h}");
        return size switch
        {
            PictureSize.Monitor => monitor is null ? "Monitor (none found)" : "Monitor " + pixels,
            PictureSize.Double => "Double " + pixels,
            _ => "Screen " + pixels,
        };
    }

    /// <summary>The size a download should have in this host now.</summary>
    public static (int Width, int Height) ForDownload(Mirelle.Engine.GameHost host, float canvasWidth, float canvasHeight)
    {
        var size = Get(host.Prefs);
        if (size == PictureSize.Monitor && host.Device.MonitorSize is null)
            Log.Info("picture size: no monitor known, the picture keeps the screen's size");
        return Resolve(size, canvasWidth, canvasHeight, host.Device.MonitorSize);
    }
}
