namespace CoreUI;

using Mirelle.Engine.Scenes;

/// <summary>
/// Builds a scene the way a scene file loads: every root is created inactive, references are wired,
/// then the roots are switched on in order, so every object's Awake sees its references set and every
/// object exists before any starts.
/// </summary>
public sealed class SceneAssembly(Scene scene)
{
    private readonly List<GameObject> _roots = new();

    public Scene Scene { get; } = scene;

    public GameObject Root(string name, bool isUi = false, int sortOrder = 0)
    {
        var go = Scene.CreateObject(name, isUi: isUi);
        go.SortOrder = sortOrder;
        go.SetActive(false);
        _roots.Add(go);
        return go;
    }

    public void Activate()
    {
        foreach (var root in _roots) root.SetActive(true);
    }
}
