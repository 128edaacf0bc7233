/*
 * Builds a furniture room from its layout, shows its saved state and keeps the doll in step with
 * its scrolling. Create makes the tree hidden, with slots, dirt layers and glitter under one
 * content rect; SetData then fills the slots through SetItemData, activates the room and calls
 * MultiScreen to fit it. MultiScreen sets mul and MAX_X_VALUE, which the scrolling, glitter and
 * doll methods read, so it must run before them. LateUpdate turns the content's position into the
 * doll's place each frame.
 */
namespace CoreUI;

using System.Numerics;
using DataCore;
using Mirelle.Assets;
using Mirelle.Engine.Core;
using Mirelle.Engine.Particles;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tweens;
using Mirelle.Engine.Ui;

/// <summary>
/// One furniture room behind the doll: a wide picture the player scrolls sideways, its twelve item slots,
/// the dirty floor, wall and clutter shown until those pieces are placed, and the glitter of a new piece.
/// The doll stands in the room and moves with it.
/// </summary>
public sealed class InsideRoom : Component
{
    /// <summary>
    /// The content's x, before scaling by mul, at which the doll's spot is in mid screen; the spot
    /// therefore lies 500 units right of the room's centre.
    /// </summary>
    public const int FIXED_X = -500;
    public const int MAX_WIDTH = 4250;
    public const float DesignHeight = 1920f;
    public const float MoveTime = 0.5f;
    public const float PopScale = 1.4f;
    public const float PopUpTime = 0.5f;
    public const float PopDownTime = 0.25f;

    /// <summary>Screens taller than 16:9 grow the doll's factor with their height.</summary>
    public const float WideAspect = 16f / 9f;

    /// <summary>Canvas units per world unit of the doll.</summary>
    public const float UnitsPerWorld = 100f;

    public const int ItemCount = 12;
    /// <summary>
    /// Item numbers with special handling: the floor, wall and large item have a dirt layer, while
    /// the wall and the repeated item are built from several pictures.
    /// </summary>
    public const int FloorItem = 1, WallItem = 2, LargeItem = 4, RepeatedItem = 12;

    /// <summary>
    /// SetItemData builds its picture paths from this, so SetData sets it before filling any slot.
    /// </summary>
    public int id;
    public ScrollView? scroll;
    public GameObject? dirtyFloor, dirtyWall, dirtyItem;
    /// <summary>
    /// Item n is at index n - 1. An entry stays null when the layout lacks that item, so users of
    /// the array check for it.
    /// </summary>
    public GameObject?[] items = new GameObject?[ItemCount];
    public string[] itemNames = new string[ItemCount];
    public ListVFXController? glitterVFX;
    /// <summary>
    /// How far the content may move to either side of centre, in canvas units, before an end of the
    /// room would come into view.
    /// </summary>
    public int MAX_X_VALUE;
    /// <summary>
    /// Canvas height over DesignHeight. It is zero until MultiScreen has run, which LateUpdate uses
    /// as its sign to wait.
    /// </summary>
    public float mul;

    private RectTransform? _content;
    private RoomPictures? _pictures;
    /// <summary>
    /// Filled for items that are a single picture; the wall and the repeated item leave their
    /// entries null because their images are on child nodes.
    /// </summary>
    private readonly Image?[] _slotImages = new Image?[ItemCount];

    // The dirty layers' pictures, asked for once the room's picture set exists.
    private readonly List<(Image image, string path)> _dirtyPictures = new();

    /// <summary>The pictures this room has decoded; they leave with it.</summary>
    public RoomPictures? Pictures => _pictures;

    public RectTransform? Content => _content;

    /// <summary>Builds room <paramref name="roomId"/>, hidden, filling <paramref name="parent"/>, from the layout the content wrote.</summary>
    public static GameObject Create(GameObject parent, int roomId)
    {
        var layout = RoomLayout.Load(parent.Host, roomId) ?? FallbackLayout(roomId);
        var room = new InsideRoom { id = roomId };
        var content = new UiNode("content") { Size = (MAX_WIDTH, DesignHeight), Out = go => room._content = go.RectTransform };
        foreach (var number in DrawOrder(layout))
        {
            // DrawOrder yields each number from 1 to 12 even if the layout has no such item, so
            // the missing ones are dropped here.
            if (layout.Item(number) is not { } item) continue;
            var dirty = number switch
            {
                FloorItem => room.Dirty("dirtyFloor", layout.dirtyFloor, PicturePaths.RoomDirtyFloor(roomId), go => room.dirtyFloor = go),
                WallItem => room.Dirty("dirtyWall", layout.dirtyWall, PicturePaths.RoomDirtyWall(roomId), go => room.dirtyWall = go),
                LargeItem => room.Dirty("dirtyItem", layout.dirtyItem, PicturePaths.RoomDirtyItem(roomId), go => room.dirtyItem = go),
                _ => null,
            };
            // The dirt lies under its item, so a previewed piece covers it.
            if (dirty is not null) content.Children.Add(dirty);
            content.Children.Add(room.Slot(item));
        }
        // Added last so that the glitter is drawn over the furniture.
        content.Children.Add(new UiNode("glitterVFX") { Size = (10, 10), Out = go => room.glitterVFX = Glitter(go) });

        var root = new UiNode($"InsideRoom{roomId}")
        {
            Anchor = Anchors.Stretch, Active = false,
            Image = UiTheme.Current.Shape(UiTheme.Current.Palette.RoomBackdrop, takesTaps: true),
            Children = { content },
        }.Add(room).Build(parent);
        // The picture set needs the built root for its owner, so it can't exist while the nodes
        // are being made; that is why the dirt pictures are queued and shown further down.
        var owned = root.AddComponent<OwnedTextures>();
        room._pictures = new RoomPictures(root.Host, owned);
        room.scroll = root.AddComponent<ScrollView>();
        room.scroll.Content = room._content;
        room.scroll.Horizontal = true;
        room.scroll.Vertical = false;
        for (var k = 0; k < ItemCount; k++) room.itemNames[k] = layout.Item(k + 1)?.name ?? "";
        foreach (var pending in room._dirtyPictures) room._pictures.Show(pending.image, pending.path);
        room._dirtyPictures.Clear();
        return root;
    }

    /// <summary>
    /// Gives every item number once: first the layout's own order without repeats or numbers out of
    /// range, then the rest ascending. An order of 3, 1, 3, 20 yields 3, 1, 2, 4 and so on to 12.
    /// </summary>
    private static IEnumerable<int> DrawOrder(RoomLayout layout)
    {
        var seen = new HashSet<int>();
        foreach (var n in layout.order)
            if (n is >= 1 and <= ItemCount && seen.Add(n)) yield return n;
        for (var n = 1; n <= ItemCount; n++)
            if (seen.Add(n)) yield return n;
    }

    /// <summary>
    /// Slot i − 1 of item i: the wall holds its parts a, b, a holder of the repeated c pieces, and d; item 12
    /// holds one child per repeat; any other item is one picture.
    /// </summary>
    private UiNode Slot(RoomItemLayout item)
    {
        var theme = UiTheme.Current;
        var k = item.item - 1;
        // Stores the built slot under its item's index. Slots start inactive and SetItemData turns
        // them on once they have a picture.
        Action<GameObject> keep = go => items[k] = go;
        if (item.item == WallItem)
        {
            var slot = new UiNode($"item{item.item}") { Size = (0, 0), Active = false, Out = keep };
            foreach (var part in PicturePaths.WallParts)
            {
                var pieces = item.pieces.Where(p => p.part == part).ToList();
                if (part == "c")
                {
                    // The holder is added even with no c pieces, since SetItemData finds the
                    // wall's parts by their place among the children.
                    var holder = new UiNode("c") { Size = (0, 0) };
                    foreach (var piece in pieces) holder.Children.Add(Piece("c", piece));
                    slot.Children.Add(holder);
                }
                else
                {
                    // A missing part still gets an empty node, or the parts after it would move up
                    // one place and receive the wrong picture.
                    slot.Children.Add(pieces.Count > 0 ? Piece(part, pieces[0]) : new UiNode(part) { Size = (0, 0), Image = theme.Picture(null) });
                }
            }
            return slot;
        }
        if (item.item == RepeatedItem)
        {
            var slot = new UiNode($"item{item.item}") { Size = (0, 0), Active = false, Out = keep };
            var n = 0;
            foreach (var piece in item.pieces) slot.Children.Add(Piece($"repeat{++n}", piece));
            return slot;
        }
        // Just the first piece counts for a single-picture item; with none, a default rect is used
        // so the slot still exists.
        var own = item.pieces.FirstOrDefault() ?? new RoomRect();
        return new UiNode($"item{item.item}")
        {
            Size = own.Size, Position = own.Position, Active = false, Out = keep,
            Image = _slotImages[k] = theme.Picture(null),
        };
    }

    private static UiNode Piece(string name, RoomRect rect) =>
        new(name) { Size = rect.Size, Position = rect.Position, Image = UiTheme.Current.Picture(null) };

    /// <summary>
    /// Makes a dirt layer and queues its picture for the end of Create. Without a rect it returns
    /// null, and the matching field stays null.
    /// </summary>
    private UiNode? Dirty(string name, RoomRect? rect, string path, Action<GameObject> keep)
    {
        if (rect is null) return null;
        var image = UiTheme.Current.Picture(null);
        _dirtyPictures.Add((image, path));
        return new UiNode(name) { Size = rect.Size, Position = rect.Position, Image = image, Out = keep };
    }

    /// <summary>
    /// Builds the two emitters under a holder that is left inactive; with PlayOnEnable off too,
    /// nothing sparkles until PlayGlitter asks for it.
    /// </summary>
    private static ListVFXController Glitter(GameObject go)
    {
        var effects = UiTheme.Current.Effects;
        var vfx = go.AddComponent<ListVFXController>();
        var sparkles = Emitter(go, "sparkles", 36);
        sparkles.Shape = ParticleShape.Sparkle;
        sparkles.Speed = new FloatRange(180f, 520f);
        sparkles.StartSize = new FloatRange(34f, 70f);
        sparkles.RotationSpeed = new FloatRange(-200f, 200f);
        sparkles.ColorOverLife = ColorGradient.Of(effects.SparkleWhite, effects.SparkleGold, effects.SparkleGold.WithAlpha(0f), 0.35f);
        sparkles.Blend = BlendMode.Additive;
        var stars = Emitter(go, "stars", 14);
        stars.Shape = ParticleShape.Star;
        stars.Speed = new FloatRange(120f, 320f);
        stars.Gravity = new Vector2(0f, -260f);
        stars.StartSize = new FloatRange(30f, 54f);
        stars.RotationSpeed = new FloatRange(-120f, 120f);
        stars.ColorOverLife = ColorGradient.Of(effects.DollPink, effects.DollGold, effects.DollLavender.WithAlpha(0f), 0.5f);
        vfx.ps = [sparkles, stars];
        go.SetActive(false);
        return vfx;
    }

    private static ParticleEmitter Emitter(GameObject root, string name, int count)
    {
        var ps = VfxPlayback.AddEmitter(root, name);
        ps.PlayOnEnable = false;
        ps.MaxParticles = count;
        ps.Duration = 1.2f;
        // The whole count leaves in one burst at time 0, and MaxParticles is the same number, so
        // none of the burst is cut.
        ps.Bursts.Add(new ParticleBurst(0f, count));
        ps.Lifetime = new FloatRange(0.7f, 1.2f);
        ps.Spread = 360f;
        ps.Drag = 2f;
        ps.Area = EmissionArea.Ellipse;
        ps.AreaSize = new Vector2(80f, 80f);
        ps.SizeOverLife = SizeOverLife.Twinkle;
        return ps;
    }

    /// <summary>A plain room of coloured blocks, for a content folder without the room's layout.</summary>
    private static RoomLayout FallbackLayout(int roomId)
    {
        var layout = new RoomLayout { id = roomId };
        // Thirteen steps for twelve items keep the blocks off both ends of the room: a step is
        // 4250 / 13, about 327, so item 3 is centred near x = -1144 and item 11 near 1471.
        const float step = MAX_WIDTH / (ItemCount + 1f);
        for (var n = 1; n <= ItemCount; n++)
        {
            // The wall gets one full-width rect per part, the repeated item three squares at x =
            // -1400, 0 and 1400, and the floor one strip; the others get a block at their step.
            var item = new RoomItemLayout { item = n, name = $"Item {n}" };
            if (n == WallItem)
                foreach (var part in PicturePaths.WallParts)
                    item.pieces.Add(new RoomRect { part = part, x = 0, y = 300, w = MAX_WIDTH, h = 1320 });
            else if (n == RepeatedItem)
                for (var r = 0; r < 3; r++) item.pieces.Add(new RoomRect { x = (r - 1) * 1400, y = 800, w = 200, h = 200 });
            else if (n == FloorItem) item.pieces.Add(new RoomRect { x = 0, y = -660, w = MAX_WIDTH, h = 600 });
            else item.pieces.Add(new RoomRect { x = -MAX_WIDTH / 2f + n * step, y = -300, w = 260, h = 360 });
            layout.items.Add(item);
        }
        layout.dirtyFloor = new RoomRect { x = 0, y = -660, w = MAX_WIDTH, h = 600 };
        layout.dirtyWall = new RoomRect { x = 0, y = 300, w = MAX_WIDTH, h = 1320 };
        // Uses the same numbers as item 4's own block, about x = -817, so the placed piece covers
        // its dirt exactly.
        layout.dirtyItem = new RoomRect { x = -MAX_WIDTH / 2f + LargeItem * step, y = -300, w = 260, h = 360 };
        return layout;
    }

    protected override void Awake() => Host.Resized += OnResized;

    protected override void OnDestroy() => Host.Resized -= OnResized;

    private void OnResized()
    {
        // A hidden room skips the refit, as SetData fits it again whenever it is shown.
        if (GameObject.ActiveInHierarchy) MultiScreen();
    }

    /// <summary>Shows room <paramref name="roomId"/> as saved: every placed item with its variant, dirt where nothing is placed yet.</summary>
    public void SetData(int roomId)
    {
        id = roomId;
        // All the dirt comes on first; the loop below then lets SetItemData clear it for each
        // placed piece, so the order matters.
        dirtyFloor?.SetActive(true);
        dirtyWall?.SetActive(true);
        dirtyItem?.SetActive(true);
        var db = DataBaseManager.Instance;
        for (var k = 0; k < items.Length; k++)
        {
            // Without a database every item reads as 0, which shows the room with nothing placed.
            var v = db?.GetChoosedFurnitureItemId(roomId, k + 1) ?? 0;
            if (v > InsideRoomScreen.VariantCount)
            {
                Log.Warning($"room {roomId} item {k + 1}: saved variant {v} does not exist; the item is shown as not placed");
                v = 0;
            }
            if (v <= 0)
            {
                items[k]?.SetActive(false);
                continue;
            }
            SetItemData(k, v);
        }
        GameObject.SetActive(true);
        // Fitted each time because the canvas may have changed size while the room was hidden.
        MultiScreen();
    }

    /// <summary>Fits the room to the screen's height and starts it with the doll's spot in the middle.</summary>
    public void MultiScreen()
    {
        if (_content is not { } content) return;
        var ui = UIManager.Instance;
        var height = ui?.UI_Height ?? Host.CanvasSize.Y;
        var width = ui?.UI_Width ?? Host.CanvasSize.X;
        // A scroll tween or glide still running would move the content off the start position set
        // below.
        Host.Tweens.KillTarget(content);
        scroll?.StopMovement();
        mul = height / DesignHeight;
        content.SizeDelta = new Vector2(MAX_WIDTH, DesignHeight);
        content.LocalScale = new Vector2(mul);
        content.AnchoredPosition = new Vector2(FIXED_X * mul, 0);
        // Half the scaled room less half the canvas, cut to a whole number. On a 1080 by 2400
        // canvas mul is 1.25, the start x is -625 and the limit is 2656.25 - 540, so 2116.
        MAX_X_VALUE = (int)(MAX_WIDTH * mul * 0.5f - width * 0.5f);
    }

    /// <summary>Places variant <paramref name="choosedId"/> of item <paramref name="index"/> + 1, shows its slot and clears the dirt it covers.</summary>
    public void SetItemData(int index, int choosedId)
    {
        // Does nothing for an index out of range, an item the layout lacks, or a room whose
        // picture set isn't made yet.
        if (index < 0 || index >= items.Length || items[index] is not { } slot || _pictures is null) return;
        var item = index + 1;
        if (item == RepeatedItem)
        {
            var path = PicturePaths.RoomItem(id, item, choosedId);
            foreach (var child in slot.Children) _pictures.Show(child.GetComponent<Image>(), path);
        }
        else if (item == WallItem)
        {
            var parts = slot.Children;
            // Child c of the wall slot matches WallParts[c], an order Slot keeps; the double limit
            // guards against either list being shorter.
            for (var c = 0; c < parts.Count && c < PicturePaths.WallParts.Count; c++)
            {
                var path = PicturePaths.RoomItem(id, item, choosedId, PicturePaths.WallParts[c]);
                // The third child is the holder of the repeated pieces and has no image itself, so
                // its children each get the picture.
                if (c == 2)
                    foreach (var repeat in parts[c].Children) _pictures.Show(repeat.GetComponent<Image>(), path);
                else
                    _pictures.Show(parts[c].GetComponent<Image>(), path);
            }
        }
        else
        {
            _pictures.Show(_slotImages[index] ?? slot.GetComponent<Image>(), PicturePaths.RoomItem(id, item, choosedId));
        }
        slot.SetActive(true);
        // Dirt is turned off here but not on again; in this class SetData does that, so going back
        // to an unplaced piece needs a call to it.
        if (item == FloorItem) dirtyFloor?.SetActive(false);
        if (item == WallItem) dirtyWall?.SetActive(false);
        if (item == LargeItem) dirtyItem?.SetActive(false);
    }

    /// <summary>A new piece pops in with glitter; the floor and wall glitter where the doll stands.</summary>
    public void ShowUnlockEffect(int itemId)
    {
        if (glitterVFX is null) return;
        if (itemId is FloorItem or WallItem)
        {
            PlayGlitter(new Vector2(-FIXED_X * mul, 0));
            return;
        }
        if (itemId < 1 || itemId > items.Length || items[itemId - 1] is not { } slot) return;
        // Of the repeated pieces the second one pops; with fewer than two there is no effect.
        var target = itemId == RepeatedItem ? (slot.Children.Count > 1 ? slot.Children[1] : null) : slot;
        if (target is null) return;
        var t = target.Transform;
        Host.Tweens.KillTarget(t);
        // The piece grows from nothing to 1.4 times its size in 0.5 s and settles to 1 in 0.25 s.
        // The earlier tween is killed first, so a quick second call restarts the pop.
        t.LocalScale = Vector2.Zero;
        t.ScaleTo(PopScale, PopUpTime).OnComplete(() => t.ScaleTo(1f, PopDownTime));
        // Going through the world position gives the right spot in the content's frame even for a
        // piece nested inside a slot.
        if (_content is { } content) PlayGlitter(content.InverseTransformPoint(t.Position));
    }

    private void PlayGlitter(Vector2 at)
    {
        if (glitterVFX is not { } glitter) return;
        glitter.Transform.LocalPosition = at;
        glitter.Play(null, false);
    }

    /// <summary>Scrolls so item <paramref name="itemId"/> is in the middle of the screen, within the room's ends.</summary>
    public void MoveContentFollowItem(int itemId)
    {
        if (_content is not { } content) return;
        Host.Tweens.KillTarget(content);
        scroll?.StopMovement();
        float x;
        // Moving the content by minus the item's scaled x brings that item to mid screen. The
        // repeated item aims at its last piece, or stays where it is if it has none, and an
        // unknown item changes nothing.
        if (itemId is FloorItem or WallItem) x = FIXED_X * mul;
        else if (itemId == RepeatedItem && items[RepeatedItem - 1] is { } repeated)
            x = repeated.Children.Count > 0 ? -mul * repeated.Children[^1].Transform.LocalPosition.X : content.AnchoredPosition.X;
        else if (itemId >= 1 && itemId <= items.Length && items[itemId - 1] is { } slot) x = -mul * slot.Transform.LocalPosition.X;
        else return;
        // Near the ends the item can't reach the middle: with mul 1 on a 1080-wide canvas the
        // limit is 1585, so an item at x = 2000 stops the content at -1585.
        x = Math.Clamp(x, -MAX_X_VALUE, MAX_X_VALUE);
        content.AnchorMoveTo(new Vector2(x, content.AnchoredPosition.Y), MoveTime);
    }

    /// <summary>The display name of item <paramref name="index"/> + 1, or "" out of range.</summary>
    public string GetItemName(int index) => index >= 0 && index < itemNames.Length ? itemNames[index] ?? "" : "";

    /// <summary>Where the doll stands for the room scrolled to <paramref name="contentX"/>, in the doll's world units.</summary>
    public float PlayerX(float contentX)
    {
        var ui = UIManager.Instance;
        var height = ui?.UI_Height ?? Host.CanvasSize.Y;
        var width = ui?.UI_Width ?? Host.CanvasSize.X;
        var aspect = height / width;
        // Below 16:9 the doll scales with mul; from there on it scales with the aspect, so 1080 by
        // 2400 gives 2.22 / 1.78 = 1.25.
        var m = aspect < WideAspect ? mul : aspect / WideAspect;
        // Zero at the starting scroll position. With mul and m both 1.25, content at -750 gives
        // (-750 + 625) / 100 / 1.25 = -1, one world unit to the left.
        return (contentX - FIXED_X * mul) / UnitsPerWorld / m;
    }

    // After the scroll's drag, glide and tweens, so the doll never lags the room by a frame.
    protected override void LateUpdate()
    {
        // Waits for MultiScreen to set mul, because PlayerX may divide by it.
        if (mul <= 0 || _content is not { } content || UIManager.Instance is not { } ui) return;
        ui.MovingPlayerInFurniture(PlayerX(content.AnchoredPosition.X));
    }
}
