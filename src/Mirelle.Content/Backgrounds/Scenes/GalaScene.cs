/*
 * Paints the alternative picture for theme 5 as a nearly symmetrical hall around x = 540. Paint
 * builds the wall, window, columns and hangings first, then the floor with its carpet, then two
 * equal tables from the Table helper, and finishes with light effects and darkened edges. The
 * stars in the window, the bokeh and the sparkles share one generator, while Table uses fixed
 * offsets only.
 */
namespace Mirelle.Content.Backgrounds.Scenes;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>Alternate of theme 5, the gala dinner: a golden hall with chandeliers, drapes and dressed tables.</summary>
public sealed class GalaScene : BackgroundScene
{
    /// <summary>
    /// BackgroundThumbnails.SceneName gives this name for strip id 5 only while
    /// BackgroundNames.AlternativeThemes contains 5; otherwise it gives the plain theme name.
    /// </summary>
    public override string Name => BackgroundNames.ThemeAlternative(5);

    protected override void Paint(SKCanvas canvas, ArtRandom rng)
    {
        var gold = new SKColor(0xF4, 0xD4, 0x8C);
        Rooms.Wall(canvas, new SKColor(0x8A, 0x3C, 0x5C), new SKColor(0xD8, 0x8C, 0x8C));
        Rooms.Pattern(canvas, new SKRect(0, 0, BackgroundCanvas.Width, BackgroundCanvas.FloorY), 120,
            (x, y) => Shapes.Sparkle(x, y, 26), ColorMath.Alpha(gold, 0.3f));
        // The callback captures rng for its stars, so the window takes part in the random
        // sequence, and changing the star count also moves the bokeh and sparkles.
        Rooms.Window(canvas, new SKRect(360, 380, 720, 1200), arched: true, gold, (c, r) =>
        {
            Outdoors.Sky(c, r, new SKColor(0x1E, 0x22, 0x5C), new SKColor(0x6A, 0x4C, 0x9C));
            Outdoors.Stars(c, rng, r, 40, SKColors.White);
            Outdoors.Moon(c, new SKPoint(r.MidX + 60, r.Top + 220), 40, Palette.Cream);
        }, columns: 2, rows: 3);
        foreach (var x in new float[] { 250, 830 })
            Decor.Column(canvas, x, 260, BackgroundCanvas.FloorY, 90, gold);
        // The drapes mirror each other about 540 (-40 + 1120 and 170 + 910 both make 1080) and
        // hang in front of the columns. The valance follows so that it lies over both.
        Rooms.Drape(canvas, -40, 170, 60, 1700, new SKColor(0xC8, 0x2C, 0x5C), 1100);
        Rooms.Drape(canvas, 1120, 910, 60, 1700, new SKColor(0xC8, 0x2C, 0x5C), 1100);
        Rooms.Valance(canvas, -20, 1100, 0, 110, new SKColor(0xC8, 0x2C, 0x5C), 135);
        Decor.Chandelier(canvas, BackgroundCanvas.CenterX, 280, 300, gold, Palette.Lemon);

        Rooms.Floor(canvas, new SKColor(0xE8, 0xC8, 0x9C), new SKColor(0xB8, 0x8C, 0x64));
        Rooms.Tiles(canvas, ColorMath.Alpha(SKColors.White, 0.4f), 6);
        Rooms.Baseboard(canvas, gold);
        using var carpet = new SKPath();
        // The carpet widens from 400 at the floor line to 1040 at the bottom edge for perspective.
        // It must follow the tiles and baseboard to cover them, and precede the tables, which
        // overlap its sides.
        carpet.MoveTo(BackgroundCanvas.CenterX - 200, BackgroundCanvas.FloorY);
        carpet.LineTo(BackgroundCanvas.CenterX + 200, BackgroundCanvas.FloorY);
        carpet.LineTo(BackgroundCanvas.CenterX + 520, BackgroundCanvas.Height);
        carpet.LineTo(BackgroundCanvas.CenterX - 520, BackgroundCanvas.Height);
        carpet.Close();
        Effects.OutlinedGradient(canvas, carpet, new SKColor(0xD8, 0x40, 0x6C), new SKColor(0xA8, 0x20, 0x4C), gold, 10);
        Table(canvas, 100, 1700, gold);
        Table(canvas, 980, 1700, gold);
        Decor.StandingSpot(canvas, ColorMath.Alpha(Palette.Lemon, 0.35f));
        Effects.Bokeh(canvas, Full, rng, 30, [gold, Palette.Lemon, Palette.Peach], 20, 70, 0.4f);
        Effects.SparkleField(canvas, new SKRect(0, 100, BackgroundCanvas.Width, 1800), rng, 36, new SKColor(0xFF, 0xF4, 0xD0), 16, 44);
        Effects.Vignette(canvas, Full, ColorMath.Alpha(new SKColor(0x40, 0x10, 0x28), 0.45f));
    }

    private static void Table(SKCanvas canvas, float x, float topY, SKColor gold)
    {
        using var cloth = new SKPath();
        cloth.AddOval(new SKRect(x - 190, topY - 40, x + 190, topY + 40));
        cloth.AddRect(new SKRect(x - 190, topY, x + 190, topY + 240));
        // Merges the oval top and the rectangular drop into one silhouette, so the gold outline
        // does not cross the cloth where they overlap. If Simplify fails and returns null, a copy
        // of the unmerged path is used.
        using var shape = cloth.Simplify() ?? new SKPath(cloth);
        Effects.SoftShadow(canvas, shape, 16, 16, ColorMath.Alpha(SKColors.Black, 0.3f));
        Effects.OutlinedGradient(canvas, shape, SKColors.White, new SKColor(0xF0, 0xE8, 0xF0), gold, 5);
        using var swag = Shapes.ScallopBand(x - 190, topY + 30, x + 190, 8, 76);
        Effects.Outlined(canvas, swag, Palette.Pink, Palette.Rose, 3);
        using var vase = Shapes.RoundRect(new SKRect(x - 16, topY - 110, x + 16, topY - 20), 10);
        Effects.Outlined(canvas, vase, gold, Palette.DeepGold, 3);
        for (var i = -1; i <= 1; i++)
        {
            // The term (1 - Math.Abs(i)) * 20 lifts only the middle rose: with topY 1700 the
            // centres are at 1570, 1550 and 1570, spaced 28 apart above the vase.
            using var rose = Shapes.Flower(x + i * 28, topY - 130 - (1 - Math.Abs(i)) * 20, 26, 6);
            Effects.Outlined(canvas, rose, Palette.DeepPink, Palette.Rose, 2.5f);
        }
        foreach (var dx in new float[] { -110, 110 })
        {
            using var glass = new SKPath();
            glass.MoveTo(x + dx - 14, topY - 70);
            glass.LineTo(x + dx + 14, topY - 70);
            // The bowl narrows from 28 to 6 and goes on as a straight stem. It ends at topY - 10,
            // below the oval's back edge at about topY - 33 for this offset, so the glass appears
            // to stand on the table.
            glass.LineTo(x + dx + 3, topY - 34);
            glass.LineTo(x + dx + 3, topY - 10);
            glass.LineTo(x + dx - 3, topY - 10);
            glass.LineTo(x + dx - 3, topY - 34);
            glass.Close();
            Effects.Outlined(canvas, glass, ColorMath.Alpha(Palette.Lemon, 0.8f), gold, 2.5f);
        }
    }
}
