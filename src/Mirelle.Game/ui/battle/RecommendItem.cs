namespace CoreUI;

using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>One recommended item in the hint popup: its thumbnail in a slot.</summary>
public sealed class RecommendItem : Component
{
    public Image? icon;

    /// <summary>The item key last asked for, so a late thumbnail of an earlier theme is not shown.</summary>
    public string itemName = "";

    public void Init(string itemName)
    {
        this.itemName = itemName;
        // An empty slot stays clear rather than drawing a white square until its thumbnail arrives.
        if (icon is not null) { icon.Sprite = null; icon.Color = Color.Clear; }
        GameObject.SetActive(true);
        var key = itemName;
        ItemThumbnails.For(Host).Request(key, sprite =>
        {
            if (IsDestroyed || icon is null || this.itemName != key) return;
            icon.Sprite = sprite;
            icon.Color = Color.White;
        });
    }
}
