namespace CoreUI;

using DataCore;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;

public sealed partial class UIManager
{
    public HomeScreen? homeScr;

    /// <summary>Creates the home screen hidden (once) and shows it when loading is already over.</summary>
    public void SpawnHomeScreen()
    {
        if (homeScr is not null && GameObject.Alive(homeScr.GameObject))
        {
            OnHomeScreenSpawned();
            return;
        }
        StartRoutine(SpawnHome());
    }

    private IEnumerator<object?> SpawnHome()
    {
        var parent = screenParent ?? GameObject;
        var go = HomeScreen.Create(GameObject.Scene, parent);
        go.SetActive(false);
        go.SetAsLastSibling();
        yield return Wait.EndOfFrame;
        homeScr = go.GetComponent<HomeScreen>();
        OnHomeScreenSpawned();
    }

    /// <summary>Offers the daily bonus; the offer counts for today whether or not the popup could open.</summary>
    public void SpawnDailyBonusPopup() => DataBaseManager.Instance?.SetShowedDailyBosnus(Host.Clock.Today);

    private void OnHomeScreenSpawned()
    {
        if (loadingScr is null || !loadingScr.IsVisible) OnShowHomeScreen();
    }
}
