namespace CoreUI;

using DataCore;
using SimpleDoll;

public sealed partial class UIManager
{
    public void QuickSetItemOnPlayer(string outfit) => QuickSetItem(outfit);

    private void PlayAppearanceEffect() => PlayEffect(EFFECT_CHARACTER.APPEARANCE);

    /// <summary>The saved look when there is one, otherwise a random default look.</summary>
    public void ShuffleItemAtHome()
    {
        var db = DataBaseManager.Instance;
        if (db is not null && db.GetItemCharacter() != "")
            ReloadItem();
        else
            QuickSetItem(RandomDefaultLook());
    }
}
