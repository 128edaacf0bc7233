namespace Mirelle.Game;

using CoreUI;
using Mirelle.Engine;

/// <summary>
/// Plugs the game into a host: registers the launch scene (index 0) and the main scene (index 1) and
/// opens the launch scene. The host must already carry its files and preferences.
/// </summary>
public static class GameSetup
{
    public const int LaunchSceneIndex = 0;
    public const int MainSceneIndex = LoadingScene.MainSceneIndex;

    public static void Install(GameHost host)
    {
        host.CanvasSizer = CanvasRule.CanvasSize;
        host.Resize(host.ScreenSize);
        host.RegisterScene(LaunchSceneIndex, "Launch", LaunchSceneBuilder.Build);
        host.RegisterStagedScene(MainSceneIndex, "Main", MainSceneBuilder.Build);
        host.LoadScene(LaunchSceneIndex);
    }
}
