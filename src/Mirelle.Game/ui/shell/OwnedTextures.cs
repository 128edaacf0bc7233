namespace CoreUI;

using Mirelle.Engine.Rendering;
using Mirelle.Engine.Scenes;

/// <summary>
/// Textures a template decoded for itself alone. When its object is released they are freed at the next
/// memory release unless a live object still draws them; shared textures (caches, UI sprites) never go here.
/// </summary>
public sealed class OwnedTextures : Component
{
    private readonly List<Texture2D> _textures = new();

    public IReadOnlyList<Texture2D> Textures => _textures;

    public void Add(Texture2D? texture)
    {
        if (texture is not null && !_textures.Contains(texture)) _textures.Add(texture);
    }
}
