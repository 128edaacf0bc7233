namespace Mirelle.Engine.Ui;

public enum FillMethod
{
    Horizontal,
    Vertical,
    /// <summary>A pie sweep around the rect's centre.</summary>
    Radial360,
}
