namespace Mirelle.Content.Doll.Rig;

/// <summary>
/// The figure's proportions in design space (y down, soles at 1900): a chibi of about three heads,
/// the head from the crown near 70 to the chin at 680.
/// </summary>
public static class Joints
{
    public const float HeadCenterY = 390f, SkullRadius = 282f;
    public const float ChinY = 668f;
    public const float NeckY = 730f;
    public const float WaistY = 962f;
    public const float HipsY = 1090f;

    public const float ShoulderX = 126f, ShoulderY = 772f;
    public const float ElbowX = 160f, ElbowY = 975f;
    public const float WristX = 180f, WristY = 1160f;

    public const float HipJointX = 58f, HipJointY = 1085f;
    public const float AnkleX = 53f, AnkleY = 1828f;
    public const float SoleY = 1900f;

    public const float EyeX = 118f, EyeY = 515f;
    public const float BrowY = 398f;
    public const float MouthY = 622f;
    public const float CheekX = 168f, CheekY = 592f;
    public const float EarX = 272f, EarLobeY = 585f;

    public const float TwinHighX = 248f, TwinHighY = 200f;
    public const float TwinLowX = 232f, TwinLowY = 620f;
}
