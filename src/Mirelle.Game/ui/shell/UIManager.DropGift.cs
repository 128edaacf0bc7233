namespace CoreUI;

public sealed partial class UIManager
{
    /// <summary>Hearts won from gift boxes during this editing visit, paid with the next reward or save.</summary>
    public int dropHeartValue;

    /// <summary>Tab changes since the editing visit opened; gifts fall at the first and the tenth.</summary>
    public int clickTabDropGift;

    /// <summary>A new editing visit starts with no pending gift hearts and no tab changes counted.</summary>
    public void SetDefaultDropGift()
    {
        dropHeartValue = 0;
        clickTabDropGift = 0;
    }
}
