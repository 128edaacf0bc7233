namespace Mirelle.Engine.Skeleton.Format;

using System.Text.Json.Serialization;

/// <summary>A rotation key; <see cref="Curve"/> shapes the way to the next key.</summary>
public sealed class RotateKeyDef
{
    public RotateKeyDef() { }

    public RotateKeyDef(float time, float angle, Curve curve = default)
    {
        Time = time;
        Angle = angle;
        Curve = curve;
    }

    public float Time { get; set; }
    public float Angle { get; set; }
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public Curve Curve { get; set; }
}
