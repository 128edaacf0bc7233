namespace Mirelle.Engine.Ui;

/// <summary>One side of a declared size: fixed canvas units, a fraction of the parent, or fit to content.</summary>
public readonly record struct Length(LengthKind Kind, float Value)
{
    public static readonly Length Auto = new(LengthKind.Auto, 0f);

    public static Length Fixed(float units) => new(LengthKind.Fixed, units);

    /// <summary>A fraction of the parent's size: 1 is as large as the parent.</summary>
    public static Length Relative(float fraction) => new(LengthKind.Relative, fraction);

    public static implicit operator Length(float units) => Fixed(units);

    public override string ToString() => Kind switch
    {
        LengthKind.Relative => $"{Value:0.###} of the parent",
        LengthKind.Auto => "auto",
        _ => $"{Value:0.###}",
    };
}
