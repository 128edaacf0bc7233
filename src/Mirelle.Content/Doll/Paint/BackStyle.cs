namespace Mirelle.Content.Doll.Paint;

/// <summary>The hair behind the head and body.</summary>
public enum BackStyle
{
    Pixie,
    Bob,
    Shoulder,
    Long,
    VeryLong,
}
