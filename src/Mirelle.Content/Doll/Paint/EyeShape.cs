namespace Mirelle.Content.Doll.Paint;

/// <summary>The cut of the eye: how the lids curve and where the outer corner sits.</summary>
public enum EyeShape
{
    Round,
    Droopy,
    Cat,
    Sleepy,
    Wide,
    Gentle,
}
