/*
 * Runs the profile dialog: a strip of avatars, a name field and a button to the settings. Create
 * builds the tree, fills the strip with one AvatarItem per avatar and wires the buttons; Show then
 * loads the saved avatar and name and calls Init on each item. Items report taps to OnClickItem,
 * which saves and moves the selection, with currentItem remembering whose frame to remove next.
 * The name is not saved while typing but by SaveDisplayName, called on close, on the way to the
 * settings and on disable.
 */
namespace CoreUI;

using System.Numerics;
using DataCore;
using Mirelle.Assets;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// The player's profile: pick an avatar from the strip (saved at once, the home screen follows), type a
/// display name (saved whenever the dialog goes away), and the way to the settings.
/// </summary>
public sealed class AvatarsPopup : BasePopupController
{
    /// <summary>
    /// Applies both to the field itself and to the cleaning done when the name is shown, typed and
    /// saved, so these agree on the length.
    /// </summary>
    public const int LIMIT_CHARACTERS = 8;
    public const string Title = "Profile";
    public const int StripStartFrames = 2;

    private static readonly Vector2 PanelSize = new(920, 1180);
    private static readonly Vector2 NameSize = new(520, 120);
    private const float StripSpacing = 30f;
    private const float StripPadding = 30f;

    public Image? currentAvatar;
    /// <summary>
    /// The cross is kept here, not in the inherited closeBtn that BuyItemPopup uses, and Create
    /// ties it to OnClickCloseBtn so that closing also saves the name.
    /// </summary>
    public Button? trueCloseBtn;
    public Button? editBtn;
    public TextInput? nameInput;
    public ScrollView? scrollRect;
    public Button? settingBtn;
    /// <summary>
    /// Ordered by avatar id, which starts at 1: items[0] is avatar 1.
    /// </summary>
    public AvatarItem[] items = [];
    /// <summary>
    /// The item whose frame OnClickItem removes at the next choice; null when the saved id has no
    /// item in the strip.
    /// </summary>
    public AvatarItem? currentItem;

    public static GameObject Create(GameObject parent)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(parent.Host);
        var popup = new AvatarsPopup();
        GameObject? strip = null;
        var count = Mirelle.Assets.PicturePaths.AvatarCount;
        // Padding at both ends, the avatars, and one gap fewer than avatars: three of them would
        // need 60 + 600 + 60 = 720.
        var stripWidth = 2 * StripPadding + count * AvatarItem.Size.X + (count - 1) * StripSpacing;
        var go = theme.DialogFrame(nameof(AvatarsPopup), popup, PanelSize,
            DialogParts.Ribbon(sprites, Title),
            DialogParts.Close(sprites, out popup.trueCloseBtn),
            new UiNode("settingBtn")
            {
                Anchor = Anchors.TopLeft, Size = (DialogParts.CloseSize.X, DialogParts.CloseSize.Y), Position = (20, -20),
                Image = theme.PictureOr(sprites.Get(SpriteNames.ButtonRoundPurple), theme.Palette.AccentSoft, preserveAspect: true, takesTaps: true),
                Button = popup.settingBtn = theme.HoverButton(),
                Children = { new UiNode("icon") { Size = (66, 66), Image = theme.Picture(sprites.Get(SpriteNames.IconSettings), preserveAspect: true) } },
            },
            new UiNode("avatarFrame")
            {
                Size = (340, 340), Position = (0, 250),
                Image = theme.Picture(sprites.Get(SpriteNames.AvatarFrame), preserveAspect: true),
                Children = { new UiNode("currentAvatar") { Size = (270, 270), Image = popup.currentAvatar = theme.Picture(null, preserveAspect: true) } },
            },
            DialogParts.NameInput(sprites, NameSize, new Vector2(-50, -10), LIMIT_CHARACTERS, input => popup.nameInput = input),
            DialogParts.PencilButton(sprites, "editBtn", new Vector2(290, -10), out popup.editBtn),
            new UiNode("stripFrame")
            {
                Size = (840, 300), Position = (0, -330),
                Image = theme.SlicedOr(sprites.Get(SpriteNames.PanelInner), theme.Palette.Card, theme.Radius.Large),
                Children =
                {
                    new UiNode("scrollRect")
                    {
                        Anchor = Anchors.Stretch, Size = (-20, 0),
                        Image = theme.Shape(theme.Palette.Scrim, takesTaps: true),
                        Children = { new UiNode("content") { Anchor = Anchors.StretchLeft, Pivot = Pivots.Left, Size = (stripWidth, 0), Out = c => strip = c } },
                    }.Add<ScrollView>(s =>
                    {
                        s.Horizontal = true;
                        s.Vertical = false;
                        s.Movement = ScrollMovement.Clamped;
                        popup.scrollRect = s;
                    }),
                },
            })
            .Add<TypingFocusGuard>()
            .Build(parent);
        // Both references are set by callbacks in the tree above, so they can be joined only after
        // Build.
        popup.scrollRect!.Content = strip!.RectTransform;
        popup.items = new AvatarItem[count];
        // The first item sits at x = 30 + 100 = 130 and each next one 230 further on (360, 590).
        // This must use the same padding and spacing as stripWidth, or the row no longer fits the
        // content.
        for (var k = 0; k < count; k++)
            popup.items[k] = AvatarItem.Create(strip, k, new Vector2(StripPadding + AvatarItem.Size.X / 2 + k * (AvatarItem.Size.X + StripSpacing), 0));
        popup.trueCloseBtn.OnClick.AddListener(popup.OnClickCloseBtn);
        popup.editBtn.OnClick.AddListener(popup.OnClickEditBtn);
        popup.settingBtn.OnClick.AddListener(popup.OnClickSettingButton);
        popup.nameInput!.OnValueChanged.AddListener(popup.CleanInput);
        popup.nameInput.OnEndEdit.AddListener(popup.CleanInput);
        return go;
    }

    public override void Show()
    {
        var ui = UIManager.Instance;
        var db = DataBaseManager.Instance;
        var avatarId = db?.GetAvatarId() ?? DataBaseManager.DEFAULT_AVATAR_ID;
        try
        {
            ui?.LoadCharacterAvatar(currentAvatar, avatarId, null);
            // Filled without notifying, so loading the saved name does not run CleanInput as if
            // the player had typed.
            nameInput?.SetTextWithoutNotify(UIManager.GetFixedInputValue(db?.GetDisplayName() ?? DataBaseManager.DEFAULT_DISPLAY_NAME, LIMIT_CHARACTERS));
            // Reset first, since a saved id outside the strip matches no item and must not leave
            // the item from an earlier opening.
            currentItem = null;
            for (var k = 0; k < items.Length; k++)
            {
                items[k].Init(k + 1);
                if (k + 1 == avatarId) currentItem = items[k];
            }
        }
        catch (Exception e)
        {
            Log.Warning($"profile: {e.Message}");
        }
        // Stands after the try block, so the dialog still opens when filling it fails; the failure
        // is only logged.
        base.Show();
        ui?.StartDelayAction(StripStartFrames, () =>
        {
            // This runs after a delay, by which time the dialog may have been destroyed, hence the
            // check before scrolling the strip to its start.
            if (scrollRect is { IsDestroyed: false } strip) strip.HorizontalNormalizedPosition = 0f;
            VelmoraSDK.CollapAdMobBanner.LoadCollapBanner();
        });
    }

    /// <summary>Chooses avatar <paramref name="id"/>: saved at once, shown here and on the home screen.</summary>
    public void OnClickItem(int id)
    {
        var db = DataBaseManager.Instance;
        // Choosing the avatar already saved changes nothing, so the save and both picture updates
        // are skipped.
        if (db is null || db.GetAvatarId() == id) return;
        db.SetAvatarId(id);
        UIManager.Instance?.LoadCharacterAvatar(currentAvatar, id, null);
        UIManager.Instance?.homeScr?.UpdateAvatar();
        // The tapped item already shows its frame, so only the old one is cleared. Id 3 then
        // selects items[2]; an id outside the strip leaves no current item.
        currentItem?.ShowNormal();
        currentItem = id >= 1 && id <= items.Length ? items[id - 1] : null;
    }

    private void CleanInput(string text) => TypingFocusGuard.CleanTyped(nameInput, text, LIMIT_CHARACTERS);

    public void OnClickEditBtn() => TypingFocusGuard.BeginEditing(nameInput);

    /// <summary>Keeps a non-empty typed name, cleaned; an emptied field keeps the old name.</summary>
    public void SaveDisplayName()
    {
        var clean = UIManager.GetFixedInputValue(nameInput?.Text, LIMIT_CHARACTERS);
        // Trim only decides whether anything but blanks was typed; the value stored is the cleaned
        // text itself.
        if (clean.Trim().Length > 0) DataBaseManager.Instance?.SetDisplayName(clean);
    }

    public void OnClickCloseBtn()
    {
        // Taps are ignored while the dialog is still zooming.
        if (isScaling) return;
        SaveDisplayName();
        ClosePopup(null);
        VelmoraSDK.CollapAdMobBanner.LoadNormalBanner();
    }

    public void OnClickSettingButton()
    {
        // The name is saved first because the settings open without this dialog being closed here.
        SaveDisplayName();
        UIManager.Instance?.SpawnSettingsPopup();
    }

    /// <summary>
    /// Saves the name as well when the dialog goes away by some route other than its close button.
    /// </summary>
    protected override void OnDisable()
    {
        SaveDisplayName();
        VelmoraSDK.CollapAdMobBanner.LoadNormalBanner();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        VelmoraSDK.CollapAdMobBanner.LoadNormalBanner();
    }
}
