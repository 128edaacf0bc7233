namespace Mirelle.Game.Tests;

using CoreUI;

/// <summary>A public member that names a game type only inside a generic array, for the surface check's own test.</summary>
public static class SurfaceProbe
{
    public static Dictionary<string, List<UIManager[]>>? Nested() => null;
}
