namespace Mirelle.Engine.Scenes;

using System.Numerics;

/// <summary>
/// Position, rotation (degrees, counter-clockwise) and scale relative to the parent. Space is y-up:
/// world units for world objects, canvas units (origin at the canvas centre) for UI objects.
/// </summary>
public class Transform
{
    private Vector2 _localPosition;

    public Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent => GameObject.Parent?.Transform;

    public virtual Vector2 LocalPosition
    {
        get => _localPosition;
        set => _localPosition = value;
    }

    /// <summary>Depth, kept for callers that place effects in front; it does not affect drawing.</summary>
    public float Z { get; set; }

    public Vector2 LocalScale { get; set; } = Vector2.One;
    public float LocalRotation { get; set; }

    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(LocalScale) *
        Matrix3x2.CreateRotation(LocalRotation * MathF.PI / 180f) *
        Matrix3x2.CreateTranslation(LocalPosition);

    public Matrix3x2 WorldMatrix => Parent is { } p ? LocalMatrix * p.WorldMatrix : LocalMatrix;

    /// <summary>Position in the root's space.</summary>
    public Vector2 Position
    {
        get => Vector2.Transform(Vector2.Zero, WorldMatrix);
        set
        {
            if (Parent is { } p && Matrix3x2.Invert(p.WorldMatrix, out var inv))
                LocalPosition = Vector2.Transform(value, inv);
            else
                LocalPosition = value;
        }
    }

    public Vector2 LossyScale
    {
        get
        {
            var s = LocalScale;
            for (var p = Parent; p is not null; p = p.Parent) s *= p.LocalScale;
            return s;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 InverseTransformPoint(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inv) ? Vector2.Transform(world, inv) : world;

    internal void MarkDirty() { }
}
