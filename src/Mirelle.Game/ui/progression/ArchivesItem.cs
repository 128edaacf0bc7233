/*
 * Fills one album slot and loads its thumbnail. Create builds the slot empty; its row then calls
 * Init again for each look the slot comes to show. Init hides the slot if the file is missing and
 * otherwise takes the picture from the album screen's cache. On a cache miss the Load routine
 * decodes it, checks that the slot still shows the same look, and hands the sprite to the cache
 * and the slot.
 */
namespace CoreUI;

using DataCore;
using Mirelle.Assets;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// One saved look in the album: its thumbnail on a photo card with the look's name below. The thumbnail
/// is decoded off the frame; a look whose thumbnail file is gone is not shown at all, one that is not a
/// picture shows the fallback picture.
/// </summary>
public sealed class ArchivesItem : Component
{
    public const int NameLength = 200;
    public const float DesignWidth = 400f;
    public const float DesignHeight = 470f;

    public Image? content;
    public LayoutElement? myLayout;
    public TextLabel? nameTxt;
    public Button? myBtn;
    public string myPath = "";
    public int myId;
    public GameObject? contentGO;

    /// <summary>
    /// The load last started, kept so that Init can stop it when the slot moves on to another look.
    /// </summary>
    private RoutineHandle? _load;

    public static ArchivesItem Create(GameObject parent, int slot)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(parent.Host);
        var item = new ArchivesItem();
        new UiNode("Slot" + slot)
        {
            Size = (DesignWidth, DesignHeight),
            Image = theme.SlicedOr(sprites.Get(SpriteNames.ArchiveSlot), theme.Palette.Card, theme.Radius.Large, takesTaps: true),
            Button = item.myBtn = theme.HoverButton(),
            Children =
            {
                new UiNode("content")
                {
                    Anchor = Anchors.Stretch, Size = (-48, -130), Position = (0, 40),
                    Image = item.content = theme.Picture(null, preserveAspect: true),
                    Out = go => item.contentGO = go,
                },
                new UiNode("nameTxt")
                {
                    Anchor = Anchors.StretchBottom, Pivot = Pivots.Bottom, Size = (-60, 70), Position = (0, 22),
                    Label = item.nameTxt = theme.Text("", theme.Type.Detail, theme.Palette.Caption),
                },
            },
        }.Add(item).Build(parent);
        item.nameTxt.ShrinkToFit = true;
        item.myBtn.OnClick.AddListener(item.OnClick);
        return item;
    }

    public void SetCellSize(float size)
    {
        // Keeps the 400 by 470 proportions: a size of 200 gives a height of 235.
        if (GameObject.RectTransform is { } rt) rt.SizeDelta = new System.Numerics.Vector2(size, size / DesignWidth * DesignHeight);
    }

    public void Init(int id)
    {
        myId = id;
        contentGO?.SetActive(true);
        var ui = UIManager.Instance;
        myPath = ui?.GetThumbnailPath(id) ?? "";
        if (nameTxt is not null) nameTxt.Text = UIManager.GetFixedInputValue(DataBaseManager.Instance?.GetArchiveName(id), NameLength);
        // Comes before the early return below, so a load for the previous look ends even if this
        // one has no file.
        StopRoutine(_load);
        if (myPath.Length == 0 || !File.Exists(myPath))
        {
            GameObject.SetActive(false);
            return;
        }
        // A cache miss sets null, which clears the previous look's picture and makes the last line
        // start a load.
        if (content is not null) content.Sprite = UIManager.Instance?.archivesScr?.CachedThumbnail(id);
        GameObject.SetActive(true);
        if (content?.Sprite is null) _load = StartRoutine(Load(id, myPath));
    }

    private IEnumerator<object?> Load(int id, string path)
    {
        var decoder = PictureDecoder.Start(Path.GetDirectoryName(path), Path.GetFileName(path));
        if (decoder is null) yield break;
        yield return null;
        // With WaitForLoads the decoder is finished here; otherwise it is polled once a frame.
        if (Host.WaitForLoads) decoder.Finish();
        while (!decoder.IsDone) yield return null;
        // Not a picture: the fallback picture stands in for it.
        var sprite = decoder.Result ?? UIManager.Instance?.LoadSpriteByPath(path);
        // The slot may have been given another id during the wait; the late picture is then
        // neither cached nor shown.
        if (sprite is null || myId != id) yield break;
        UIManager.Instance?.archivesScr?.KeepThumbnail(id, sprite);
        if (content is not null) content.Sprite = sprite;
    }

    /// <summary>
    /// The sprite is null if the slot is tapped before its picture has arrived.
    /// </summary>
    public void OnClick() => UIManager.Instance?.SpawnArchivePopup(myId, content?.Sprite);
}
