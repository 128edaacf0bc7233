namespace Mirelle.Engine.Ui;

/// <summary>
/// A control the arrow keys adjust while it has the keyboard focus (a colour field, a dial). Return false
/// when it cannot move that way, and the focus moves on to the neighbour instead.
/// </summary>
public interface IArrowAdjustable
{
    /// <summary><paramref name="dx"/> and <paramref name="dy"/> are -1, 0 or 1; up is +1.</summary>
    bool Adjust(int dx, int dy);
}
