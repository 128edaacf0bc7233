namespace CoreUI;

using System.Globalization;
using System.Numerics;
using Mirelle.Engine.Core;
using SimpleDoll;

/// <summary>
/// Runway clips: three seconds of the doll dancing in front of the chosen background, written off the frame
/// as an animated PNG into the gallery beside the downloaded pictures.
/// </summary>
public sealed partial class UIManager
{
    public const string CLIP_FILE_PREFIX = "MirelleClip";
    public const string CLIP_FILE_EXTENSION = ".png";
    public const string ClipSavedText = "Clip Saved To Library";

    private int _clipFramesDone;
    private bool _clipRunning;

    /// <summary>True while a clip is being written; a second one waits for it.</summary>
    public bool IsWritingClip => _clipRunning;

    /// <summary>How far the clip being written has come, 0 to 1.</summary>
    public float ClipProgress => Math.Clamp(Volatile.Read(ref _clipFramesDone) / (float)RunwayClip.FrameCount, 0f, 1f);

    public static string ClipFileName(int n) => CLIP_FILE_PREFIX + n.ToString(CultureInfo.InvariantCulture) + CLIP_FILE_EXTENSION;

    /// <summary>
    /// Writes a runway clip of the doll dancing the looped form of pose <paramref name="poseId"/> (1 to 3; others
    /// dance the first) and reports to <paramref name="act"/> whether it reached the gallery.
    /// </summary>
    public void SaveClipToGallery(int poseId, Action<bool>? act)
    {
        if (_clipRunning)
        {
            act?.Invoke(false);
            return;
        }
        var clip = PrepareRunwayClip(poseId);
        if (clip is null)
        {
            Log.Warning("runway clip: nothing to film");
            GalleryFailed(act);
            return;
        }
        _clipRunning = true;
        Volatile.Write(ref _clipFramesDone, 0);
        StartRoutine(StoreClip(clip, act));
    }

    /// <summary>
    /// What a clip of pose <paramref name="poseId"/> shows, copied now so it can be written on a worker; null
    /// when there is no doll to film.
    /// </summary>
    public RunwayClip? PrepareRunwayClip(int poseId)
    {
        var pose = poseId is >= 1 and <= CharacterController.LOOPED_OFFSET - 1 ? poseId : 1;
        var doll = Player;
        var dance = doll is not null && pose + CharacterController.LOOPED_OFFSET < doll.tracks.Length ? doll.tracks[pose + CharacterController.LOOPED_OFFSET] : "";
        var background = GetBG();
        return doll?.PrepareRunwayClip(dance, UiTheme.Current.Palette.Backdrop, background, BackgroundRect(background));
    }

    // Where the background lies on the canvas: as the snapshot canvas fits it, covering the height and the
    // design width, centred.
    private RectF BackgroundRect(Mirelle.Engine.Ui.Sprite? background)
    {
        var canvas = Host.CanvasSize;
        if (background is null || background.Width <= 0 || background.Height <= 0) return new RectF(0, 0, canvas.X, canvas.Y);
        var width = MathF.Min(canvas.X, CanvasRule.TrueWidth);
        var scale = MathF.Max(width / background.Width, canvas.Y / background.Height);
        var size = new Vector2(background.Width * scale, background.Height * scale);
        return new RectF((canvas.X - size.X) / 2, (canvas.Y - size.Y) / 2, size.X, size.Y);
    }

    private IEnumerator<object?> StoreClip(RunwayClip clip, Action<bool>? act)
    {
        var took = TimeSpan.Zero;
        var job = WorkerJob<byte[]>.Start("runway clip", () =>
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            using var file = new MemoryStream();
            clip.Write(file, n => Volatile.Write(ref _clipFramesDone, n));
            took = watch.Elapsed;
            return file.ToArray();
        });
        if (Host.WaitForLoads) job.Finish();
        while (!job.IsDone) yield return null;
        _clipRunning = false;
        if (job.Result is not { Length: > 0 } bytes)
        {
            GalleryFailed(act);
            yield break;
        }
        try
        {
            var gallery = Host.Gallery ?? throw new IOException("this device has no gallery");
            var (where, _) = SaveUnderFreeName(gallery, ClipFileName, 1, bytes);
            Log.Info($"gallery: saved {where} ({bytes.Length / 1024} KB, {clip.Width}x{clip.Height}, {RunwayClip.FrameCount} frames, written in {took.TotalMilliseconds:F0} ms)");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error("error save clip to gallery:" + e.Message);
            GalleryFailed(act);
            yield break;
        }
        ShowNotification(ClipSavedText, SaveToastTime);
        act?.Invoke(true);
    }
}
