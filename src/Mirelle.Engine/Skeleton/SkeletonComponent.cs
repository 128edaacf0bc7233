namespace Mirelle.Engine.Skeleton;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Scenes;

/// <summary>
/// A scene object that owns a posed skeleton and its animation state, advanced with the game's delta
/// time each frame and drawn into the frame's draw list.
/// </summary>
public abstract class SkeletonComponent : Component, IDrawable
{
    public SkeletonData? SkeletonData { get; private set; }
    public Skeleton? Skeleton { get; private set; }
    public AnimationState? AnimationState { get; private set; }

    /// <summary>Multiplies everything drawn.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// When false the component neither advances nor applies its animation state; an outside driver
    /// (a state machine, a tool) poses the skeleton itself.
    /// </summary>
    public bool AutoAnimate { get; set; } = true;

    /// <summary>Maps skeleton pixels into this object's local space.</summary>
    public abstract Matrix3x2 SkeletonToLocal { get; }

    /// <summary>
    /// (Re)builds the figure from <paramref name="data"/> in its set-up pose with empty tracks. The mix
    /// duration and time scale of an earlier state carry over.
    /// </summary>
    public void Initialize(SkeletonData data)
    {
        var previous = AnimationState;
        SkeletonData = data;
        Skeleton = new Skeleton(data);
        AnimationState = new AnimationState(data);
        if (previous is not null)
        {
            AnimationState.MixDuration = previous.MixDuration;
            AnimationState.TimeScale = previous.TimeScale;
        }
    }

    protected override void Update()
    {
        if (Skeleton is null || AnimationState is null || !AutoAnimate) return;
        AnimationState.Update(Time.DeltaTime);
        AnimationState.Apply(Skeleton);
    }

    // World transforms are taken after every Update so poses set by other components this frame show.
    protected override void LateUpdate() => Skeleton?.UpdateWorldTransform();

    public void Draw(DrawContext context)
    {
        if (Skeleton is null) return;
        var tint = Color.WithAlpha(Color.A * context.Alpha);
        SkeletonDrawer.Draw(Skeleton, context.List, SkeletonToLocal * context.Matrix, tint);
    }

    /// <summary>Bounds of the current pose in root space (world units or canvas units); null when nothing shows.</summary>
    public RectF? GetWorldBounds()
    {
        if (Skeleton?.GetBounds() is not { } b) return null;
        var m = SkeletonToLocal * Transform.WorldMatrix;
        Span<Vector2> c = [new(b.X, b.Y), new(b.XMax, b.Y), new(b.XMax, b.YMax), new(b.X, b.YMax)];
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var p in c)
        {
            var w = Vector2.Transform(p, m);
            min = Vector2.Min(min, w);
            max = Vector2.Max(max, w);
        }
        return RectF.FromMinMax(min, max);
    }
}
