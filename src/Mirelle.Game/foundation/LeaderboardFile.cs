namespace DataCore;

using System.Text.Json;
using CoreUI;
using Mirelle.Assets;
using Mirelle.Engine;
using Mirelle.Engine.Core;

/// <summary>
/// The built-in leaderboard steps. A missing or unreadable file gives no steps and one log line: the ladder
/// is then empty and nothing is unlocked by hearts, but the game plays on.
/// </summary>
public static class LeaderboardFile
{
    public const string ResourcePath = DataFiles.Leaderboard;

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static List<LeaderboardData?> Load(GameHost host) =>
        Pictures.ResourceText(host, ResourcePath) is { } text ? Parse(text) : new List<LeaderboardData?>();

    public static List<LeaderboardData?> Parse(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<List<LeaderboardData?>>(text, Options) ?? new List<LeaderboardData?>();
        }
        catch (JsonException e)
        {
            Log.Warning($"leaderboard steps unreadable, the ladder is empty: {e.Message}");
            return new List<LeaderboardData?>();
        }
    }
}
