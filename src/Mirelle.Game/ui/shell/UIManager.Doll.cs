namespace CoreUI;

using SimpleDoll;
using SimpleDoll.Tool;

/// <summary>Screens change the player's look only through these forwards to the player's doll.</summary>
public sealed partial class UIManager
{
    public CharacterController? player;

    private CharacterController? Player => player is { IsDestroyed: false } p ? p : null;

    public void ChangeItem(ItemData item) => Player?.ChangeItem(item);

    public void RemoveItem(ItemData item) => Player?.RemoveItem(item);

    public void SaveDataMain() => Player?.SaveDataMain();

    public void RandomAllItem() => Player?.RandomAllItem();

    /// <summary>A random look that keeps the locked categories as they are.</summary>
    public void RandomAllItem(IReadOnlyCollection<string> lockedCategories) => Player?.RandomAllItem(lockedCategories);

    public Mirelle.Engine.Core.Color? GetExactHairColor(bool upper) => Player?.GetExactHairColor(upper);

    public void SetExactHairColor(bool upper, Mirelle.Engine.Core.Color? color) => Player?.SetExactHairColor(upper, color);

    /// <summary>The player's outfit string; empty without a doll.</summary>
    public string GetDataAllItem() => Player?.GetDataAllItem() ?? "";

    public void QuickSetItem(string itemData) => Player?.QuickSetItem(itemData);

    public void ResetItem() => Player?.ResetItem();

    public void ReloadItem() => Player?.ReloadItem();

    /// <summary>The items the player wears from a category, without absent or unnamed ones.</summary>
    public List<ItemData> GetItemUse(string categoryName)
    {
        var worn = new List<ItemData>();
        if (Player is not { } doll) return worn;
        foreach (var item in doll.GetItemUse(categoryName))
            if (item is not null && !string.IsNullOrEmpty(item.itemName) && !string.IsNullOrEmpty(item.categoryName)) worn.Add(item);
        return worn;
    }

    public void ChangeAnimation(int index, bool backToIdle, bool isLoop) => Player?.ChangeAnimation(index, backToIdle, isLoop);

    public void PlayEffect(int effectType) => Player?.PlayEffect(effectType);
}
