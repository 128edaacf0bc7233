namespace Mirelle.Assets;

/// <summary>The names of the full-screen backgrounds: the seven UI screens and the battle themes with their alternatives.</summary>
public static class BackgroundNames
{
    public const string Home = "HOME_BG";
    public const string Progress = "PROGRESS_BG";
    public const string Win = "WIN_BG";
    public const string Lose = "LOSE_BG";
    public const string Gallery = "GALLERY_BG";
    public const string RandomTheme = "RANROMTHEME_BG";
    public const string InGame = "INGAME_BG";

    /// <summary>Battle themes are numbered from 1 to this.</summary>
    public const int ThemeCount = 10;

    /// <summary>The themes that also have an alternative picture.</summary>
    public static IReadOnlyList<int> AlternativeThemes { get; } = [3, 5, 7, 9];

    public static string Theme(int id) => id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string ThemeAlternative(int id) => Theme(id) + "_1";
}
