/*
 * Carries one colour key between JSON and code; the colour stays text here.
 */
namespace Mirelle.Engine.Skeleton.Format;

using System.Text.Json.Serialization;

/// <summary>A slot colour key, "#RRGGBBAA".</summary>
public sealed class ColorKeyDef
{
    public ColorKeyDef() { }

    public ColorKeyDef(float time, string color, Curve curve = default)
    {
        Time = time;
        Color = color;
        Curve = curve;
    }

    public float Time { get; set; }
    public string Color { get; set; } = "#FFFFFFFF";
    /// <summary>
    /// Curve.Linear equals default(Curve), so it is omitted on writing and an absent curve reads
    /// back as linear.
    /// </summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public Curve Curve { get; set; }
}
