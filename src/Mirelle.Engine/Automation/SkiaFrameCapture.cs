/*
 * Rebuilds the host's draw list for each shot and renders it to PNG with one Skia renderer, reused
 * until Dispose.
 */
namespace Mirelle.Engine.Automation;

using Mirelle.Engine.Rendering;
using Mirelle.Engine.Rendering.Skia;

/// <summary>Headless shots: draws the host's current frame offscreen at the window size.</summary>
public sealed class SkiaFrameCapture : IFrameCapture, IDisposable
{
    private readonly GameHost _host;
    private readonly SkiaRenderer _renderer = new();
    /// <summary>
    /// The 1 x 1 size is a placeholder; BuildDrawList sets the canvas size.
    /// </summary>
    private readonly DrawList _list = new(1, 1);

    public SkiaFrameCapture(GameHost host) => _host = host;

    public void Capture(string pngPath)
    {
        // Also refills the host's DrawOrder, which SceneQuery.FindTop reads.
        _host.BuildDrawList(_list);
        var width = Math.Max(1, (int)MathF.Round(_host.ScreenSize.X));
        var height = Math.Max(1, (int)MathF.Round(_host.ScreenSize.Y));
        File.WriteAllBytes(pngPath, Snapshot.ToPng(_list, width, height, _renderer));
    }

    public void Dispose() => _renderer.Dispose();
}
