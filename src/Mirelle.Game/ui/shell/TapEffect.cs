/*
 * Runs a ring effect from a single age counter: Play sets it to zero, Update advances it in
 * unscaled time, and Draw derives radius and opacity from it until Duration is reached.
 */
namespace CoreUI;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Scenes;

/// <summary>The feedback drawn under every press: a soft ring that widens and fades.</summary>
public sealed class TapEffect : Component, IDrawable
{
    public const float Duration = 0.35f;
    public const float StartRadius = 18f;
    public const float EndRadius = 70f;

    private static readonly Color RingColor = Color.FromHex("#FFFFFFD0");
    private static readonly Color CoreColor = Color.FromHex("#FFC6E0B0");

    /// <summary>
    /// Starting at Duration keeps the effect invisible until the first Play.
    /// </summary>
    private float _age = Duration;

    public bool IsPlaying => _age < Duration;

    public void Play() => _age = 0;

    protected override void Update()
    {
        if (_age < Duration) _age += Time.UnscaledDeltaTime;
    }

    public void Draw(DrawContext context)
    {
        if (_age >= Duration) return;
        var t = _age / Duration;
        // Growth slows towards the end: at t = 0.5, eased is 0.75 and the radius 18 + 52 * 0.75 =
        // 57, while fade is 0.5.
        var eased = 1 - (1 - t) * (1 - t);
        var r = StartRadius + (EndRadius - StartRadius) * eased;
        var fade = 1 - t;
        Circle(context, r, context.Fade(RingColor.WithAlpha(RingColor.A * fade)));
        Circle(context, r * 0.82f, context.Fade(CoreColor.WithAlpha(CoreColor.A * fade * 0.6f)));
    }

    private static void Circle(DrawContext context, float radius, Color color) =>
        context.List.Ellipse(context.RectToCanvas(new RectF(-radius, -radius, radius * 2, radius * 2)), color);
}
