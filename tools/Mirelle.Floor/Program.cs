/*
 * Measures the frame cost of a fixed drawing load in a Raylib window and prints the results to
 * standard output. Main does everything in sequence: it parses the options, opens the window,
 * uploads the textures through Upload, fixes all positions, then draws the same scene every frame.
 * An extra first frame gives the launch time, and the frames after it fill the array from which
 * the median and 99th percentile are taken. The exit code is 2 for bad arguments, 1 when the
 * window does not open and 0 otherwise.
 */
namespace Mirelle.Floor;

using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

/// <summary>
/// A bare Raylib window drawing what a game frame draws at the least: one full-screen picture and N
/// textured quads of one size from a single texture, and optionally plain translucent rectangles covering a
/// given area (the game's panels and dimmers), uncapped, without multisampling. Prints its
/// launch-to-first-frame time and its frame times.
/// </summary>
public static class Program
{
    private const int AtlasSide = 512;

    public static int Main(string[] args)
    {
        int quads = 115, frames = 2000, width = 540, height = 960, rects = 0, switches = 0;
        float side = 64, rectPixels = 0;
        var msaa = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard sends an option without its value to the default case, which prints
                // the usage. The ++i consumes the value so the loop does not read it as an option.
                case "--quads" when i + 1 < args.Length: quads = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--quad-side" when i + 1 < args.Length: side = float.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--frames" when i + 1 < args.Length: frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--window" when i + 1 < args.Length:
                    var parts = args[++i].Split('x');
                    width = int.Parse(parts[0], CultureInfo.InvariantCulture);
                    height = int.Parse(parts[1], CultureInfo.InvariantCulture);
                    break;
                case "--rects" when i + 1 < args.Length: rects = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--rect-pixels" when i + 1 < args.Length: rectPixels = float.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--switches" when i + 1 < args.Length: switches = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--msaa": msaa = true; break;
                default:
                    Console.Error.WriteLine("usage: Mirelle.Floor [--quads N] [--quad-side PIXELS] [--rects N] [--rect-pixels AREA] [--switches N] [--frames N] [--window WxH] [--msaa]");
                    return 2;
            }
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // Multisampling is chosen when the window is created, so the flag has to be set before
        // InitWindow.
        Raylib.SetConfigFlags(msaa ? ConfigFlags.Msaa4xHint : 0);
        Raylib.InitWindow(width, height, "floor");
        if (!Raylib.IsWindowReady()) return 1;
        // Zero lifts Raylib's frame cap; otherwise its waiting would be counted in the frame
        // times.
        Raylib.SetTargetFPS(0);

        // Same kinds of texture as the game: a canvas-sized picture and an atlas, both mipmapped and trilinear.
        var picture = Upload(Raylib.GenImageGradientLinear(width * 2, height * 2, 0, Color.Pink, Color.SkyBlue));
        var atlas = Upload(Raylib.GenImageGradientRadial(AtlasSide, AtlasSide, 0.2f, Color.White, Color.Blank));
        // A second atlas the quads alternate with in runs, for what a texture switch costs.
        var other = Upload(Raylib.GenImageGradientRadial(AtlasSide, AtlasSide, 0.2f, Color.White, Color.Blank));
        // Splits the quads into switches + 1 runs: 115 quads with 3 switches give runs of 28. The
        // minimum of 1 avoids a division by zero below when there are more runs than quads.
        var runLength = Math.Max(1, quads / (switches + 1));
        // The fixed seed repeats the same layout for the same arguments, keeping runs comparable.
        // The rectangles draw from this generator after the quads, so changing the quad count
        // moves them too.
        var rng = new Random(1);
        var placements = Enumerable.Range(0, quads)
            .Select(_ => new Vector2(rng.NextSingle() * (width - side), rng.NextSingle() * (height - side)))
            .ToArray();
        // Rectangles as wide as fits, each with its share of the area.
        var rectWidth = rects > 0 ? MathF.Min(width, MathF.Sqrt(rectPixels / rects)) : 0;
        // rectPixels is the total over all rectangles. Two sharing 1,036,800 pixels get 518,400
        // each; the square side of 720 is cut to a 540 window width, and the height becomes 960.
        var rectHeight = rects > 0 ? rectPixels / rects / rectWidth : 0;
        var rectPlaces = Enumerable.Range(0, rects)
            .Select(_ => new Vector2(rng.NextSingle() * (width - rectWidth), rng.NextSingle() * MathF.Max(0, height - rectHeight)))
            .ToArray();
        var dim = new Color(0, 0, 0, 160);

        var times = new double[frames];
        var last = Stopwatch.GetTimestamp();
        // Frame -1 is the launch frame: it is reported separately and stays out of times, which
        // also keeps the index within the array.
        for (var f = -1; f < frames && !Raylib.WindowShouldClose(); f++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, picture.Height), new Rectangle(0, 0, width, height),
                Vector2.Zero, 0, Color.White);
            var source = new Rectangle(0, 0, AtlasSide, AtlasSide);
            for (var q = 0; q < placements.Length; q++)
            {
                // Odd runs use the second atlas. Capping the run number adds leftover quads to the
                // last run instead of causing one more switch: with 115 quads and 3 switches, quad
                // 112 falls in run 4, which becomes 3.
                var texture = switches > 0 && Math.Min(q / runLength, switches) % 2 == 1 ? other : atlas;
                var p = placements[q];
                Raylib.DrawTexturePro(texture, source, new Rectangle(p.X, p.Y, side, side), Vector2.Zero, 0, Color.White);
            }
            // Drawn after the quads so that the translucent fill blends over them, as a panel or
            // dimmer would.
            foreach (var p in rectPlaces)
                Raylib.DrawRectangleRec(new Rectangle(p.X, p.Y, rectWidth, rectHeight), dim);
            Raylib.EndDrawing();
            // Taken after EndDrawing, so the buffer swap is part of the measured frame.
            var now = Stopwatch.GetTimestamp();
            if (f < 0)
            {
                using var process = Process.GetCurrentProcess();
                // Counted from the start of the process, so runtime startup, window creation and
                // texture uploads are included.
                var ms = (DateTime.Now - process.StartTime).TotalMilliseconds;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first-frame-ms {ms:0}"));
            }
            else times[f] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
            // Frames are timed from end to end, leaving no gap between one measurement and the
            // next.
            last = now;
        }

        // Both figures below are read by rank, so the times must be sorted first. For an even
        // count the median is the upper middle value, index 1000 of 2000.
        Array.Sort(times);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"quads {quads}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"median-ms {times[times.Length / 2]:0.000}"));
        // Nearest-rank percentile: for 2000 frames, the ceiling of 1980 less 1 gives index 1979.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"p99-ms {times[Math.Min(times.Length - 1, (int)Math.Ceiling(times.Length * 0.99) - 1)]:0.000}"));
        // Textures belong to the window's graphics context, so they are released before
        // CloseWindow ends it.
        Raylib.UnloadTexture(other);
        Raylib.UnloadTexture(atlas);
        Raylib.UnloadTexture(picture);
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>
    /// Takes over the image and frees it once its pixels are on the GPU, so callers must not use it
    /// again; they unload the returned texture themselves. The window must already be open.
    /// </summary>
    private static Texture2D Upload(Image image)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        // Trilinear filtering blends between mipmap levels, so they are generated before the
        // filter is set. Passing by ref lets the call update the texture's level count.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }
}
