namespace CoreUI;

using Mirelle.Engine.Scenes;

/// <summary>The central UI controller: flow, start-up, toasts and delays.</summary>
public sealed class UIManager : Component
{
    public static UIManager? Instance => GameObjectLookup.First<UIManager>();

    /// <summary>Offers the daily-bonus popup; the popup arrives with its screen.</summary>
    public void SpawnDailyBonusPopup() { }
}
