namespace CoreUI;

public sealed partial class UIManager
{
    private bool _storageNoticeShown;

    /// <summary>True while the saved-state notice waits to be read; other dialogs wait for it.</summary>
    public bool IsStorageNoticeOpen => Spawned(savedStatePop) && savedStatePop!.GameObject.ActiveInHierarchy;

    /// <summary>Opens the saved-state notice of this run, if there is one, once per start.</summary>
    public void ShowStorageNotice()
    {
        if (_storageNoticeShown || Host.StorageNotice is not { } notice) return;
        _storageNoticeShown = true;
        Spawner?.SpawnSavedStateNoticePopup(() =>
        {
            if (Spawned(savedStatePop)) savedStatePop!.Show(notice);
        });
    }
}
