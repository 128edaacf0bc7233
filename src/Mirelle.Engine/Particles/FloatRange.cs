namespace Mirelle.Engine.Particles;

using Mirelle.Engine.Core;

/// <summary>A value drawn uniformly between two bounds for each particle.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static FloatRange Constant(float value) => new(value, value);

    public static implicit operator FloatRange(float value) => Constant(value);

    public float Draw(GameRandom random) => Min == Max ? Min : random.Range(Min, Max);
}
