namespace Mirelle.Content.Ui.Sprites;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>
/// The furniture rooms' frames: the room list's picture frame (white, so the game tints the current room
/// green), the padlock over a locked room, the choose cards with their selection ring, and the rays behind
/// the unlock dialog's next piece.
/// </summary>
public static class RoomSprites
{
    public static IEnumerable<UiSprite> All()
    {
        yield return new UiSprite(SpriteNames.RoomFrame, 200, 200, SliceBorder.All(64), Frame);
        yield return new UiSprite(SpriteNames.RoomLock, 280, 280, SliceBorder.None, Lock);
        yield return new UiSprite(SpriteNames.ChooseCard, 200, 200, SliceBorder.All(70), Card);
        yield return new UiSprite(SpriteNames.ChooseSelected, 200, 200, SliceBorder.All(70), Selected);
        yield return new UiSprite(SpriteNames.UnlockRays, 520, 520, SliceBorder.None, Rays);
    }

    /// <summary>A thick rounded ring with a soft inner edge and pearls on the corners; the middle stays clear.</summary>
    private static void Frame(SKCanvas canvas, SKRect r)
    {
        var outer = SpriteStyle.Inset(r, 6);
        using var ring = Shapes.RoundRect(outer, 44);
        using var hole = Shapes.RoundRect(SpriteStyle.Inset(outer, 22), 26);
        using var band = ring.Op(hole, SKPathOp.Difference) ?? new SKPath(ring);
        Effects.SoftShadow(canvas, band, 3, 3, ColorMath.Alpha(SpriteStyle.Outline, 0.3f));
        using var fill = Paints.Fill(SKColors.White);
        canvas.DrawPath(band, fill);
        using var shade = Paints.Stroke(ColorMath.Alpha(new SKColor(0xB0, 0xB0, 0xB8), 0.6f), 3);
        canvas.DrawPath(hole, shade);
        canvas.DrawPath(ring, shade);
        using var pearl = Paints.Fill(ColorMath.Alpha(SKColors.White, 0.95f));
        using var pearlRim = Paints.Stroke(ColorMath.Alpha(new SKColor(0xA0, 0xA0, 0xAA), 0.7f), 2);
        foreach (var (x, y) in new[] { (outer.Left + 17, outer.Top + 17), (outer.Right - 17, outer.Top + 17), (outer.Left + 17, outer.Bottom - 17), (outer.Right - 17, outer.Bottom - 17) })
        {
            canvas.DrawCircle(x, y, 9, pearl);
            canvas.DrawCircle(x, y, 9, pearlRim);
        }
    }

    /// <summary>A golden padlock with a heart keyhole.</summary>
    private static void Lock(SKCanvas canvas, SKRect r)
    {
        var outline = ColorMath.Darken(Palette.DeepGold, 0.45f);
        using var shackle = new SKPath();
        shackle.AddArc(new SKRect(r.MidX - 78, r.Top + 24, r.MidX + 78, r.Top + 180), 180, 180);
        using var shackleOut = Paints.Stroke(outline, 42);
        shackleOut.StrokeCap = SKStrokeCap.Round;
        canvas.DrawPath(shackle, shackleOut);
        using var shackleIn = Paints.Stroke(new SKColor(0xE8, 0xEA, 0xF0), 28);
        shackleIn.StrokeCap = SKStrokeCap.Round;
        canvas.DrawPath(shackle, shackleIn);
        canvas.DrawLine(r.MidX - 78, r.Top + 102, r.MidX - 78, r.Top + 130, shackleIn);
        canvas.DrawLine(r.MidX + 78, r.Top + 102, r.MidX + 78, r.Top + 130, shackleIn);
        using var body = Shapes.RoundRect(new SKRect(r.Left + 40, r.Top + 120, r.Right - 40, r.Bottom - 22), 40);
        SpriteStyle.Glossy(canvas, body, Palette.Lemon, Palette.DeepGold, outline, 7, 6, 0.5f);
        using var heart = Shapes.Heart(r.MidX, r.Top + 176, 70);
        using var hole = Paints.Fill(ColorMath.Darken(Palette.DeepGold, 0.5f));
        canvas.DrawPath(heart, hole);
        canvas.DrawRoundRect(new SKRect(r.MidX - 9, r.Top + 190, r.MidX + 9, r.Top + 226), 8, 8, hole);
        Effects.Twinkle(canvas, new SKPoint(r.Left + 74, r.Top + 150), 30, SKColors.White);
    }

    /// <summary>A white card with a pastel rim and a faint inner lining.</summary>
    private static void Card(SKCanvas canvas, SKRect r)
    {
        var body = SpriteStyle.Inset(r, 10);
        body.Bottom -= 4;
        using var path = Shapes.RoundRect(body, 40);
        Effects.SoftShadow(canvas, path, 5, 4, ColorMath.Alpha(SpriteStyle.Outline, 0.3f));
        // Flat inside the corners, so the card stretches cleanly.
        using var fill = Paints.Fill(new SKColor(0xFF, 0xFA, 0xFC));
        canvas.DrawPath(path, fill);
        using var lining = Paints.Stroke(ColorMath.Alpha(Palette.Pink, 0.55f), 3);
        canvas.DrawRoundRect(SpriteStyle.Inset(body, 14), 28, 28, lining);
        using var rim = Paints.Stroke(Palette.Pink, 6);
        canvas.DrawPath(path, rim);
    }

    /// <summary>The ring round the chosen card: white, for the game to tint, with a glow and two sparkles.</summary>
    private static void Selected(SKCanvas canvas, SKRect r)
    {
        var outer = SpriteStyle.Inset(r, 8);
        using var ring = Shapes.RoundRect(outer, 48);
        using var glow = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.55f), 16);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
        canvas.DrawPath(ring, glow);
        using var band = Paints.Stroke(SKColors.White, 12);
        canvas.DrawRoundRect(SpriteStyle.Inset(outer, 6), 42, 42, band);
        using var edge = Paints.Stroke(ColorMath.Alpha(new SKColor(0x90, 0x90, 0x98), 0.6f), 2);
        canvas.DrawRoundRect(SpriteStyle.Inset(outer, 12), 36, 36, edge);
        Effects.Twinkle(canvas, new SKPoint(outer.Right - 16, outer.Top + 16), 34, SKColors.White);
        Effects.Twinkle(canvas, new SKPoint(outer.Left + 18, outer.Bottom - 18), 24, SKColors.White);
    }

    /// <summary>Soft golden rays round a bright middle, faded to nothing at the edge.</summary>
    private static void Rays(SKCanvas canvas, SKRect r)
    {
        var centre = new SKPoint(r.MidX, r.MidY);
        // Fourteen rays evenly round the circle; the last stops one step short of the first.
        Effects.LightRays(canvas, centre, r.Width * 0.5f, 14, 0, MathF.Tau * 13 / 14, 0.13f, ColorMath.Alpha(Palette.Lemon, 0.75f));
        Gradients.Glow(canvas, centre, r.Width * 0.36f, ColorMath.Alpha(SKColors.White, 0.9f));
    }
}
