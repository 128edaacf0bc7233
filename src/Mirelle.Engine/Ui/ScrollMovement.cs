namespace Mirelle.Engine.Ui;

/// <summary>What happens at the ends of a scroll view's content.</summary>
public enum ScrollMovement
{
    /// <summary>The content can be pulled past an end and springs back on release.</summary>
    Elastic,
    /// <summary>The content stops at its ends.</summary>
    Clamped,
    Unrestricted,
}
