namespace Mirelle.Engine.Rendering;

public enum DrawKind
{
    /// <summary>A textured quad: the unit square mapped by the command's transform.</summary>
    Quad,
    /// <summary>A textured triangle mesh whose vertices are already in canvas pixels.</summary>
    Mesh,
    /// <summary>A solid rectangle (optionally rounded) mapped by the transform.</summary>
    Rect,
    /// <summary>A solid ellipse inscribed in the unit square mapped by the transform.</summary>
    Ellipse,
    /// <summary>Restricts later commands to the command's clip rectangle until the matching pop.</summary>
    PushClip,
    PopClip,
}
