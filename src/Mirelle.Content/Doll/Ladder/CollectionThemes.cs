namespace Mirelle.Content.Doll.Ladder;

/// <summary>
/// The collection's fourteen themes: the ten battle themes first, by their battle numbers, then four
/// occasions of their own. Each lists the pictures of the ladder characters who belong to it.
/// </summary>
public static class CollectionThemes
{
    public static IReadOnlyList<string> Topics { get; } =
    [
        "Party", "Beach", "Spring Garden", "Concert", "Stage", "Lounge", "Romantic Sunset",
        "Gym", "Fantasy Castle", "Cosy Home", "Halloween", "Wedding", "Gala Night", "Princess Ball",
    ];

    /// <summary>Theme ids run from 1 to the number of topics.</summary>
    public static IReadOnlyList<int> Ids => Enumerable.Range(1, Topics.Count).ToList();

    public static IReadOnlyList<string> NamesOf(int themeId) =>
        LadderCharacters.All.Where(c => c.Themes.Contains(themeId)).Select(c => c.CollectionName).ToList();
}
