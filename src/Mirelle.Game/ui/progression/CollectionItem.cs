/*
 * Shows one picture of a collection shelf. Create builds the slot with its bubble off; Init loads
 * a picture by name, and Refresh, which the row calls after it, sets the bubble from the screen's
 * mode.
 */
namespace CoreUI;

using Mirelle.Assets;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>One picture of the collection, framed by a glassy bubble in the dark look.</summary>
public sealed class CollectionItem : Component
{
    public const float SlotWidth = 270f, SlotHeight = 340f;
    public const float CardWidth = 240f, CardHeight = 310f;

    public Image? myImg;
    public GameObject? bub;

    /// <summary>The screen whose look the slot follows; found through the UI manager when unset.</summary>
    public CollectionScreen? screen;

    /// <summary>
    /// A destroyed screen is passed over for the manager's current one, which may be null.
    /// </summary>
    private CollectionScreen? Screen => screen is { IsDestroyed: false } s ? s : UIManager.Instance?.collectionScr;

    public static CollectionItem Create(GameObject parent, int index, CollectionScreen? screen)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(parent.Host);
        var item = new CollectionItem { screen = screen };
        new UiNode("slot" + index)
        {
            Size = (SlotWidth, SlotHeight),
            Children =
            {
                new UiNode("bub") { Size = (SlotWidth + 10, SlotHeight), Position = (0, 6), Active = false, Image = theme.Picture(sprites.Get(SpriteNames.CollectionBubble)), Out = go => item.bub = go },
                new UiNode("myImg") { Size = (CardWidth, CardHeight), Position = (0, 10), Image = item.myImg = theme.Picture(null, preserveAspect: true) },
            },
        }.Add(item).Build(parent);
        return item;
    }

    public void Init(string imgName)
    {
        ResourcePictures.For(Host).Show(myImg, PicturePaths.Collection(imgName));
        // Init leaves the light look, so Refresh has to follow it for the bubble to appear in dark
        // mode.
        bub?.SetActive(false);
        // The slot may have been hidden by an earlier, shorter row.
        GameObject.SetActive(true);
        GameObject.Name = imgName;
    }

    /// <summary>
    /// With no screen the comparison is false and the bubble stays off.
    /// </summary>
    public void Refresh() => bub?.SetActive(Screen?.mode == CollectionMode.Dark);
}
