namespace CoreUI;

using System.Numerics;
using Mirelle.Engine.Particles;
using Mirelle.Engine.Scenes;

/// <summary>
/// Keeps a snow emitter's source strip along the top edge of its rectangle, whatever the window's shape,
/// and fast-forwards a fresh snowfall so the screen is already snowing when it appears.
/// </summary>
public sealed class SnowFall : Component
{
    /// <summary>Flakes start this far above the top edge so none pops into view.</summary>
    public const float SpawnAboveTop = 40f;

    public const float PrewarmSeconds = 10f;
    private const float PrewarmStep = 1f / 20f;

    public ParticleEmitter? ps;

    private bool _warm;

    protected override void OnEnable() => _warm = false;

    protected override void Update()
    {
        if (ps is null || GameObject.RectTransform is not { } rect) return;
        var size = rect.Size;
        ps.AreaSize = new Vector2(size.X / 2f, 0f);
        ps.AreaOffset = new Vector2(rect.Rect.Center.X, rect.Rect.YMax + SpawnAboveTop);
        if (_warm || !ps.IsEmitting) return;
        _warm = true;
        if (ps.ParticleCount > 0) return;
        for (var t = 0f; t < PrewarmSeconds; t += PrewarmStep) ps.Simulate(PrewarmStep);
    }
}
