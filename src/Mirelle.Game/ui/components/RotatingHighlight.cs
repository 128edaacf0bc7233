namespace CoreUI;

using Mirelle.Engine.Scenes;

/// <summary>Turns a highlight clockwise at a steady pace, tied to the fixed step so it spins the same at any frame rate.</summary>
public sealed class RotatingHighlight : Component
{
    public bool isRotating = true;

    /// <summary>Degrees per fixed step.</summary>
    public float speed;

    protected override void FixedUpdate()
    {
        if (isRotating) Transform.LocalRotation -= speed;
    }
}
