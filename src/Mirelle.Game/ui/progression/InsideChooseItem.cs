/*
 * Builds and drives one style card of the room screen. Node lays out the card and fills the
 * component's fields, Awake hooks up the tap, SetData picks the picture and frame, and a tap hands
 * the card's id to the screen's OnChooseItem. The screen field must be set before SetData, or the
 * frame stays hidden, and without it taps do nothing.
 */
namespace CoreUI;

using System.Numerics;
using Mirelle.Assets;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>One of the two styles offered for the piece being placed: its picture and, when selected, a frame.</summary>
public sealed class InsideChooseItem : Component
{
    public static readonly Vector2 CardSize = new(300, 300);

    public int itemId;
    public int id;
    public Image? thumbnail;
    public GameObject? border;
    public Button? myBtn;
    public InsideRoomScreen? screen;

    public static UiNode Node(string name, Vector2 position, UiSprites sprites, InsideChooseItem choice)
    {
        var theme = UiTheme.Current;
        return new UiNode(name)
        {
            Size = CardSize, Position = position,
            Image = theme.SlicedOr(sprites.Get(SpriteNames.ChooseCard), theme.Palette.Card, theme.Radius.Large, takesTaps: true),
            Button = choice.myBtn = theme.HoverButton(),
            Children =
            {
                new UiNode("thumbnail") { Size = CardSize - new Vector2(40, 40), Image = choice.thumbnail = theme.Picture(null, preserveAspect: true) },
                new UiNode("border")
                {
                    Size = CardSize + new Vector2(36, 36), Active = false, Out = go => choice.border = go,
                    Image = theme.SlicedOr(sprites.Get(SpriteNames.ChooseSelected), theme.Palette.RoomCurrent, theme.Radius.Large),
                },
            },
        }.Add(choice);
    }

    protected override void Awake() => myBtn?.OnClick.AddListener(OnClickMyBtn);

    /// <summary>Shows variant <paramref name="id"/> of item <paramref name="itemId"/> of room <paramref name="roomId"/>.</summary>
    public void SetData(int roomId, int itemId, int id)
    {
        this.itemId = itemId;
        this.id = id;
        // A live room's own picture set is preferred, so the thumbnails leave with that room; the
        // shared set serves when there is none.
        var pictures = UIManager.Instance?.insideRoom is { IsDestroyed: false } room && room.Pictures is { } own ? own : RoomPictures.Shared(Host);
        pictures.Show(thumbnail, PicturePaths.RoomThumbnail(roomId, itemId, id));
        // The selection is read just once here, so after chooseId changes each card needs SetData
        // again to move the frame.
        border?.SetActive(screen is not null && screen.chooseId == id);
    }

    public void OnClickMyBtn() => screen?.OnChooseItem(id);
}
