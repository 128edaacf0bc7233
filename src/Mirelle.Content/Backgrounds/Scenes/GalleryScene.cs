/*
 * Paints a wall with five faded pictures, a floor and two roped-off stretches onto the canvas it
 * is given, working from back to front. Paint runs the whole sequence: the wall and its pictures,
 * then the floor, Stanchions and the plants, and last the light effects over all of it. FramedArt
 * is passed to Decor.PictureFrame as a callback that fills the inside of a frame. Later steps
 * cover earlier ones, so moving a call changes what appears in front.
 */
namespace Mirelle.Content.Backgrounds.Scenes;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>The archive gallery: a mint museum wall hung with framed pictures under warm spotlights.</summary>
public sealed class GalleryScene : BackgroundScene
{
    public override string Name => BackgroundNames.Gallery;

    protected override void Paint(SKCanvas canvas, ArtRandom rng)
    {
        Rooms.Wall(canvas, new SKColor(0xCC, 0xEE, 0xE0), new SKColor(0xEC, 0xFA, 0xF2));
        using var panelStroke = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.8f), 6);
        // Panels are 230 wide at a step of 255, which leaves gaps of 25: the first spans x 40 to
        // 270 and the last 805 to 1035.
        for (var i = 0; i < 4; i++)
            canvas.DrawRoundRect(new SKRect(40 + i * 255, 1150, 270 + i * 255, 1420), 14, 14, panelStroke);
        using var rail = Paints.Fill(SKColors.White.WithAlpha(200));
        canvas.DrawRect(new SKRect(0, 1110, BackgroundCanvas.Width, 1124), rail);

        var frames = new (SKRect Rect, SKColor Mat)[]
        {
            (new SKRect(70, 340, 330, 660), Palette.Sky),
            (new SKRect(410, 260, 670, 560), Palette.BlushPink),
            (new SKRect(750, 340, 1010, 660), Palette.Lemon),
            (new SKRect(90, 760, 310, 1000), Palette.Lavender),
            (new SKRect(770, 760, 990, 1000), Palette.Mint),
        };
        // The saved looks hang over this wall, so its own pictures stay a soft print that no card clashes with.
        using var faded = new SKPaint { Color = SKColors.White.WithAlpha(80) };
        // The layer collects beams, frames and lamps at their normal strength, then Restore blends
        // them onto the wall as one image at 80/255, about 31 percent. Restore has to come before
        // the floor, or the floor would be faded as well.
        canvas.SaveLayer(faded);
        for (var i = 0; i < frames.Length; i++)
        {
            var (rect, mat) = frames[i];
            // The two lower frames have the same MidX as the outer upper ones, 200 and 880, so
            // their beams run down across those pictures and the five frames share three lamp
            // positions.
            Decor.Spotlight(canvas, new SKPoint(rect.MidX, 90), new SKPoint(rect.MidX, rect.MidY), rect.Width * 0.75f, ColorMath.Alpha(Palette.Lemon, 0.6f));
            // A for loop has a single i for all its turns, so the lambda captures this copy and
            // keeps its own number whenever it is called.
            var motif = i;
            Decor.PictureFrame(canvas, rect, Palette.Gold, (c, r) => FramedArt(c, r, mat, motif));
            using var lamp = Shapes.RoundRect(new SKRect(rect.MidX - 40, 70, rect.MidX + 40, 100), 12);
            Effects.Outlined(canvas, lamp, Palette.Gold, Palette.DeepGold, 3);
        }
        canvas.Restore();

        Rooms.Floor(canvas, new SKColor(0xE8, 0xD0, 0xB8), new SKColor(0xD0, 0xAE, 0x90));
        Rooms.Planks(canvas, ColorMath.Alpha(Palette.DarkWood, 0.35f), 12, crossSeams: false);
        Rooms.Baseboard(canvas, SKColors.White);
        Stanchions(canvas);
        Decor.PottedPlant(canvas, rng, 110, 1960, 200, Palette.Cream, Palette.Leaf);
        Decor.PottedPlant(canvas, rng, 970, 1960, 200, Palette.Cream, Palette.Leaf);
        Decor.StandingSpot(canvas, SKColors.White.WithAlpha(120));
        Effects.Bokeh(canvas, new SKRect(0, 200, BackgroundCanvas.Width, 1400), rng, 12, [Palette.Lemon, SKColors.White], 20, 50, 0.25f);
        Effects.Vignette(canvas, Full, ColorMath.Alpha(Palette.Leaf, 0.2f));
    }

    private static void FramedArt(SKCanvas canvas, SKRect r, SKColor mat, int motif)
    {
        Gradients.FillVertical(canvas, r, ColorMath.Lighten(mat, 0.4f), mat);
        var c = new SKPoint(r.MidX, r.MidY);
        // The remainder repeats three motifs over the frames: 0 and 3 get a heart, 1 and 4 a sun
        // with hills, 2 a flower.
        switch (motif % 3)
        {
            case 0:
                using (var heart = Shapes.Heart(c.X, c.Y, r.Width * 0.5f)) Effects.Outlined(canvas, heart, Palette.Pink, Palette.Rose, 4);
                break;
            case 1:
                Outdoors.Sun(canvas, new SKPoint(c.X, c.Y - r.Height * 0.1f), r.Width * 0.14f, Palette.Gold);
                Outdoors.Hills(canvas, r.Bottom - r.Height * 0.2f, 30, 0.5f, Palette.Green, Palette.Leaf, r.Bottom);
                break;
            default:
                using (var flower = Shapes.Flower(c.X, c.Y, r.Width * 0.3f)) Effects.Outlined(canvas, flower, Palette.Lavender, Palette.Violet, 4);
                using (var dot = Paints.Fill(Palette.Gold)) canvas.DrawCircle(c, r.Width * 0.08f, dot);
                break;
        }
    }

    private static void Stanchions(SKCanvas canvas)
    {
        using var rope = Paints.Stroke(Palette.Rose, 12);
        using var ropePath = new SKPath();
        // Two separate curves share one path, and the second MoveTo keeps the gap from x 330 to
        // 750 free of rope. With ends at y 1620 and the control point at 1700, a rope sags to 1660
        // at its middle.
        ropePath.MoveTo(70, 1620);
        ropePath.QuadTo(200, 1700, 330, 1620);
        ropePath.MoveTo(750, 1620);
        ropePath.QuadTo(880, 1700, 1010, 1620);
        canvas.DrawPath(ropePath, rope);
        // These x values are the rope ends, so they must change together with the path above.
        // Posts come after the ropes and hide where they end.
        foreach (var x in new float[] { 70, 330, 750, 1010 })
        {
            using var post = Shapes.RoundRect(new SKRect(x - 10, 1600, x + 10, 1800), 6);
            Effects.OutlinedGradient(canvas, post, Palette.Lemon, Palette.Gold, Palette.DeepGold, 3);
            using var knob = Paints.Fill(Palette.Gold);
            canvas.DrawCircle(x, 1598, 16, knob);
            using var foot = Shapes.RoundRect(new SKRect(x - 40, 1790, x + 40, 1812), 10);
            Effects.Outlined(canvas, foot, Palette.Gold, Palette.DeepGold, 3);
        }
    }
}
