namespace CoreUI;

using DataCore;
using SimpleDoll;

public sealed partial class UIManager
{
    public void QuickSetItemOnPlayer(string outfit) => QuickSetItem(outfit);

    private void PlayAppearanceEffect() => PlayEffect(EFFECT_CHARACTER.APPEARANCE);

    /// <summary>Starts reading the pages of <paramref name="outfit"/> for the player's doll, showing nothing yet.</summary>
    public void PrefetchLook(string outfit) => Player?.PrefetchLook(outfit);

    /// <summary>Starts reading the pages of the look <see cref="ShuffleItemAtHome"/> will show, when it is the saved one.</summary>
    public void PrefetchHomeLook()
    {
        if (DataBaseManager.Instance?.GetItemCharacter() is { Length: > 0 } saved) PrefetchLook(saved);
    }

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
