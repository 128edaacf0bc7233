namespace CoreUI;

using DataCore;

public sealed partial class UIManager
{
    /// <summary>Parks the doll off-screen and stops the snow.</summary>
    public void HidePlayer() => HideSnow();

    public void QuickSetItemOnPlayer(string outfit) { }

    public void ReloadItemOnPlayer() { }

    public void SetPlayerPosInFirstLoading() { }

    public void SetPlayerPosInHome() { }

    private void PlayAppearanceEffect() { }

    /// <summary>The saved look when there is one, otherwise a random default look.</summary>
    public void ShuffleItemAtHome()
    {
        var db = DataBaseManager.Instance;
        if (db is not null && db.GetItemCharacter() != "")
            ReloadItemOnPlayer();
        else
            QuickSetItemOnPlayer(RandomDefaultLook());
    }
}
