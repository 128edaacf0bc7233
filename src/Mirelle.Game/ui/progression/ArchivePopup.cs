/*
 * Runs the dialog for one saved look. Create builds the frame and wires the buttons once; Show
 * then fills it for a look id, and the handlers work on that id, so Show has to come first. No
 * button saves the name: SaveDisplayName runs on close, on edit and when the object is disabled.
 * Wear and edit hand the outfit to UIManager and switch screens, while delete only asks for
 * confirmation.
 */
namespace CoreUI;

using System.Numerics;
using DataCore;
using Mirelle.Assets;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// One saved look: rename it, wear it at home, edit it in the editor or delete it. The name is saved
/// whenever the dialog goes away, so a rename survives leaving by any route.
/// </summary>
public sealed class ArchivePopup : BasePopupController
{
    public const int LIMIT_CHARACTERS = 12;
    /// <summary>
    /// Limit used when a stored name is put in the field; typing and saving go by LIMIT_CHARACTERS
    /// instead.
    /// </summary>
    public const int ShownNameLength = 200;
    public const float ScreenTransitionTime = 0.75f;
    public const string WearCaption = "Wear";
    public const string EditCaption = "Edit";
    public const string DeleteCaption = "Delete";

    private static readonly Vector2 PanelSize = new(900, 1160);
    private static readonly Vector2 ButtonSize = new(276, 116);
    private static readonly Vector2 NameSize = new(560, 120);

    public Image? currentAvatar;
    public Button? trueCloseBtn;
    public Button? editBtn;
    public Button? deleteBtn;
    public Button? okBtn;
    public Button? editNameBtn;
    public TextInput? nameInput;
    public int myId;

    public static GameObject Create(GameObject parent)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(parent.Host);
        var popup = new ArchivePopup();
        var go = theme.DialogFrame(nameof(ArchivePopup), popup, PanelSize,
            new UiNode("card")
            {
                Size = (640, 640), Position = (0, 230),
                Image = theme.SlicedOr(sprites.Get(SpriteNames.ArchiveSlot), theme.Palette.Card, theme.Radius.Large),
                Children =
                {
                    new UiNode("currentAvatar") { Anchor = Anchors.Stretch, Size = (-60, -60), Image = popup.currentAvatar = theme.Picture(null, preserveAspect: true) },
                },
            },
            DialogParts.Close(sprites, out popup.trueCloseBtn),
            DialogParts.NameInput(sprites, NameSize, new Vector2(-40, -200), LIMIT_CHARACTERS, input => popup.nameInput = input),
            DialogParts.PencilButton(sprites, "editNameBtn", new Vector2(320, -200), out popup.editNameBtn),
            DialogParts.Button(sprites, "deleteBtn", SpriteNames.ButtonGrey, DeleteCaption, ButtonSize, new Vector2(-292, -420), out popup.deleteBtn, SpriteNames.IconTrash),
            DialogParts.Button(sprites, "editBtn", SpriteNames.ButtonBlue, EditCaption, ButtonSize, new Vector2(0, -420), out popup.editBtn, SpriteNames.IconPencil),
            DialogParts.Button(sprites, "okBtn", SpriteNames.ButtonPink, WearCaption, ButtonSize, new Vector2(292, -420), out popup.okBtn, SpriteNames.IconWear))
            .Add<TypingFocusGuard>()
            .Build(parent);
        popup.trueCloseBtn.OnClick.AddListener(popup.OnClickCloseButton);
        popup.okBtn.OnClick.AddListener(popup.OnClickOkButton);
        popup.editBtn.OnClick.AddListener(popup.OnClickEditButton);
        popup.deleteBtn.OnClick.AddListener(popup.OnClickDeleteButton);
        popup.editNameBtn.OnClick.AddListener(popup.OnClickEditNameBtn);
        // The field is assigned by the callback given to NameInput above, so these two listeners
        // can only be added after the frame is built.
        popup.nameInput!.OnValueChanged.AddListener(popup.CleanInput);
        popup.nameInput.OnEndEdit.AddListener(popup.CleanInput);
        return go;
    }

    public void Show(int id, Sprite? avatar)
    {
        // The id and the field's text must change together: SaveDisplayName writes whatever the
        // field holds under myId, so changing one alone would give a look another look's name.
        myId = id;
        if (currentAvatar is not null) currentAvatar.Sprite = avatar;
        // Filled without the change event, so CleanInput does not run over the stored name.
        nameInput?.SetTextWithoutNotify(UIManager.GetFixedInputValue(DataBaseManager.Instance?.GetArchiveName(id), ShownNameLength));
        // Wearing a look turns these buttons off and hides the dialog without turning them on
        // again, so each opening does it.
        SetButtons(true);
        Show();
    }

    private void CleanInput(string text) => TypingFocusGuard.CleanTyped(nameInput, text, LIMIT_CHARACTERS);

    public void OnClickEditNameBtn() => TypingFocusGuard.BeginEditing(nameInput);

    /// <summary>Keeps a non-empty typed name (cleaned) and redraws the album; an emptied field keeps the old name.</summary>
    public void SaveDisplayName()
    {
        // A failed save is logged and swallowed, so closing, editing or disabling the dialog still
        // runs to its end.
        try
        {
            var text = nameInput?.Text ?? "";
            var clean = UIManager.GetFixedInputValue(text, LIMIT_CHARACTERS);
            // A name that is only spaces after cleaning trims to length 0, so the stored one
            // stays.
            if (clean.Trim().Length > 0) DataBaseManager.Instance?.SetArchiveName(myId, clean);
            // Rows on display are redrawn even if the name was not written; a destroyed album is
            // skipped.
            if (UIManager.Instance?.archivesScr is { IsDestroyed: false } archives) archives.Refresh();
        }
        catch (Exception e)
        {
            Log.Warning($"look {myId}: name not saved ({e.Message})");
        }
    }

    public void OnClickCloseButton()
    {
        if (isScaling) return;
        // Saved while the field still belongs to this look; a second save from OnDisable writes
        // the same text under the same id.
        SaveDisplayName();
        ClosePopup(null);
    }

    /// <summary>Wears this look at home: on the doll now, saved as the home outfit a frame later, then home.</summary>
    public void OnClickOkButton()
    {
        if (isScaling || UIManager.Instance is not { } ui || DataBaseManager.Instance is not { } db) return;
        // Blocks a second press during the delay and the transition that follow.
        SetButtons(false);
        // Copied because the callbacks run later, when myId may already belong to another look.
        var id = myId;
        ui.QuickSetItem(db.GetArchivesFullItem(id));
        ui.StartDelayAction(1, () =>
        {
            ui.SaveDataMain();
            db.SetChoosedOutfitId(id);
            ui.ShowTransition(ui.SpawnHomeScreen, () =>
            {
                ui.ShuffleItemAtHome();
                // Hiding the dialog triggers OnDisable, which is where a rename is saved on this
                // route. The check covers a dialog destroyed before the transition gets here.
                if (!IsDestroyed) GameObject.SetActive(false);
            }, ScreenTransitionTime);
        });
    }

    /// <summary>Opens the editor on this look, outside any battle.</summary>
    public void OnClickEditButton()
    {
        if (isScaling || UIManager.Instance is not { } ui || DataBaseManager.Instance is not { } db) return;
        SaveDisplayName();
        var id = myId;
        // Fetched before the dialog closes and the screens are released, then put on the doll
        // afterwards.
        var outfit = db.GetArchivesFullItem(id);
        ClosePopup(null);
        ui.themeId = -1;
        AddressablesManager.Instance?.ReleaseAllScreen();
        ui.QuickSetItem(outfit);
        ui.SetDefaultDropGift();
        ui.SpawnGameScreen(id);
    }

    public void OnClickDeleteButton()
    {
        // Nothing is deleted here and the dialog stays open; the confirm popup receives the id.
        if (!isScaling) UIManager.Instance?.SpawnConfirmPopup(myId);
    }

    private void SetButtons(bool interactable)
    {
        // Close and the name pencil are left out, so they keep working while these three are off.
        foreach (var b in new[] { okBtn, editBtn, deleteBtn }) if (b is not null) b.Interactable = interactable;
    }

    /// <summary>
    /// Catches the routes that do not call SaveDisplayName themselves, such as wearing the look.
    /// </summary>
    protected override void OnDisable() => SaveDisplayName();
}
