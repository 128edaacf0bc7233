namespace Mirelle.Engine.Particles;

/// <summary>
/// A multiplier of the start size over a particle's life: linear from <see cref="Start"/> to
/// <see cref="Middle"/> at <see cref="MiddleTime"/>, then to <see cref="End"/>.
/// </summary>
public readonly record struct SizeOverLife(float Start, float Middle, float End, float MiddleTime = 0.5f)
{
    public static readonly SizeOverLife Constant = new(1f, 1f, 1f);

    /// <summary>Grows in quickly and shrinks away: the twinkle shape.</summary>
    public static readonly SizeOverLife Twinkle = new(0.2f, 1f, 0f, 0.3f);

    public float Evaluate(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var m = Math.Clamp(MiddleTime, 1e-4f, 1f - 1e-4f);
        return t <= m ? Start + (Middle - Start) * (t / m) : Middle + (End - Middle) * ((t - m) / (1f - m));
    }
}
