namespace Mirelle.Engine.Ui;

using System.Numerics;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Scenes;

/// <summary>
/// Fades an object and its children together, and can take them out of pointer hits: while
/// <see cref="Interactable"/> or <see cref="BlocksRaycasts"/> is false the pointer passes through them.
/// </summary>
public sealed class FadingGroup : Component, IAlphaGroup, IRaycastFilter
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    public float GroupAlpha => _alpha;

    public bool PassesRaycast(Vector2 rootPoint) => Interactable && BlocksRaycasts;
}
