namespace SimpleDoll;

using System.Numerics;
using CoreUI;
using DataCore;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// Snapshots of the doll by its own cameras: a square one for the archive and a full-screen one for the
/// gallery. Both draw the doll in front of a copy of the on-screen background; the cameras are off
/// except during the frame of a snapshot.
/// </summary>
public sealed partial class CharacterController
{
    public const int AvaShotSize = 512;
    public const int ShotDepthBits = 32;

    /// <summary>Room around the doll in the square snapshot, as a factor of its drawn size.</summary>
    public const float AvaFrameMargin = 1.12f;

    /// <summary>Camera framing the doll for the square snapshot.</summary>
    public Camera? _cameraScreenShootAva;

    /// <summary>Camera framing the whole screen.</summary>
    public Camera? _cameraScreenShootFull;

    /// <summary>The background canvas only the snapshot cameras draw.</summary>
    public GameObject? _bgCanvas;

    /// <summary>The background picture on <see cref="_bgCanvas"/>.</summary>
    public Image? _bgImg;

    /// <summary>A copy of the full-screen camera, made on first use and kept.</summary>
    public Camera? _cameraClone;

    public void ScreenShoot(Action<Texture2D> success, Action fail)
    {
        RenderTexture target;
        try
        {
            target = new RenderTexture(AvaShotSize, AvaShotSize, ShotDepthBits, Extensions.GetRenderTextureFormat());
        }
        catch (Exception e) when (e is NotSupportedException or ArgumentException)
        {
            Log.Warning($"doll {Name}: square snapshot not prepared ({e.Message})");
            fail();
            return;
        }
        if (_cameraScreenShootAva is { IsDestroyed: false } camera) camera.ViewRect = AvaFrame();
        StartRoutine(Shoot(target, _cameraScreenShootAva, success, fail, null));
    }

    /// <summary>
    /// A square around the doll as it stands now, in canvas pixels: its drawn bounds with a margin, or the
    /// middle of the canvas when nothing is drawn.
    /// </summary>
    public RectF AvaFrame()
    {
        var canvas = Host.CanvasSize;
        if (Figure?.GetBounds() is not { } bounds)
        {
            var side = MathF.Min(canvas.X, canvas.Y);
            return new RectF((canvas.X - side) / 2, (canvas.Y - side) / 2, side, side);
        }
        var toCanvas = Renderer!.SkeletonToLocal * ObjectToCanvas();
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in new[] { bounds.Min, bounds.Max, new Vector2(bounds.X, bounds.YMax), new Vector2(bounds.XMax, bounds.Y) })
        {
            var p = Vector2.Transform(corner, toCanvas);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var size = MathF.Max(max.X - min.X, max.Y - min.Y) * AvaFrameMargin;
        var centre = (min + max) / 2;
        return new RectF(centre.X - size / 2, centre.Y - size / 2, size, size);
    }

    /// <summary>
    /// A runway clip of the doll as she stands now, dancing <paramref name="animation"/> in front of
    /// <paramref name="background"/> (laid out at <paramref name="backgroundRect"/>, canvas pixels); null when
    /// she has no figure or no such dance.
    /// </summary>
    public RunwayClip? PrepareRunwayClip(string animation, Color backdrop, Sprite? background, RectF backgroundRect)
    {
        if (Figure is not { } skeleton || Renderer is not { } renderer) return null;
        return RunwayClip.Prepare(skeleton, renderer.SkeletonToLocal * ObjectToCanvas(), renderer.Color, animation, Host.CanvasSize,
            backdrop, background, backgroundRect);
    }

    private Matrix3x2 ObjectToCanvas()
    {
        var root = GameObject;
        while (root.Parent is not null) root = root.Parent;
        return Transform.WorldMatrix * Host.RootMatrix(root);
    }

    /// <summary>The whole screen in front of the background, at the download size the player chose.</summary>
    public void ScreenShootFullBody(Action<Texture2D> success, Action fail)
    {
        RenderTexture target;
        try
        {
            _cameraClone ??= CloneCamera(_cameraScreenShootFull);
            MoveBgCanvas(_cameraScreenShootFull, _cameraClone);
            var ui = UIManager.Instance;
            // The camera frames the whole canvas whatever the target's size, so a larger target is a sharper picture.
            var (width, height) = PictureSizes.ForDownload(Host, (int)(ui?.UI_Width ?? Host.CanvasSize.X), (int)(ui?.UI_Height ?? Host.CanvasSize.Y));
            target = new RenderTexture(width, height, ShotDepthBits, Extensions.GetRenderTextureFormat());
        }
        catch (Exception e) when (e is NotSupportedException or ArgumentException)
        {
            MoveBgCanvas(_cameraClone, _cameraScreenShootFull);
            Log.Warning($"doll {Name}: full snapshot not prepared ({e.Message})");
            fail();
            return;
        }
        StartRoutine(Shoot(target, _cameraClone, success, fail, () => MoveBgCanvas(_cameraClone, _cameraScreenShootFull)));
    }

    /// <summary>Copies the background shown on screen onto the snapshot canvas.</summary>
    public void SetBgToShoot()
    {
        if (_bgImg is null) return;
        _bgImg.Sprite = UIManager.Instance?.GetBG();
        _bgImg.GameObject.SetActive(_bgImg.Sprite is not null);
    }

    // The draw list was taken with the picture in it; holding it longer would keep a background the
    // cache has let go of, and its pixels, alive.
    private void ClearBgToShoot()
    {
        if (_bgImg is null || _bgImg.IsDestroyed) return;
        _bgImg.Sprite = null;
        _bgImg.GameObject.SetActive(false);
    }

    private IEnumerator<object?> Shoot(RenderTexture? target, Camera? camera, Action<Texture2D> success, Action fail, Action? end)
    {
        if (target is null || camera is null || camera.IsDestroyed)
        {
            if (camera is { IsDestroyed: false }) camera.Enabled = false;
            fail();
            end?.Invoke();
            yield break;
        }
        SetBgToShoot();
        camera.Enabled = true;
        camera.targetTexture = target;
        yield return Wait.EndOfFrame;

        // The list is taken now; painting it happens on a worker while the frames go on.
        var painting = camera.IsDestroyed ? Task.FromResult(false) : camera.RenderOnWorker();
        if (Host.WaitForLoads) ((IAsyncResult)painting).AsyncWaitHandle.WaitOne();
        while (!painting.IsCompleted) yield return null;
        ClearBgToShoot();
        Texture2D? shot = null;
        try
        {
            if (!painting.IsCompletedSuccessfully || !painting.Result) throw new InvalidOperationException("the camera drew nothing");
            shot = target.ReadPixels(camera.Name + "-shot") ?? throw new InvalidOperationException("nothing to read back");
        }
        catch (InvalidOperationException e)
        {
            Log.Warning($"doll {Name}: snapshot failed ({e.Message})");
        }
        if (!camera.IsDestroyed)
        {
            camera.targetTexture?.Release();
            camera.targetTexture = null;
            camera.Enabled = false;
        }
        if (shot is null) fail();
        else success(shot);
        end?.Invoke();
    }

    private Camera CloneCamera(Camera? source)
    {
        if (source is null || source.IsDestroyed) throw new ArgumentException("no full-screen camera to copy");
        var go = Host.ActiveScene?.CreateObject(source.Name + "Clone", source.GameObject.Parent)
                 ?? throw new ArgumentException("no scene for the camera copy");
        var clone = go.AddComponent<Camera>();
        clone.ViewRect = source.ViewRect;
        clone.BackgroundColor = source.BackgroundColor;
        clone.Roots.AddRange(source.Roots);
        clone.Enabled = false;
        return clone;
    }

    // The background canvas is drawn by one camera at a time: the clone while it shoots.
    private void MoveBgCanvas(Camera? from, Camera? to)
    {
        if (_bgCanvas is null || to is null || to.IsDestroyed) return;
        from?.Roots.Remove(_bgCanvas);
        if (!to.Roots.Contains(_bgCanvas)) to.Roots.Insert(0, _bgCanvas);
    }
}
