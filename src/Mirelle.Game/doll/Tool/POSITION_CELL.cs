namespace SimpleDoll.Tool;

/// <summary>Which hair part a hair colour is meant for; stored in the catalogue as its number.</summary>
public enum POSITION_CELL
{
    NONE = 0,

    /// <summary>Upper hair.</summary>
    LEFT = 1,

    /// <summary>Lower hair.</summary>
    RIGHT = 2,
}
