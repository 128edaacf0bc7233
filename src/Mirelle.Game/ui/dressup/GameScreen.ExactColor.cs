namespace CoreUI;

public sealed partial class GameScreen
{
    /// <summary>The exact hair colour picker; its open button follows the hair-colour swatches.</summary>
    public HairColorPicker? hairColorPicker;

    private void ShowExactColorFor(string? categoryName) => hairColorPicker?.ShowFor(categoryName);
}
