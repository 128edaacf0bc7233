namespace CoreUI;

using Mirelle.Engine.Ui;
using Mirelle.Engine.Scenes;

/// <summary>
/// The tiny first scene: the loading screen's picture and logo, so the very first frame already shows them
/// while the main scene is built behind it, and the script that loads the main scene.
/// </summary>
public static class LaunchSceneBuilder
{
    public static void Build(Scene scene)
    {
        var assembly = new SceneAssembly(scene);
        var canvas = assembly.Root("LaunchCanvas", isUi: true);
        canvas.AddComponent<Canvas>();
        var theme = UiTheme.Current;
        new UiNode("backdrop") { Anchor = Anchors.Stretch, Image = theme.Shape(theme.Palette.Backdrop) }.Build(canvas);
        LoadingScreen.Background(scene.Host).Build(canvas);
        LoadingScreen.Logo(scene.Host).Build(canvas);
        assembly.Root("LoadingScene").AddComponent<LoadingScene>();
        assembly.Activate();
    }
}
