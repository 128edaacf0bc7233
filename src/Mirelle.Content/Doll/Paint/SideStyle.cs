namespace Mirelle.Content.Doll.Paint;

/// <summary>The locks framing the face, in front of the ears.</summary>
public enum SideStyle
{
    None,
    Short,
    Long,
    Hime,
}
