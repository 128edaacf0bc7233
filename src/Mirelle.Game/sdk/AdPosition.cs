namespace VelmoraSDK;

/// <summary>Where the network anchors a banner or medium rectangle.</summary>
public enum AdPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
}
