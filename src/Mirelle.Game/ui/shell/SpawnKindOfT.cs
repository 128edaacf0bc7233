/*
 * Ties a spawn table row to one typed UIManager field: the slot returns that field by reference,
 * so the same accessor serves reads in Reference and writes in Fill and Clear.
 */
namespace CoreUI;

using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;

/// <summary>A <see cref="SpawnKind"/> whose reference is a <typeparamref name="T"/>.</summary>
public sealed class SpawnKind<T> : SpawnKind where T : Component
{
    private readonly ReferenceSlot<T> _slot;

    public SpawnKind(string key, SpawnGroupKind group, bool release, ReferenceSlot<T> slot, Func<GameObject, GameObject>? template,
        WhenGone whenGone = WhenGone.SetEmpty)
        : base(key, group, release, template, whenGone)
    {
        _slot = slot;
    }

    public override Type ReferenceType => typeof(T);

    public override Component? Reference(UIManager ui) => _slot(ui);

    public override void Fill(UIManager ui, GameObject spawned)
    {
        var component = spawned.GetComponent<T>();
        if (component is null) Log.Warning($"template \"{Key}\" has no {typeof(T).Name}");
        // Assigned even after the warning, so a null replaces whatever the field held before.
        _slot(ui) = component;
    }

    /// <summary>
    /// The InsideRoom rows share ui.insideRoom, so clearing through one empties the reference of
    /// the others too.
    /// </summary>
    public override void Clear(UIManager ui) => _slot(ui) = null;
}
