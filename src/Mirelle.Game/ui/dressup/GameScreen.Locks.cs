namespace CoreUI;

using DataCore;
using Mirelle.Engine.Ui;

public sealed partial class GameScreen
{
    public const string LockedToast = "Kept when shuffling";
    public const string UnlockedToast = "Shuffled again";

    /// <summary>Locks or unlocks the category of <paramref name="tab"/> for the shuffle.</summary>
    public void ToggleShuffleLock(BodyTabItem tab)
    {
        if (tab.myData is not { } data || DataBaseManager.Instance is not { } db) return;
        var locked = ShuffleLocks.Toggle(db, data.categoryName);
        tab.SetLocked(locked);
        UIManager.Instance?.ShowNotification(locked ? LockedToast : UnlockedToast, ToastSeconds);
    }

    // The L key works on the tab the keyboard focus is on.
    private void ToggleFocusedTabLock()
    {
        if (KeyboardFocus.Of(Host).Focused is not Button focused) return;
        foreach (var tab in tabs)
            if (ReferenceEquals(tab.myBtn, focused) && tab.GameObject.ActiveInHierarchy) ToggleShuffleLock(tab);
    }

    private void ShuffleKeepingLocks() =>
        UIManager.Instance?.RandomAllItem(ShuffleLocks.Read(DataBaseManager.Instance));
}
