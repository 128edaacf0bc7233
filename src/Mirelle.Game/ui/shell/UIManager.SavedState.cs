namespace CoreUI;

public sealed partial class UIManager
{
    private bool _storageNoticeShown;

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
