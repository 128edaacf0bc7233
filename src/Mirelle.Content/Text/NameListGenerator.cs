/*
 * Supplies the invented player names as content: a fixed list held in code is joined into one text
 * resource, which is then reported to the output under the same resource name.
 */
namespace Mirelle.Content.Text;

using Mirelle.Assets;
using Mirelle.Content.Pipeline;

/// <summary>The invented players' names: one per line, short enough for a ranking row or a versus card.</summary>
public sealed class NameListGenerator : IContentGenerator
{
    public string Name => "names";
    public int Version => 1;

    public static IReadOnlyList<string> Names { get; } =
    [
        "Lumi", "Aria", "Kiko", "Noelle", "Mina", "Sora", "Elowen", "Yuki", "Clara", "Rosie",
        "Hana", "Lila", "Momo", "Juno", "Suki", "Nova", "Emi", "Pipa", "Celeste", "Ivy",
        "Mei", "Aiko", "Bella", "Coco", "Dahlia", "Esme", "Fleur", "Gigi", "Hazel", "Iris",
        "Jade", "Kaia", "Luna", "Mila", "Nina", "Opal", "Posy", "Quinn", "Riko", "Stella",
        "Tami", "Uma", "Vivi", "Wren", "Xena", "Yara", "Zoe", "Amber", "Blythe", "Cherry",
        "Daisy", "Elle", "Faye", "Gemma", "Holly", "Ines", "Josie", "Kira", "Lottie", "Maple",
    ];

    public void Generate(ContentOutput output)
    {
        // Newlines separate the names and one more ends the last, so 60 names give 60 complete
        // lines; a reader that splits on newlines gets an empty last entry.
        output.WriteResourceText(DataFiles.Names, string.Join("\n", Names) + "\n");
        output.Report(DataFiles.Names);
    }
}
