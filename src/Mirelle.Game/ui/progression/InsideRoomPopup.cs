/*
 * Builds and drives the dialog that offers the next unplaced piece of a furniture room. Create
 * assembles the node tree and keeps the widgets it needs in the popup's fields; Show then fills
 * them for one room and opens the dialog. A tap on the unlock button checks the key balance,
 * writes the piece to offer into the room screen and has that screen raise its choose panel, after
 * which the dialog closes. Room ids and piece numbers count from 1, while furnitureItems is
 * indexed from 0, hence the shifts by one.
 */
namespace CoreUI;

using System.Numerics;
using DataCore;
using Mirelle.Assets;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// The next piece of a room: its picture and name, the room's progress and the button that spends a key
/// on it. The key is spent only when the player confirms a style.
/// </summary>
public sealed class InsideRoomPopup : BasePopupController
{
    public const string NotEnoughKeyText = "Not Enough Key";
    public const float NotificationTime = 0.75f;

    private static readonly Vector2 PanelSize = new(900, 1080);
    private static readonly Vector2 UnlockSize = new(460, 150);

    /// <summary>
    /// Set by Show and read again by the unlock handler. It starts at 0, which Valid rejects, so a
    /// tap before any Show hands nothing over.
    /// </summary>
    public int id;
    public Image? label;
    public Image? icon;
    public Slider? progress;
    public TextLabel? progressTxt;
    public TextLabel? nameTxt;
    public GameObject? unlockGO;
    public Button? unlockBtn;

    public static GameObject Create(GameObject parent)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(parent.Host);
        // The popup has to exist before the tree, because the node expressions store images,
        // labels and buttons in its fields while they are evaluated.
        var popup = new InsideRoomPopup();
        var root = theme.DialogFrame("InsideRoomPopup", popup, PanelSize,
            new UiNode("frame") { Anchor = Anchors.Stretch, Size = (40, 40), Image = theme.SlicedOr(sprites.Get(SpriteNames.DialogFrame), theme.Palette.DialogPanel, theme.Radius.Dialog) },
            new UiNode("label") { Size = (700, 180), Position = (0, PanelSize.Y / 2 + 10), Image = popup.label = theme.Picture(null, preserveAspect: true) },
            new UiNode("nextTxt") { Size = (700, 70), Position = (0, 330), Label = theme.Text("Next piece", theme.Type.Body, theme.Palette.Body) },
            new UiNode("rays") { Size = (520, 520), Position = (0, 90), Image = theme.Picture(sprites.Get(SpriteNames.UnlockRays), preserveAspect: true) }
                .Add<RotatingHighlight>(r => r.speed = 0.4f),
            new UiNode("icon") { Size = (380, 380), Position = (0, 90), Image = popup.icon = theme.Picture(null, preserveAspect: true) },
            new UiNode("nameTxt") { Size = (760, 90), Position = (0, -170), Label = popup.nameTxt = theme.Title("", theme.Type.RoomItemName) },
            RoomWidgets.Progress("progress", new Vector2(620, 74), new Vector2(0, -275), sprites, out popup.progress, out popup.progressTxt),
            new UiNode("unlockGO")
            {
                Size = (0, 0), Position = (0, -420), Out = go => popup.unlockGO = go,
                Children =
                {
                    RoomWidgets.PillButton("unlockBtn", "UNLOCK", SpriteNames.ButtonGreen, null, Anchors.Centre, UnlockSize, Vector2.Zero, sprites, out popup.unlockBtn,
                        new UiNode("cost")
                        {
                            Size = (150, 90), Position = (UnlockSize.X / 2 + 10, 0),
                            Children =
                            {
                                new UiNode("keyImg") { Size = (90, 90), Position = (-28, 0), Image = theme.Picture(sprites.Get(SpriteNames.Key), preserveAspect: true) },
                                new UiNode("costTxt") { Size = (70, 80), Position = (40, 0), Label = theme.Outlined(theme.Text("1", theme.Type.Counter, theme.Palette.OnAccent), theme.Type.CounterOutline, theme.Palette.Raspberry) },
                            },
                        }),
                },
            },
            new UiNode("closeBtn")
            {
                Size = (120, 120), Position = (PanelSize.X / 2 - 30, PanelSize.Y / 2 - 30),
                Image = theme.PictureOr(sprites.Get(SpriteNames.ButtonRoundPink), theme.Palette.Accent, preserveAspect: true, takesTaps: true),
                Button = popup.closeBtn = theme.HoverButton(),
                Children = { new UiNode("icon") { Size = (76, 76), Image = theme.Picture(sprites.Get(SpriteNames.IconClose), preserveAspect: true) } },
            }.Add<EscapeTarget>()).Build(parent);
        popup.unlockBtn.OnClick.AddListener(popup.OnClickUnlockBtn);
        return root;
    }

    /// <summary>
    /// With three rooms in furnitureItems, ids 1 to 3 pass and 0 or 4 fail. Without a database
    /// every id fails, so callers can index by roomId - 1 after this check.
    /// </summary>
    private static bool Valid(int roomId) => DataBaseManager.Instance is { } db && roomId >= 1 && roomId <= db.furnitureItems.Length;

    /// <summary>Opens for room <paramref name="id"/>; an id that is not a room is ignored.</summary>
    public void Show(int id)
    {
        // Returning here also skips base.Show, so a bad id does not open the dialog.
        if (!Valid(id) || DataBaseManager.Instance is not { } db) return;
        this.id = id;
        RoomPictures.Shared(Host).Show(label, PicturePaths.RoomLabel(id));
        var total = db.furnitureItems[id - 1];
        // The count of placed pieces doubles as the 0-based index of the next one. With 4 of 10
        // placed, the slider shows 0.4, the text "4/10", the name comes from index 4 and the
        // picture from piece 5.
        var n = Unlocked(db, id);
        // The cast keeps this from being an integer division, which would give 0 until the room is
        // full; a room of size 0 shows an empty bar instead of dividing by zero.
        if (progress is not null) progress.Value = total <= 0 ? 0 : n / (float)total;
        if (progressTxt is not null) progressTxt.Text = n + "/" + total;
        if (n < total)
        {
            if (nameTxt is not null) nameTxt.Text = UIManager.Instance?.insideRoom is { IsDestroyed: false } room ? room.GetItemName(n) : "";
            RoomPictures.Shared(Host).Show(icon, PicturePaths.RoomIcon(id, n + 1));
            unlockGO?.SetActive(true);
        }
        else
        {
            // A complete room has nothing left to unlock, so the button goes and its cost label
            // with it.
            unlockGO?.SetActive(false);
        }
        // Opened last, once the widgets hold this room's data.
        base.Show();
    }

    /// <summary>The pieces placed in room <paramref name="roomId"/>, within 0 and the room's size whatever was saved.</summary>
    public static int Unlocked(DataBaseManager db, int roomId) =>
        Math.Clamp(db.GetAmountItemsFurnitureRoom(roomId), 0, db.furnitureItems[roomId - 1]);

    /// <summary>With a key, hands the next piece to the room screen's choose panel and closes; without one, says so and stays.</summary>
    public void OnClickUnlockBtn()
    {
        if (DataBaseManager.Instance is not { } db || UIManager.Instance is not { } ui) return;
        // Only tests the balance. The key itself is taken in InsideRoomScreen.OnClickConfirmBtn.
        if (db.GetFurnitureKeys() <= 0)
        {
            ui.ShowNotification(NotEnoughKeyText, NotificationTime);
            return;
        }
        if (!Valid(id)) return;
        if (ui.insideRoomScr is { IsDestroyed: false } screen)
        {
            // Both fields must be set before ShowChooseItems, which reads them to bind the tiles
            // and preview the piece. With 4 pieces placed this offers piece 5, and the choice
            // starts again from style 1.
            screen.chooseItemId = Unlocked(db, id) + 1;
            screen.chooseId = 1;
            screen.ShowChooseItems();
        }
        ClosePopup(null);
    }
}
