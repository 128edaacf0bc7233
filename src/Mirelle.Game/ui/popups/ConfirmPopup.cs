/*
 * Asks for confirmation before a saved look is deleted and carries the deletion out.
 * Show(deleteId) records which look is meant, so it has to be the call that opens the dialog. Yes
 * removes the look's files, then its database slot, clears the worn outfit if it was this look,
 * and reloads the album; no just closes.
 */
namespace CoreUI;

using System.Numerics;
using DataCore;
using Mirelle.Assets;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>Asks before a saved look is deleted; yes removes its files and its slot from the album.</summary>
public sealed class ConfirmPopup : BasePopupController
{
    public const string Title = "Delete Look";
    public const string Question = "Delete this look from your album?\nThis cannot be undone.";
    public const string YesCaption = "Delete";
    public const string NoCaption = "Keep";

    private static readonly Vector2 PanelSize = new(860, 820);
    private static readonly Vector2 ButtonSize = new(330, 124);

    public Button? yesBtn;
    public Button? noBtn;
    public int deleteId;

    public static GameObject Create(GameObject parent)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(parent.Host);
        var popup = new ConfirmPopup();
        var question = theme.Detail(Question);
        question.Wrap = true;
        // The keep button carries the EscapeTarget, so Esc answers no and deleting takes a
        // deliberate press.
        var go = theme.DialogFrame(nameof(ConfirmPopup), popup, PanelSize,
            DialogParts.Ribbon(sprites, Title),
            DialogParts.Art(sprites, SpriteNames.ConfirmArt, new Vector2(250, 250), new Vector2(0, 130)),
            new UiNode("questionTxt") { Size = (760, 150), Position = (0, -90), Label = question },
            DialogParts.Button(sprites, "noBtn", SpriteNames.ButtonGrey, NoCaption, ButtonSize, new Vector2(-190, -290), out popup.noBtn).Add<EscapeTarget>(),
            DialogParts.Button(sprites, "yesBtn", SpriteNames.ButtonPink, YesCaption, ButtonSize, new Vector2(190, -290), out popup.yesBtn, SpriteNames.IconTrash))
            .Build(parent);
        popup.yesBtn.OnClick.AddListener(popup.OnClickYesBtn);
        popup.noBtn.OnClick.AddListener(popup.OnClickNoBtn);
        return go;
    }

    public void Show(int deleteId)
    {
        this.deleteId = deleteId;
        base.Show();
    }

    /// <summary>Deletes the look's files and slot, rebuilds the album and forgets the look at home if it was worn.</summary>
    public void OnClickYesBtn()
    {
        // A press during the zoom is ignored, so deletion cannot start before the dialog has
        // settled.
        if (isScaling) return;
        var id = deleteId;
        try
        {
            UIManager.Instance?.DeleteArchiveFile(id);
            if (DataBaseManager.Instance is { } db)
            {
                db.SetDeleteArchivesId(id);
                // The look being worn is also recorded by id, so that record and its items are
                // reset, or they would still refer to the deleted look.
                if (db.GetChoosedOutfitId() == id)
                {
                    db.SetItemCharacter("");
                    db.SetChoosedOutfitId(DataBaseManager.NO_OUTFIT);
                }
            }
            // Reloading comes last so that the album is rebuilt without the removed slot; it is
            // skipped when no album screen is alive.
            if (UIManager.Instance?.archivesScr is { IsDestroyed: false } archives) archives.ReloadData();
        }
        catch (Exception e)
        {
            Log.Warning($"look {id}: not fully deleted ({e.Message})");
        }
        // The dialog closes after a failure too; steps completed before the exception are not
        // undone.
        ClosePopup(null);
    }

    public void OnClickNoBtn()
    {
        if (!isScaling) ClosePopup(null);
    }
}
