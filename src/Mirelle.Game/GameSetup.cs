namespace Mirelle.Game;

using Mirelle.Engine;

/// <summary>
/// Plugs the game into a host: registers the launch scene (index 0) and the main scene (index 1) and
/// opens the launch scene. The host must already carry its files and preferences.
/// </summary>
public static class GameSetup
{
    public const int LaunchSceneIndex = 0;
    public const int MainSceneIndex = 1;

    public static void Install(GameHost host)
    {
        host.RegisterScene(LaunchSceneIndex, "Launch", _ => { });
        host.RegisterScene(MainSceneIndex, "Main", _ => { });
        host.LoadScene(LaunchSceneIndex);
    }
}
