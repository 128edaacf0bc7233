namespace Mirelle.Engine.Particles;

/// <summary>A drawn particle picture, used when the emitter has no texture of its own.</summary>
public enum ParticleShape
{
    /// <summary>A soft round dot.</summary>
    Circle,

    /// <summary>A soft glow fading out from a bright centre, for halos and comet heads.</summary>
    Glow,

    /// <summary>A soft hollow ring, for pulses.</summary>
    Ring,

    /// <summary>A four-point twinkle with a glowing core.</summary>
    Sparkle,

    Heart,

    /// <summary>A five-point star.</summary>
    Star,
}
