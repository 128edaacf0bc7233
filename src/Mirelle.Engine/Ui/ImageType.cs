namespace Mirelle.Engine.Ui;

public enum ImageType
{
    /// <summary>The whole sprite stretched over the rect.</summary>
    Simple,
    /// <summary>Nine-slice: borders keep their size, edges and middle stretch.</summary>
    Sliced,
    /// <summary>Only a part shows, set by the fill method, origin and amount.</summary>
    Filled,
}
