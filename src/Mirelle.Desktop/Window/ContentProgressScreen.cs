namespace Mirelle.Desktop.Window;

using System.Numerics;
using Mirelle.Content.Pipeline;
using Mirelle.Desktop.Hosting;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;
using EngineColor = Mirelle.Engine.Core.Color;

/// <summary>
/// Builds the content on a worker thread while the window stays responsive, and shows a progress bar with
/// the generator at work whenever a build is needed (a cached build finishes before anything shows).
/// </summary>
public sealed class ContentProgressScreen : IDisposable
{
    private const string FontFile = "Quicksand-Bold.ttf";
    private const int FontSize = 64;
    private static readonly EngineColor Background = EngineColor.FromBytes(251, 227, 236);
    private static readonly Color Ink = new(120, 72, 110, 255);
    private static readonly EngineColor BarTrack = EngineColor.FromBytes(255, 255, 255);
    private static readonly EngineColor BarFill = EngineColor.FromBytes(236, 128, 170);

    // The bar goes through the game's renderer, whose shapes have soft edges without multisampling.
    private readonly RaylibRenderer _renderer = new();
    private readonly DrawList _list = new(1, 1) { ClearColor = Background };
    private readonly Font? _font;
    private readonly Lock _gate = new();
    private (int Done, int Total, string Label)? _progress;

    // The bar glides to each new step instead of jumping, and creeps on within the step under way (never
    // past it) so it keeps moving while a long generator works.
    private const float GlidePerSecond = 6f;
    private const float CreepShare = 0.8f, CreepSeconds = 1.5f;
    private float _shown;
    private int _stepDone = -1;
    private double _stepAt;

    public ContentProgressScreen()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Fonts", FontFile);
        if (!File.Exists(path)) return;
        var font = Raylib.LoadFontEx(path, FontSize, null, 0);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _font = font;
    }

    /// <summary>The content folder, or null when the player closed the window (or pressed Ctrl+Q) during the build.</summary>
    public ContentLocation? Build(DesktopFolders folders)
    {
        var build = Task.Run(() => GameLauncher.EnsureContent(folders, (done, total, label) =>
        {
            lock (_gate) _progress = (done, total, label);
        }));
        while (!build.IsCompleted)
        {
            if (Raylib.WindowShouldClose() || QuitShortcut.IsPressed()) return null;
            Raylib.BeginDrawing();
            Draw();
            Raylib.EndDrawing();
        }
        return build.GetAwaiter().GetResult();
    }

    private void Draw()
    {
        (int Done, int Total, string Label)? progress;
        lock (_gate) progress = _progress;
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        float w = width, h = height;
        _list.Clear();
        _list.Width = w;
        _list.Height = h;
        var unit = MathF.Min(w, h * 9 / 16) / 540f;
        var bar = new RectF(w * 0.15f, h * 0.55f, w * 0.7f, 22 * unit);
        if (progress is { } shown)
        {
            _list.Rect(DrawList.RectTransform(bar), BarTrack, bar.Height / 2);
            if (shown.Done != _stepDone) (_stepDone, _stepAt) = (shown.Done, Raylib.GetTime());
            var creep = shown.Done < shown.Total && shown.Label != ContentBuilder.WaitingLabel
                ? CreepShare * (1 - MathF.Exp(-(float)(Raylib.GetTime() - _stepAt) / CreepSeconds))
                : 0f;
            var target = shown.Total > 0 ? Math.Clamp((shown.Done + creep) / shown.Total, 0f, 1f) : 0f;
            _shown = target < _shown ? target : _shown + (target - _shown) * MathF.Min(1f, Raylib.GetFrameTime() * GlidePerSecond);
            var fraction = _shown;
            if (fraction > 0.001f) _list.Rect(DrawList.RectTransform(bar with { Width = MathF.Max(bar.Height, bar.Width * fraction) }), BarFill, bar.Height / 2);
        }
        _renderer.Render(_list, width, height);
        if (progress is not { } p) return;
        Text("Mirelle", new Vector2(w / 2, h * 0.38f), 64 * unit);
        Text($"Preparing the wardrobe: {p.Label} ({p.Done}/{p.Total})", new Vector2(w / 2, bar.Y + bar.Height + 36 * unit), 20 * unit);
    }

    private void Text(string text, Vector2 centre, float size)
    {
        var font = _font ?? Raylib.GetFontDefault();
        var measured = Raylib.MeasureTextEx(font, text, size, 1);
        Raylib.DrawTextEx(font, text, centre - measured / 2, size, 1, Ink);
    }

    public void Dispose()
    {
        _renderer.Dispose();
        if (_font is { } font) Raylib.UnloadFont(font);
    }
}
