namespace Mirelle.Content.Doll.Items;

/// <summary>Every third item of a category costs coins, climbing a ladder of prices; the rest are free.</summary>
public static class Pricing
{
    private static readonly int[] Ladder = [100, 300, 500, 800, 1000, 1200, 1500, 200];

    public static int For(int index) => index % 3 == 2 ? Ladder[index / 3 % Ladder.Length] : 0;
}
