/*
 * Serialises LadderCharacters and CollectionThemes to indented JSON strings, using dictionaries
 * whose literal keys become the property names, and leaves storing them to the caller.
 */
namespace Mirelle.Content.Doll.Ladder;

using System.Text.Json;
using Mirelle.Assets;

/// <summary>The ladder's data files as the game reads them: the leaderboard steps and the collection's themes.</summary>
public static class LadderFile
{
    public const string LeaderboardPath = DataFiles.Leaderboard;
    public const string CollectionPath = DataFiles.Collection;

    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true };

    /// <summary>
    /// Outfit and ItemKeys are computed anew for each row, so the worn look and the unlocked items
    /// both follow from the same Pieces.
    /// </summary>
    public static string WriteLeaderboard() => JsonSerializer.Serialize(
        LadderCharacters.All.Select(c => new Dictionary<string, object>
        {
            ["id"] = c.Id,
            ["heart"] = c.Heart,
            ["coin"] = c.Coin,
            ["targetBg"] = c.TargetBg,
            ["fullItems"] = c.Outfit,
            ["items"] = c.ItemKeys,
        }), Options);

    /// <summary>
    /// Ids start at 1 but Topics at 0, so theme 11 reads index 10, "Halloween".
    /// </summary>
    public static string WriteCollection() => JsonSerializer.Serialize(
        CollectionThemes.Ids.Select(id => new Dictionary<string, object>
        {
            ["id"] = id,
            ["topic"] = CollectionThemes.Topics[id - 1],
            ["names"] = CollectionThemes.NamesOf(id),
        }), Options);
}
