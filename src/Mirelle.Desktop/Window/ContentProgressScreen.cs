namespace Mirelle.Desktop.Window;

using System.Numerics;
using Mirelle.Content.Pipeline;
using Mirelle.Desktop.Hosting;
using Raylib_cs;

/// <summary>
/// Builds the content on a worker thread while the window stays responsive, and shows a progress bar with
/// the generator at work whenever a build is needed (a cached build finishes before anything shows).
/// </summary>
public sealed class ContentProgressScreen : IDisposable
{
    private const string FontFile = "Quicksand-Bold.ttf";
    private const int FontSize = 64;
    private static readonly Color Background = new(251, 227, 236, 255);
    private static readonly Color Ink = new(120, 72, 110, 255);
    private static readonly Color BarTrack = new(255, 255, 255, 255);
    private static readonly Color BarFill = new(236, 128, 170, 255);

    private readonly Font? _font;
    private readonly Lock _gate = new();
    private (int Done, int Total, string Label)? _progress;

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
        Raylib.ClearBackground(Background);
        if (progress is not { } p) return;

        float w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        var unit = MathF.Min(w, h * 9 / 16) / 540f;
        Text("Mirelle", new Vector2(w / 2, h * 0.38f), 64 * unit);
        var bar = new Rectangle(w * 0.15f, h * 0.55f, w * 0.7f, 22 * unit);
        Raylib.DrawRectangleRounded(bar, 1f, 12, BarTrack);
        var fraction = p.Total > 0 ? Math.Clamp(p.Done / (float)p.Total, 0f, 1f) : 0f;
        if (fraction > 0) Raylib.DrawRectangleRounded(bar with { Width = MathF.Max(bar.Height, bar.Width * fraction) }, 1f, 12, BarFill);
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
        if (_font is { } font) Raylib.UnloadFont(font);
    }
}
