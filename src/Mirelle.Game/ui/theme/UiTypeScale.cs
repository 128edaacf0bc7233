namespace CoreUI;

/// <summary>Font sizes in canvas units, from the largest down.</summary>
public sealed class UiTypeScale
{
    /// <summary>The game's name drawn in place of the logo picture.</summary>
    public float Logo => 150f;

    public float HomeTitle => 96f;
    public float ScreenTitle => 84f;
    public float DialogTitle => 72f;
    public float Heading => 64f;

    /// <summary>The loading screen's "LOADING".</summary>
    public float Caption => 54f;

    public float Body => 46f;
    public float Detail => 44f;

    /// <summary>Outline widths: the drawn logo, the loading caption, the toast.</summary>
    public float LogoOutline => 8f;
    public float CaptionOutline => 5f;
    public float ToastOutline => 4f;

    /// <summary>A button's caption, as a fraction of the button's height.</summary>
    public float ButtonCaption => 0.42f;

    // Home screen.

    /// <summary>The amounts on the hearts, coins and keys counters.</summary>
    public float Counter => 46f;

    public float CounterOutline => 4f;

    /// <summary>The captions under the home screen's round side buttons.</summary>
    public float EntryCaption => 40f;

    /// <summary>The captions of the two big buttons.</summary>
    public float BigButtonCaption => 60f;

    // Furniture rooms.

    /// <summary>The captions of the room screens' pill buttons, as a fraction of the button's height.</summary>
    public float RoomButtonCaption => 0.34f;

    /// <summary>The name of the next piece in the unlock dialog.</summary>
    public float RoomItemName => 58f;
}
