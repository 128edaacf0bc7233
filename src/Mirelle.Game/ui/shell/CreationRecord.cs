namespace CoreUI;

using Mirelle.Engine.Scenes;

/// <summary>
/// One instantiation of a template. It stays valid while its object lives and it has not been released;
/// releasing it destroys the object and ends the loader's hold on the template.
/// </summary>
public sealed class CreationRecord
{
    private readonly TemplateLoader _loader;

    internal CreationRecord(TemplateLoader loader, string key, GameObject instance)
    {
        _loader = loader;
        Key = key;
        Instance = instance;
    }

    public string Key { get; }
    public GameObject Instance { get; }
    public bool IsReleased { get; private set; }

    public bool IsValid => !IsReleased && GameObject.Alive(Instance);

    /// <summary>Destroys the object; the textures it owned wait for the next memory release.</summary>
    public void Release()
    {
        if (IsReleased) return;
        IsReleased = true;
        if (!GameObject.Alive(Instance)) return;
        _loader.CollectOwnedTextures(Instance);
        Instance.Destroy();
    }
}
