/*
 * Draws one mouth, centred on x 0 at the height given by Joints.MouthY, with smaller Y values
 * higher on the face. Paint picks the shape by kind. Quiet mouths go through Line as a single
 * stroke, while open ones go through Open, which fills, adds a clipped tongue and outlines. Grin
 * does those steps itself because its teeth must come between the fill and the outline.
 */
namespace Mirelle.Content.Doll.Paint;

using Mirelle.Content.Art;
using Mirelle.Content.Doll.Rig;
using SkiaSharp;

/// <summary>Small chibi mouths: lines for the quiet ones, a dark opening with a tongue for the open ones.</summary>
public static class MouthPainter
{
    /// <summary>
    /// Fill colour of an open mouth, not to be confused with Paintwork.Inside, which clips drawing
    /// to a path.
    /// </summary>
    private static readonly SKColor Inside = new(0x9A, 0x3A, 0x4E);
    private static readonly SKColor TongueColor = new(0xFF, 0x8E, 0x9E);

    /// <summary>
    /// Only the Lipstick case reads lip; the other mouths use fixed colours.
    /// </summary>
    public static void Paint(SKCanvas canvas, MouthKind kind, SKColor lip)
    {
        var y = Joints.MouthY;
        switch (kind)
        {
            case MouthKind.OpenSmile:
                // The path is passed without a using because Open disposes it.
                Open(canvas, Spline.Closed(P(-30, y - 8), P(0, y - 6), P(30, y - 8), P(18, y + 22), P(0, y + 28), P(-18, y + 22)), tongue: true);
                break;
            case MouthKind.Cat:
            {
                using var m = Spline.Open(P(-34, y - 8), P(-18, y + 6), P(0, y - 4), P(18, y + 6), P(34, y - 8));
                Line(canvas, m, 5.5f);
                break;
            }
            case MouthKind.Smirk:
            {
                // The right end finishes at y - 14 against y + 2 on the left, which gives the
                // lopsided lift.
                using var m = Spline.Open(P(-24, y + 2), P(4, y + 6), P(26, y - 6), P(32, y - 14));
                Line(canvas, m, 5.5f);
                break;
            }
            case MouthKind.Surprised:
                Open(canvas, Paintwork.Ellipse(0, y + 6, 15, 19), tongue: true);
                break;
            case MouthKind.Pout:
            {
                using var m = Spline.Open(P(-18, y + 6), P(-8, y - 2), P(0, y + 4), P(8, y - 2), P(18, y + 6));
                Line(canvas, m, 5f);
                using var under = Spline.Open(P(-8, y + 14), P(8, y + 14));
                Paintwork.Stroke(canvas, under, ColorMath.Alpha(Tones.FaceLine, 0.5f), 3f);
                break;
            }
            case MouthKind.Tongue:
            {
                // The tongue is painted before the mouth line, so the line crosses its top and it
                // seems to hang from the lip.
                using var tongue = Spline.Closed(P(-4, y + 2), P(20, y + 2), P(20, y + 22), P(8, y + 30), P(-2, y + 20));
                Paintwork.Fill(canvas, tongue, TongueColor);
                Paintwork.Outline(canvas, tongue, ColorMath.Darken(TongueColor, 0.4f), 3.5f);
                using var m = Spline.Open(P(-30, y - 4), P(0, y + 6), P(30, y - 4));
                Line(canvas, m, 5.5f);
                break;
            }
            case MouthKind.Fang:
            {
                // Open must run first: the tooth is then painted over both the dark fill and the
                // upper outline, and hangs from the lip's edge at y - 6.
                Open(canvas, Spline.Closed(P(-28, y - 6), P(28, y - 6), P(16, y + 18), P(0, y + 24), P(-16, y + 18)), tongue: true);
                using var fang = new SKPath();
                fang.MoveTo(8, y - 6);
                fang.LineTo(20, y - 6);
                fang.LineTo(14, y + 8);
                fang.Close();
                Paintwork.Fill(canvas, fang, SKColors.White);
                break;
            }
            case MouthKind.Lipstick:
            {
                using var lips = Spline.Closed(P(-30, y), P(-12, y - 10), P(0, y - 6), P(12, y - 10), P(30, y), P(0, y + 16));
                Paintwork.FillGradient(canvas, lips, ColorMath.Lighten(lip, 0.15f), lip);
                Paintwork.Outline(canvas, lips, ColorMath.Darken(lip, 0.35f), 3.5f);
                // Stops 4 short of the lip corners on both sides, so the seam stays within the
                // lips.
                using var seam = Spline.Open(P(-26, y), P(0, y + 3), P(26, y));
                Paintwork.Stroke(canvas, seam, ColorMath.Darken(lip, 0.45f), 3f);
                using var shine = Paintwork.Ellipse(-8, y + 8, 7, 3);
                Paintwork.Fill(canvas, shine, ColorMath.Alpha(SKColors.White, 0.8f));
                break;
            }
            case MouthKind.Grin:
            {
                using var mouth = Spline.Closed(P(-38, y - 8), P(0, y - 8), P(38, y - 8), P(24, y + 20), P(0, y + 28), P(-24, y + 20));
                Paintwork.Fill(canvas, mouth, Inside);
                Paintwork.Inside(canvas, mouth, () =>
                {
                    using var teeth = new SKPath();
                    // Larger than the mouth at the top and sides, so the clip trims the teeth to
                    // the mouth's own curve.
                    teeth.AddRect(new SKRect(-40, y - 10, 40, y + 2));
                    Paintwork.Fill(canvas, teeth, SKColors.White);
                    // The ellipse tops out at y + 18 and the mouth ends at y + 28, so only the
                    // tongue's upper part shows.
                    using var tongue = Paintwork.Ellipse(0, y + 30, 22, 12);
                    Paintwork.Fill(canvas, tongue, TongueColor);
                });
                Paintwork.Outline(canvas, mouth, Tones.FaceLine, 4.5f);
                break;
            }
            // Draws the plain smile and serves as the fallback for an unlisted value.
            default:
            {
                using var m = Spline.Open(P(-22, y - 4), P(0, y + 6), P(22, y - 4));
                Line(canvas, m, 5.5f);
                break;
            }
        }
    }

    /// <summary>
    /// Takes ownership of mouth and disposes it at the end, so a caller must pass a fresh path and
    /// not use it afterwards.
    /// </summary>
    private static void Open(SKCanvas canvas, SKPath mouth, bool tongue)
    {
        Paintwork.Fill(canvas, mouth, Inside);
        if (tongue)
        {
            Paintwork.Inside(canvas, mouth, () =>
            {
                var b = mouth.Bounds;
                // Centred on the lower edge, so the clip removes the bottom half. For Surprised
                // the bounds are 30 by 38, giving radii of about 10 and 16 and a tongue that rises
                // to roughly y + 9.
                using var t = Paintwork.Ellipse(b.MidX, b.Bottom, b.Width * 0.34f, b.Height * 0.42f);
                Paintwork.Fill(canvas, t, TongueColor);
            });
        }
        // The outline comes last to cover the cut edge of the tongue.
        Paintwork.Outline(canvas, mouth, Tones.FaceLine, 4.5f);
        mouth.Dispose();
    }

    private static void Line(SKCanvas canvas, SKPath path, float width) => Paintwork.Stroke(canvas, path, Tones.FaceLine, width);

    private static SKPoint P(float x, float y) => new(x, y);
}
