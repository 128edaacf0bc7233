/*
 * Shows one row of the room list and handles entering its room. Create builds the row; SetData
 * then fills it for a room id and chooses between the current, locked and open looks, which
 * SetState applies. A tap saves the room as current, asks the list screen for the zoom effect, and
 * then either moves the guide on or shows an interstitial. Room ids count from 1, so the piece
 * total of a room is at furnitureItems[id - 1].
 */
namespace CoreUI;

using System.Numerics;
using DataCore;
using GamePlay;
using Mirelle.Assets;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// One room of the room list: its name, its picture, how many of its twelve pieces are placed, and whether
/// it is the room entered last (a green frame), open, or still locked behind the room before it.
/// </summary>
public sealed class FurnitureRoomItem : Component
{
    /// <summary>
    /// Saved guide step at which the hand may point at the first room; tapping an open room then
    /// moves the guide on to GuideStepEntersRoom.
    /// </summary>
    public const int GuideStepPointsAtRoom = 2;
    public const int GuideStepEntersRoom = 3;

    public static readonly Vector2 CardSize = new(960, 730);
    public static readonly Vector2 PreviewSize = new(880, 475);

    /// <summary>
    /// Room shown by the row. SetData writes it only for a valid room, so after a rejected id it
    /// still holds the earlier one, with the layout hidden.
    /// </summary>
    public int id;
    public Button? myBtn;
    public Image? img;
    public Image? label;
    public Image? border;
    public Slider? progress;
    public TextLabel? progressTxt;
    public GameObject? lockGO;
    public GameObject? guideHand;
    public GameObject? myLayout;

    /// <summary>The room list this row belongs to.</summary>
    public FurnitureScreen? screen;

    /// <summary>A row view for the room list: the whole row is the button.</summary>
    public static GameObject Create(GameObject parent, FurnitureScreen? screen)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(parent.Host);
        var row = new FurnitureRoomItem { screen = screen };
        // The root keeps the list's cell height and the visible parts sit under myLayout, so
        // SetData can blank a row by hiding that child without changing the root's size.
        var root = new UiNode("Cell")
        {
            Size = (1080, FurnitureRoomList.CellSize),
            Children =
            {
                new UiNode("myLayout")
                {
                    Size = CardSize, Position = (0, -10), Out = go => row.myLayout = go,
                    Image = theme.SlicedOr(sprites.Get(SpriteNames.Panel), theme.Palette.Card, theme.Radius.Large, takesTaps: true),
                    Button = row.myBtn = theme.HoverButton(),
                    Children =
                    {
                        new UiNode("img") { Size = PreviewSize, Position = (0, 20), Image = row.img = theme.PictureOr(null, theme.Palette.RoomBackdrop) },
                        new UiNode("border")
                        {
                            Size = PreviewSize + new Vector2(40, 40), Position = (0, 20),
                            Image = row.border = theme.SlicedOr(sprites.Get(SpriteNames.RoomFrame), Color.White, theme.Radius.Large),
                        },
                        new UiNode("label") { Size = (660, 170), Position = (0, CardSize.Y / 2 - 40), Image = row.label = theme.Picture(null, preserveAspect: true) },
                        RoomWidgets.Progress("progress", new Vector2(640, 78), new Vector2(0, -CardSize.Y / 2 + 80), sprites, out row.progress, out row.progressTxt),
                        new UiNode("lockGO")
                        {
                            Size = (280, 280), Position = (0, 20), Active = false, Out = go => row.lockGO = go,
                            Image = theme.PictureOr(sprites.Get(SpriteNames.RoomLock), theme.Palette.Card, preserveAspect: true),
                            Children =
                            {
                                new UiNode("lockTxt")
                                {
                                    Size = (760, 80), Position = (0, -190),
                                    Label = theme.Outlined(theme.Text("Finish the room before", theme.Type.Body, theme.Palette.OnAccent), theme.Type.CaptionOutline, theme.Palette.Raspberry),
                                },
                            },
                        },
                        new UiNode("guideHand")
                        {
                            Size = UIGuideController.HandSize, Position = (200, -120), Active = false, Out = go => row.guideHand = go,
                            Image = theme.PictureOr(sprites.Get(SpriteNames.GuideHand), theme.Palette.Hand, preserveAspect: true),
                        }.Add<AutoMovingAnchorPosEffect>(e =>
                        {
                            // Starts where the hand is placed above and moves 50 left and 50 up,
                            // so the hand doesn't jump when the effect begins.
                            e.beginPos = new Vector2(200, -120);
                            e.endPos = new Vector2(150, -70);
                            e.duration = 0.45f;
                        }),
                    },
                },
            },
        }.Add(row).Build(parent);
        row.myBtn.OnClick.AddListener(row.OnClickMyBtn);
        return root;
    }

    /// <summary>
    /// True for ids from 1 to the number of rooms; false without a database, so callers can index
    /// furnitureItems[id - 1] after it.
    /// </summary>
    private static bool Valid(int roomId) => DataBaseManager.Instance is { } db && roomId >= 1 && roomId <= db.furnitureItems.Length;

    /// <summary>Shows room <paramref name="id"/> in its state; an id that is not a room leaves the row empty.</summary>
    public void SetData(int id)
    {
        // Hidden before the id is checked, so a row used earlier for another room doesn't keep
        // showing it when the new id is rejected.
        myLayout?.SetActive(false);
        guideHand?.SetActive(false);
        if (!Valid(id) || DataBaseManager.Instance is not { } db) return;
        this.id = id;
        myLayout?.SetActive(true);
        var pictures = RoomPictures.Shared(Host);
        pictures.Show(label, PicturePaths.RoomLabel(id));
        pictures.Show(img, PicturePaths.RoomPreview(id));
        var total = db.furnitureItems[id - 1];
        // The saved count is held between 0 and the room's total, so the text can't read "13/12"
        // and the bar stays within its ends.
        var n = Math.Clamp(db.GetAmountItemsFurnitureRoom(id), 0, total);
        // The cast keeps the fraction: 5 of 12 gives about 0.42, where whole-number division would
        // give 0. A room with no pieces shows an empty bar and avoids dividing by zero.
        if (progress is not null) progress.Value = total <= 0 ? 0 : n / (float)total;
        if (progressTxt is not null) progressTxt.Text = n + "/" + total;

        var theme = UiTheme.Current;
        // The current room is tested before the lock, so the room entered last stays open even if
        // its id is above the highest unlocked one.
        if (id == db.GetCurrentFurnitureRoomId())
        {
            SetState(interactable: true, locked: false, theme.Palette.RoomCurrent, Color.White);
            // The hand appears just on the first room, and there only while it is the current room
            // and the guide is at this step.
            if (id == DataBaseManager.FIRST_ROOM_ID) guideHand?.SetActive(db.GetGuideFurniture() == GuideStepPointsAtRoom);
        }
        else if (id > UnlockedRoom(db))
        {
            SetState(interactable: false, locked: true, Color.White, theme.Palette.RoomLocked);
        }
        else
        {
            SetState(interactable: true, locked: false, Color.White, Color.White);
        }
        GameObject.SetActive(true);
    }

    /// <summary>The highest unlocked room; room 1 is open from the start whatever was saved.</summary>
    public static int UnlockedRoom(DataBaseManager db) => Math.Clamp(db.GetUnlockedFurnitureRoomId(), DataBaseManager.FIRST_ROOM_ID, db.furnitureItems.Length);

    /// <summary>
    /// Each state sets the button, lock, frame and picture tint together, so a row filled again for
    /// another room carries none of them over.
    /// </summary>
    private void SetState(bool interactable, bool locked, Color frame, Color preview)
    {
        if (myBtn is not null) myBtn.Interactable = interactable;
        lockGO?.SetActive(locked);
        if (border is not null) border.Color = frame;
        if (img is not null) img.Color = preview;
    }

    /// <summary>Enters the room: zooms into its picture, then opens it; the first time it follows the guide.</summary>
    public void OnClickMyBtn()
    {
        if (!Valid(id) || DataBaseManager.Instance is not { } db) return;
        guideHand?.SetActive(false);
        // Saved before the zoom starts, so the choice is already stored when the list screen takes
        // over.
        db.SetCurrentFurnitureRoomId(id);
        screen?.ShowInsideEffect(this);
        if (db.GetGuideFurniture() == GuideStepPointsAtRoom)
        {
            db.SetGuideFurniture(GuideStepEntersRoom);
            // Returns here so that no advert interrupts the guided first entry.
            return;
        }
        // The room is already being entered, so a failing advert is logged and must not stop that.
        try { UIManager.Instance?.ShowInterAds(); }
        catch (Exception e) { Log.Warning($"interstitial on entering room {id} failed: {e.Message}"); }
    }
}
