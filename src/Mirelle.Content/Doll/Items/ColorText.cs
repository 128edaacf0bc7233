namespace Mirelle.Content.Doll.Items;

using System.Globalization;
using SkiaSharp;

/// <summary>Catalogue colour entries: four integers 0 to 255 (red, green, blue, alpha) joined by ",".</summary>
public static class ColorText
{
    public static string Of(SKColor c) => string.Join(",", new[] { c.Red, c.Green, c.Blue, c.Alpha }.Select(v => v.ToString(CultureInfo.InvariantCulture)));

    public static SKColor Parse(string text)
    {
        var p = text.Split(',').Select(v => byte.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        return new SKColor(p[0], p[1], p[2], p[3]);
    }
}
