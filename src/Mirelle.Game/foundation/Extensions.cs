namespace DataCore;

using System.Globalization;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Routines;

/// <summary>Small routines several screens share: delayed calls, shuffling, countdown text, snapshot format.</summary>
public static class Extensions
{
    private const int SecondsPerMinute = 60;
    private const int MinutesWithLeadingZero = 10;
    private const int LastOneDigitSecond = 9;
    private const string ZeroTime = "00:00";

    // Shuffles draw from their own generator so that a shuffle never shifts the game's shared sequence.
    private static GameRandom rng = new();

    /// <summary>Reseeds the shuffle generator (command line seed, tests).</summary>
    public static void SeedShuffle(int seed) => rng = new GameRandom(seed);

    /// <summary>Waits <paramref name="time"/> seconds of game time, then calls back; at least one frame.</summary>
    public static IEnumerator<object?> DelayCallBackByTime(Action callback, float time)
    {
        yield return Wait.Seconds(float.IsNaN(time) ? 0f : time);
        callback();
    }

    /// <summary>Calls back at the end of the frame the routine was started in.</summary>
    public static IEnumerator<object?> DelayCallBackByFrame(Action callback)
    {
        yield return Wait.EndOfFrame;
        callback();
    }

    /// <summary>Fisher–Yates from the back, in place.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        var n = list.Count;
        while (n > 1)
        {
            var k = rng.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    /// <summary>
    /// Countdown text "mm:ss" showing the second being counted: 0.2 s left reads 00:01. Minutes are not
    /// wrapped at the hour and get a leading zero only below ten.
    /// </summary>
    public static string ConvertFloatToTimeString(float seconds)
    {
        var total = Math.Truncate((double)seconds) + 1;
        if (!(total > 0)) return ZeroTime;
        var whole = total >= long.MaxValue ? long.MaxValue : (long)total;
        var minutes = whole / SecondsPerMinute;
        var secs = whole % SecondsPerMinute;
        var mm = whole < MinutesWithLeadingZero * SecondsPerMinute ? "0" + minutes.ToString(CultureInfo.InvariantCulture) : minutes.ToString(CultureInfo.InvariantCulture);
        var ss = secs <= LastOneDigitSecond ? "0" + secs.ToString(CultureInfo.InvariantCulture) : secs.ToString(CultureInfo.InvariantCulture);
        return mm + ":" + ss;
    }

    /// <summary>The render-target format for doll snapshots: the first one the offscreen backend draws into.</summary>
    public static RenderTextureFormat GetRenderTextureFormat() => GetRenderTextureFormat(RenderTargetSupport.IsSupported);

    /// <summary>The same choice against a given support answer.</summary>
    public static RenderTextureFormat GetRenderTextureFormat(Func<RenderTextureFormat, bool> isSupported)
    {
        if (isSupported(RenderTextureFormat.Rgba16Unorm)) return RenderTextureFormat.Rgba16Unorm;
        if (isSupported(RenderTextureFormat.Rgba8)) return RenderTextureFormat.Rgba8;
        if (isSupported(RenderTextureFormat.RgbaHalf)) return RenderTextureFormat.RgbaHalf;
        if (isSupported(RenderTextureFormat.Rgb565)) return RenderTextureFormat.Rgb565;
        // The packed 11-11-10 format only tells that the device has an HDR default worth taking.
        if (isSupported(RenderTextureFormat.Rg11B10Float)) return RenderTextureFormat.DefaultHdr;
        if (isSupported(RenderTextureFormat.RgbaFloat)) return RenderTextureFormat.RgbaFloat;
        return RenderTextureFormat.Default;
    }
}
