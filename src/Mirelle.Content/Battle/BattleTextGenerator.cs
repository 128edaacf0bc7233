/*
 * Turns the lists in BattleWords into three resource files: names and comments as text, one entry
 * per line with a closing newline, and theme titles as indented JSON.
 */
namespace Mirelle.Content.Battle;

using System.Text.Json;
using Mirelle.Assets;
using Mirelle.Content.Pipeline;

/// <summary>Writes the battle's texts: the opponents' names, the theme cards' titles and the audience's comments.</summary>
public sealed class BattleTextGenerator : IContentGenerator
{
    public string Name => "battle-texts";
    public int Version => 1;

    public void Generate(ContentOutput output)
    {
        output.WriteResourceText(DataFiles.OpponentNames, string.Join("\n", BattleWords.OpponentNames) + "\n");
        output.WriteResourceText(DataFiles.BattleComments, string.Join("\n", BattleWords.Comments) + "\n");
        // Ids follow list position from 1, giving {"id": 1, "title": "Party"}; the lowercase
        // member names become the JSON keys.
        var themes = BattleWords.ThemeTitles.Select((title, i) => new { id = i + 1, title }).ToList();
        output.WriteResourceText(DataFiles.BattleThemes, JsonSerializer.Serialize(new { themes }, new JsonSerializerOptions { WriteIndented = true }));
        output.Report(DataFiles.OpponentNames);
    }
}
