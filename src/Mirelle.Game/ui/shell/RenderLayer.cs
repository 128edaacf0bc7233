namespace CoreUI;

using Mirelle.Engine.Scenes;

/// <summary>
/// The two render layers of the dolls: "Character" is drawn between the background and the screens,
/// "UI" above the screens (the scoring and battle placements).
/// </summary>
public static class RenderLayer
{
    public const string Character = "Character";
    public const string Ui = "UI";

    /// <summary>Draw order of a root on the "UI" layer: above the screens, below the top canvas.</summary>
    public const int UiLayerOrder = MainSceneBuilder.ScreenOrder + 5;

    /// <summary>Puts <paramref name="go"/> on the layer; draw order belongs to roots, so its root takes the layer's order.</summary>
    public static void Set(GameObject go, string layer)
    {
        SetRecursive(go, layer);
        var root = go;
        while (root.Parent is not null) root = root.Parent;
        root.SortOrder = layer == Ui ? UiLayerOrder : MainSceneBuilder.CharacterOrder;
    }

    private static void SetRecursive(GameObject go, string layer)
    {
        go.Layer = layer;
        foreach (var child in go.Children) SetRecursive(child, layer);
    }
}
