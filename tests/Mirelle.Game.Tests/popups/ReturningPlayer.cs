namespace Mirelle.Game.Tests.popups;

using CoreUI;
using DataCore;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Storage;
using Mirelle.Game.Tests.dressup;
using VelmoraSDK;

/// <summary>A player past the tutorial who has seen today's bonus and is not due a rating invitation, at home.</summary>
internal static class ReturningPlayer
{
    public const float Settle = 1f;

    public static HomeGame Start(Action<IPreferences>? more = null) =>
        new(before: prefs =>
        {
            prefs.SetInt(CONFIG.TUT_ID, HomeScreen.TutBattled);
            prefs.SetInt(CONFIG.SHOWED_DAILY_BONUS + DataBaseManager.ConvertDateTimeToSring(HomeGame.Today), 1);
            prefs.SetInt(VM_Data.RatingPopup, 0);
            more?.Invoke(prefs);
        });

    public static bool Shown(GameObject? go) => go is not null && GameObject.Alive(go) && go.ActiveInHierarchy;

    public static bool Shown(Component? c) => c is not null && !c.IsDestroyed && Shown(c.GameObject);
}
