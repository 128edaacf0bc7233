namespace SimpleDoll;

/// <summary>
/// The doll's effects. Values below <see cref="VFX_HEAD"/> switch an effect object on for a while;
/// the others send a particle effect along a path around the doll.
/// </summary>
public static class EFFECT_CHARACTER
{
    public const int NONE = 0;
    public const int APPEARANCE = 1;
    public const int ZOOM_IN_OUT = 2;
    public const int VFX_FACE = 3;
    public const int VFX_HEAD = 4;
    public const int VFX_FEET = 5;
    public const int VFX_WHOLE_BODY = 6;
    public const int VFX_UPPER_BODY = 7;
    public const int VFX_LOWER_BODY = 8;
    public const int VFX_BG = 9;

    /// <summary>Number of effect values, and so of entries of an effect component.</summary>
    public const int COUNT = 10;
}
