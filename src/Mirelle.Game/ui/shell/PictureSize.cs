namespace CoreUI;

/// <summary>How large a downloaded picture is. The saved number is the value, so keep them stable.</summary>
public enum PictureSize
{
    /// <summary>The canvas as it is on screen.</summary>
    Screen = 0,

    /// <summary>As tall as the monitor the window is on is long, at the canvas's shape.</summary>
    Monitor = 1,

    /// <summary>Twice the canvas: 2160 x 3840 at the design shape.</summary>
    Double = 2,
}
