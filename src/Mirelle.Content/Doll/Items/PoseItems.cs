namespace Mirelle.Content.Doll.Items;

/// <summary>The pose tab's items; the number after "_" is the doll's animation index.</summary>
internal static class PoseItems
{
    public const int Count = 3;

    public static IReadOnlyList<ItemDef> All() =>
        Enumerable.Range(1, Count).Select(i => new ItemDef { Category = Categories.Pose, Name = $"Pose_{i}" }).ToList();
}
