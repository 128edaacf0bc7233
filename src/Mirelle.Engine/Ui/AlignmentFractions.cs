namespace Mirelle.Engine.Ui;

/// <summary>An alignment as fractions of the free space: 0 = left/top, 0.5 = centre, 1 = right/bottom.</summary>
public static class AlignmentFractions
{
    public static float Horizontal(this Alignment a) => (int)a % 3 * 0.5f;

    public static float FromTop(this Alignment a) => (int)a / 3 * 0.5f;
}
