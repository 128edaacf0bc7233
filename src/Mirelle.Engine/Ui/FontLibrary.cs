/*
 * Maps each font weight to a typeface, loaded on first request and then kept for later calls.
 */
namespace Mirelle.Engine.Ui;

using Mirelle.Engine.Core;
using SkiaSharp;

/// <summary>Loads the bundled font files once; a missing file falls back to the default face with a warning.</summary>
internal static class FontLibrary
{
    private const string FontFolderName = "Fonts";

    /// <summary>
    /// Indexed by the enum's numeric value, so the weights must stay contiguous from 0.
    /// </summary>
    private static readonly SKTypeface?[] Faces = new SKTypeface?[Enum.GetValues<FontWeight>().Length];

    public static string FontFolder => Path.Combine(AppContext.BaseDirectory, FontFolderName);

    /// <summary>Callers hold <see cref="TextEngine.Gate"/>.</summary>
    public static SKTypeface Get(FontWeight weight)
    {
        var i = (int)weight;
        // The cast turns negatives into huge numbers, so one comparison catches both ends; unknown
        // weights use slot 0, Regular.
        if ((uint)i >= (uint)Faces.Length) i = 0;
        // The fallback face is cached too, so a failed load is neither retried nor logged again.
        return Faces[i] ??= Load((FontWeight)i);
    }

    private static SKTypeface Load(FontWeight weight)
    {
        // Built from the enum member's name, so renaming a weight changes the file it looks for.
        var path = Path.Combine(FontFolder, $"Quicksand-{weight}.ttf");
        try
        {
            if (File.Exists(path) && SKTypeface.FromFile(path) is { } face) return face;
            Log.Warning($"font file missing: {path}; text uses the default face");
        }
        catch (Exception e)
        {
            Log.Warning($"font file unreadable: {path}: {e.Message}; text uses the default face");
        }
        return SKTypeface.Default;
    }
}
