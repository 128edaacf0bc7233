/*
 * Holds the fixed word lists that BattleTextGenerator writes out as resource files. Names and
 * comments are joined with newlines and titles are numbered by position, so an edit here changes
 * those files directly.
 */
namespace Mirelle.Content.Battle;

/// <summary>The words of the battle: invented opponents from many places, card titles and the audience's voice.</summary>
public static class BattleWords
{
    /// <summary>
    /// Order matters: a title's id is its index plus one, so "Party" is 1 and "Cosy Home" is 10.
    /// Inserting or moving a title renumbers those after it, while BattleCards numbers its theme
    /// cards from 1 separately.
    /// </summary>
    public static IReadOnlyList<string> ThemeTitles { get; } =
        ["Party", "Beach", "Spring Garden", "Concert", "Stage", "Lounge", "Sunset", "Gym", "Fantasy Castle", "Cosy Home"];

    /// <summary>
    /// Each name becomes one line of the output, so hyphens as in "Seo-yeon" are fine but a line
    /// break would split a name in two.
    /// </summary>
    public static IReadOnlyList<string> OpponentNames { get; } =
    [
        "Amara", "Linnea", "Sakura", "Priya", "Zofia", "Isabela", "Nadia", "Mei", "Ingrid", "Yasmin",
        "Chiara", "Ayla", "Noemi", "Thandiwe", "Keiko", "Svetlana", "Luana", "Farah", "Elodie", "Rosalind",
        "Marisol", "Hana", "Aurelie", "Dagny", "Imani", "Kalani", "Esme", "Leilani", "Mirela", "Anouk",
        "Beatriz", "Soraya", "Yuna", "Oksana", "Catalina", "Niamh", "Adaeze", "Lucia", "Freya", "Jasmine",
        "Tamsin", "Zara", "Vesna", "Ines", "Malia", "Rania", "Aiko", "Solveig", "Paloma", "Dalia",
        "Emeka", "Giulia", "Sunniva", "Xiomara", "Tallulah", "Maren", "Ayesha", "Clementine", "Nkechi", "Seo-yeon",
        "Valentina", "Ottilie", "Kiri", "Estelle", "Fenna", "Lakshmi", "Orla", "Mireille", "Tiva", "Qiara",
    ];

    /// <summary>
    /// Commas are part of the text, as in "Okay, style icon!", because only the newline separates
    /// entries in the written file.
    /// </summary>
    public static IReadOnlyList<string> Comments { get; } =
    [
        "That colour is everything!", "Runway ready, no notes.", "I need this whole look.", "The accessories though!",
        "Okay, style icon!", "Those shoes are perfect.", "Serving elegance today.", "So cute I can't breathe.",
        "Give her the crown already.", "This look tells a story.", "The layering is genius.", "Pretty in every pose!",
        "That hair, wow.", "Main character energy!", "Judges, are you seeing this?", "Ten out of ten from me.",
        "Bold choice, and it works.", "Screenshot saved!", "Total dream outfit.", "Glowing from head to toe.",
        "Fits the theme so well.", "My jaw just dropped.", "Best look of the week!", "Chic and sweet at once.",
        "Who styled you? Amazing!", "Colour match on point.", "Obsessed with this vibe.", "Classy, classy, classy.",
        "She came to win!", "Fashion week called.", "Soft and stunning.", "That sparkle is real.",
        "Copying this tomorrow.", "Effortless and gorgeous.", "The details, oh my!", "Pure magic.",
        "Both look great, tough call!", "Vote here!", "Cutest battle ever.", "I'm cheering so loud!",
        "Trendsetter alert.", "A perfect little outfit.",
    ];
}
