/*
 * Choices of fringe cut; the values carry no geometry of their own.
 */
namespace Mirelle.Content.Doll.Paint;

/// <summary>The fringe.</summary>
public enum BangStyle
{
    Blunt,
    Swept,
    Parted,
    Wispy,
    Curtain,
    Short,
}
