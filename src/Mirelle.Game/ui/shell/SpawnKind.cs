namespace CoreUI;

using Mirelle.Engine.Scenes;

/// <summary>
/// One row of the <see cref="SpawnTable"/>: the template key, the group it is created in, whether opening
/// it releases the group first, what its completion does when the object is already gone, the
/// <see cref="UIManager"/> reference it fills and the builder of its template.
/// </summary>
public abstract class SpawnKind
{
    private protected SpawnKind(string key, SpawnGroupKind group, bool release, Func<GameObject, GameObject>? template, WhenGone whenGone)
    {
        Key = key;
        Group = group;
        Release = release;
        Template = template;
        WhenGone = whenGone;
    }

    public string Key { get; }
    public SpawnGroupKind Group { get; }
    public bool Release { get; }
    public WhenGone WhenGone { get; }

    /// <summary>Builds the object tree under a parent; null means the kind has no template, which start-up refuses.</summary>
    public Func<GameObject, GameObject>? Template { get; }

    /// <summary>The component type of the reference.</summary>
    public abstract Type ReferenceType { get; }

    /// <summary>The kind's reference on <paramref name="ui"/>, which may hold a destroyed object.</summary>
    public abstract Component? Reference(UIManager ui);

    /// <summary>True when the reference holds an object that is still alive.</summary>
    public bool IsAlive(UIManager ui) => Reference(ui) is { } c && !c.IsDestroyed && GameObject.Alive(c.GameObject);

    /// <summary>Points the reference at the kind's component on <paramref name="spawned"/> (empty when it has none).</summary>
    public abstract void Fill(UIManager ui, GameObject spawned);

    public abstract void Clear(UIManager ui);

    public override string ToString() => $"{Group.ToString().ToLowerInvariant()} \"{Key}\"";
}
