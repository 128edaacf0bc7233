namespace CoreUI;

using Mirelle.Engine;

/// <summary>Temporary look-up until the singleton base lands.</summary>
internal static class GameObjectLookup
{
    public static T? First<T>() where T : class => GameHost.Current?.ActiveScene?.FindFirst<T>();
}
