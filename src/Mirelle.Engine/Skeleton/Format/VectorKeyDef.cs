namespace Mirelle.Engine.Skeleton.Format;

using System.Text.Json.Serialization;

/// <summary>A translate or scale key; <see cref="Curve"/> shapes the way to the next key.</summary>
public sealed class VectorKeyDef
{
    public VectorKeyDef() { }

    public VectorKeyDef(float time, float x, float y, Curve curve = default)
    {
        Time = time;
        X = x;
        Y = y;
        Curve = curve;
    }

    public float Time { get; set; }
    public float X { get; set; }
    public float Y { get; set; }
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public Curve Curve { get; set; }
}
