/*
 * Builds one avatar of the profile's strip and passes taps on it to the profile dialog. Create
 * lays out the slot with its picture and selection frame both inactive; Init must follow to give
 * the item its id, set the frame and request the picture. A tap goes through OnClickMyBtn to the
 * dialog's OnClickItem, which saves the choice and takes the frame off the item chosen before.
 */
namespace CoreUI;

using System.Globalization;
using System.Numerics;
using DataCore;
using Mirelle.Assets;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>One avatar of the profile's strip; the chosen one wears a frame.</summary>
public sealed class AvatarItem : Component
{
    public static readonly Vector2 Size = new(200, 200);

    public int id;
    public Image? myImg;
    public GameObject? selection;
    public Button? myBtn;

    public static AvatarItem Create(GameObject parent, int index, Vector2 position)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(parent.Host);
        var item = new AvatarItem();
        new UiNode("Avatar" + (index + 1).ToString(CultureInfo.InvariantCulture))
        {
            Anchor = Anchors.Left, Size = (Size.X, Size.Y), Position = (position.X, position.Y),
            Image = theme.PictureOr(sprites.Get(SpriteNames.AvatarSlot), theme.Palette.Card, preserveAspect: true, takesTaps: true),
            Button = item.myBtn = theme.HoverButton(),
            Children =
            {
                new UiNode("myImg") { Size = (164, 164), Image = item.myImg = theme.Picture(null, preserveAspect: true), Active = false },
                new UiNode("selection")
                {
                    Anchor = Anchors.Stretch, Size = (16, 16), Active = false,
                    Image = theme.Picture(sprites.Get(SpriteNames.AvatarSelection), preserveAspect: true),
                    Out = go => item.selection = go,
                },
            },
        }.Add(item).Build(parent);
        item.myBtn.OnClick.AddListener(item.OnClickMyBtn);
        return item;
    }

    public void Init(int id)
    {
        this.id = id;
        if ((DataBaseManager.Instance?.GetAvatarId() ?? DataBaseManager.DEFAULT_AVATAR_ID) == id) ShowSelection();
        else ShowNormal();
        // The picture object is built inactive and this callback turns it on, so no blank image
        // shows before the load reports back.
        UIManager.Instance?.LoadCharacterAvatar(myImg, id, () => myImg?.GameObject.SetActive(true));
    }

    public void ShowSelection() => selection?.SetActive(true);

    public void ShowNormal() => selection?.SetActive(false);

    public void OnClickMyBtn()
    {
        // The item puts on its own frame, because OnClickItem only removes the previous item's.
        ShowSelection();
        UIManager.Instance?.avatarsPop?.OnClickItem(id);
    }
}
