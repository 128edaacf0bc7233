/*
 * Works out the editor's sizes and moves its controls on and off the screen. MultiScreen derives
 * the panel height and the cell size from the canvas, and the parked and shown positions build on
 * that height, so it has to run before any animation. The entrance first places the controls at
 * their starting points and then tweens them to rest. HideUIs sends them away again, and
 * ReturnToEditing brings back those that battle mode uses. Place and Tween both stop a running
 * tween on their target before they touch it.
 */
namespace CoreUI;

using Mirelle.Engine.Scenes;
using System.Numerics;
using Mirelle.Engine.Tweens;
using Mirelle.Engine.Ui;

public sealed partial class GameScreen
{
    public const float DesignWidth = 1080f;
    public const float DesignHeight = 1920f;
    public const float PanelDesignHeight = 624f;
    /// <summary>The lower panel's strip under the grid, where the bottom banner sits.</summary>
    public const float PanelExtra = 170f;
    public const float CellDesign = 204f;
    public const float SpacingDesign = 54f;

    /// <summary>Room left under the last row of the grid.</summary>
    public const float GridBottomExtra = 180f;

    public const float EntranceTime = 0.66f;
    public const float HideTime = 0.5f;
    public const float SubmitRiseTime = 0.5f;
    public const float OffTopY = 100f;
    public const float OffRightX = 110f;
    public const float FinishX = -121f;
    public const float FinishAbovePanel = 118f;
    public const float PanelHiddenExtra = 50f;
    public const float MoneyHiddenX = 200f;
    public static readonly Vector2 SubmitParked = new(0, -120);
    public static readonly Vector2 SubmitShown = new(0, 320);

    /// <summary>
    /// The UI manager's size counts only when both sides are above zero; otherwise the host's
    /// canvas size is used.
    /// </summary>
    private (float Width, float Height) Canvas()
    {
        if (UIManager.Instance is { UI_Width: > 0, UI_Height: > 0 } ui) return (ui.UI_Width, ui.UI_Height);
        return (Host.CanvasSize.X, Host.CanvasSize.Y);
    }

    /// <summary>Sizes the lower panel, the grid's cells and its margins for the canvas.</summary>
    public void MultiScreen()
    {
        var (w, h) = Canvas();
        // Only the design height scales with the canvas; the banner strip is added unscaled. A
        // canvas 1920 high gives 624 + 170 = 794, and one 2400 high gives 780 + 170 = 950.
        bottomHei = h / DesignHeight * PanelDesignHeight + PanelExtra;
        if (bottomRect is not null)
        {
            bottomRect.SizeDelta = new Vector2(w, bottomHei);
            bottomRect.AnchoredPosition = Vector2.Zero;
        }
        cellSize = w / DesignWidth * CellDesign;
        CellSpacing = w / DesignWidth * SpacingDesign;
        // At least two slots are assumed, which also covers a missing template.
        var n = Math.Max(bodyTypeTemplate?.items.Length ?? 0, 2);
        // Half of the width that cells and gaps leave over. At width 1080 with four slots: 1080 -
        // 4 * 204 - 3 * 54 = 102, so the margin is 51.
        var margin = (int)((w - cellSize * n - CellSpacing * (n - 1)) * 0.5f);
        if (bodyTypeScroll?.scroller is { } list)
        {
            // Rows centre their slots, so the margin left and right is already there.
            list.Spacing = CellSpacing;
            list.PaddingStart = margin;
            list.PaddingEnd = margin + GridBottomExtra;
            list.PaddingCross = 0f;
            // Inactive rows are resized too, so a row that is shown again later doesn't keep the
            // old cell size.
            foreach (var row in list.Scroll?.Content?.GameObject.GetComponentsInChildren<BodyTypeRowItem>(includeInactive: true) ?? [])
                row.SetSlotSize(cellSize, CellSpacing);
        }
        bodyTypeTemplate?.SetSlotSize(cellSize, CellSpacing);
    }

    /// <summary>
    /// A missing button gives null, which Place and Tween skip, so callers need no checks of their
    /// own.
    /// </summary>
    private static RectTransform? Rect(Button? button) => button?.GameObject.RectTransform;

    private RectTransform? MoneyRect => moneyUI?.GameObject.RectTransform;

    /// <summary>
    /// The take-a-shot and tick buttons share this spot and the shown one, which works because Show
    /// activates just one of them per mode. With a panel height of 794 both spots lie at y = 912.
    /// </summary>
    private Vector2 FinishParked => new(OffRightX, bottomHei + FinishAbovePanel);

    private Vector2 FinishShown => new(FinishX, bottomHei + FinishAbovePanel);

    /// <summary>
    /// Lies below the resting position by the panel's full height plus a margin: -50 - 794 = -844
    /// for a panel 794 high.
    /// </summary>
    private Vector2 PanelHidden => new(0, -PanelHiddenExtra - bottomHei);

    /// <summary>The entrance: the buttons drop in, the money slides from the right and the panel rises.</summary>
    public void TransitionEffectUI()
    {
        // Must come before the tweens: it sets their starting points, and Place would stop any
        // tween already begun.
        SetAnchorPosForUI();
        Tween(Rect(backBtn), backBtnPos, EntranceTime, Ease.OutBack);
        Tween(Rect(undoBtn), undoBtnPos, EntranceTime, Ease.OutBack);
        Tween(Rect(shuffleBtn), shuffleBtnPos, EntranceTime, Ease.OutBack);
        Tween(MoneyRect, moneyPos, EntranceTime, Ease.OutBack);
        Tween(Rect(takeashotBtn), FinishShown, EntranceTime, Ease.OutBack);
        Tween(Rect(tickBtn), FinishShown, EntranceTime, Ease.OutBack);
        Tween(bottomRect, Vector2.Zero, EntranceTime, Ease.InOutQuad);
        if (Rect(submitBtn) is { } submit)
        {
            // The submit button is put back without animation; a rise begun by the tick button is
            // stopped first, or it would carry on from here.
            Host.Tweens.KillTarget(submit);
            submit.AnchoredPosition = SubmitParked;
        }
        UIManager.Instance?.SetPlayerPosInGameUp();
    }

    /// <summary>Puts everything where the entrance starts from.</summary>
    public void SetAnchorPosForUI()
    {
        // HideUIs leaves the back button in place, so when the player returns from a background
        // selection that still exists, it must not drop in a second time.
        var fromSelection = UIManager.Instance?.bgSelectionScr is { IsDestroyed: false };
        Place(Rect(backBtn), fromSelection ? backBtnPos : new Vector2(backBtnPos.X, OffTopY));
        Place(Rect(undoBtn), new Vector2(undoBtnPos.X, OffTopY));
        Place(Rect(shuffleBtn), new Vector2(shuffleBtnPos.X, OffTopY));
        Place(MoneyRect, new Vector2(MoneyHiddenX, moneyPos.Y));
        Place(Rect(takeashotBtn), FinishParked);
        Place(Rect(tickBtn), FinishParked);
        Place(bottomRect, PanelHidden);
    }

    /// <summary>Clears the stage for the doll: everything but the back button leaves the screen.</summary>
    public void HideUIs()
    {
        // The colour picker is closed explicitly, as it is not among the controls moved below.
        hairColorPicker?.Close();
        Tween(Rect(undoBtn), new Vector2(undoBtnPos.X, OffTopY), HideTime, null);
        Tween(Rect(shuffleBtn), new Vector2(shuffleBtnPos.X, OffTopY), HideTime, null);
        Tween(Rect(takeashotBtn), FinishParked, HideTime, null);
        Tween(Rect(tickBtn), FinishParked, HideTime, null);
        Tween(bottomRect, PanelHidden, HideTime, null);
        Tween(MoneyRect, new Vector2(MoneyHiddenX, moneyPos.Y), HideTime, null);
    }

    /// <summary>Back from the ticked state to editing.</summary>
    private void ReturnToEditing()
    {
        // The back button never left, and the take-a-shot button is inactive in battle mode, so
        // neither is moved here.
        Tween(Rect(undoBtn), undoBtnPos, EntranceTime, Ease.OutBack);
        Tween(Rect(shuffleBtn), shuffleBtnPos, EntranceTime, Ease.OutBack);
        Tween(Rect(tickBtn), FinishShown, EntranceTime, Ease.OutBack);
        Tween(Rect(submitBtn), SubmitParked, EntranceTime, Ease.OutBack);
        Tween(MoneyRect, moneyPos, EntranceTime, Ease.OutBack);
        Tween(bottomRect, Vector2.Zero, EntranceTime, Ease.InOutQuad);
    }

    private void Place(RectTransform? rect, Vector2 position)
    {
        if (rect is null) return;
        // Without this, a tween still running would pull the rect away from its new position.
        Host.Tweens.KillTarget(rect);
        rect.AnchoredPosition = position;
    }

    private void Tween(RectTransform? rect, Vector2 position, float time, Ease? ease)
    {
        if (rect is null) return;
        Host.Tweens.KillTarget(rect);
        var move = rect.AnchorMoveTo(position, time);
        // A null ease leaves the tween with its default curve.
        if (ease is { } e) move.SetEase(e);
    }
}
