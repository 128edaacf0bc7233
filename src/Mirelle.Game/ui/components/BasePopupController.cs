/*
 * Opens and closes a dialog through scale tweens on content, with isScaling as the shared flag
 * that makes the bound buttons ignore taps. Show runs InitUI, which shrinks the panel to zero and
 * raises the flag, then ZoomInContentRect, whose completion lowers it. ClosePopup shrinks the
 * panel again, after which Closed deactivates the object and runs the caller's callback. Code that
 * calls InitUI by itself must follow it with ZoomInContentRect, or the panel stays at zero and its
 * close buttons stay dead.
 */
namespace CoreUI;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tweens;
using Mirelle.Engine.Ui;

/// <summary>
/// Base of every dialog: the panel zooms in with a little overshoot over a darkening backdrop, and
/// zooms out on close. Close taps are ignored while the panel is scaling.
/// </summary>
public abstract class BasePopupController : Component
{
    public const float MAX_FADE = 0.8f;
    public const float DURATION = 0.42f;
    public const float CloseDuration = 0.25f;

    public GameObject? content;
    public Button? closeBtn;
    public Button? backgroundBtn;
    public Image? shadowImg;
    public bool isScaling;

    public virtual void Show()
    {
        InitUI(null);
        ZoomInContentRect(null);
    }

    public virtual void InitUI(Action? initAct)
    {
        KillContent();
        isScaling = true;
        if (content is not null) content.Transform.LocalScale = Vector2.Zero;
        if (shadowImg is not null)
        {
            Host.Tweens.KillTarget(shadowImg);
            shadowImg.Color = new Color(0, 0, 0, 0);
            shadowImg.FadeTo(MAX_FADE, DURATION).SetEase(Ease.Linear);
        }
        BindClose(closeBtn);
        BindClose(backgroundBtn);
        GameObject.SetActive(true);
        // Runs after the close buttons are bound, so listeners added to them here survive the
        // clearing in BindClose.
        initAct?.Invoke();
    }

    public void ZoomInContentRect(Action? completedAct)
    {
        if (content is null)
        {
            isScaling = false;
            completedAct?.Invoke();
            return;
        }
        content.Transform.ScaleTo(1f, DURATION).SetEase(Ease.OutBack).OnComplete(() =>
        {
            isScaling = false;
            completedAct?.Invoke();
        });
    }

    public virtual void ClosePopup(Action? act)
    {
        KillContent();
        ZoomOutContentRect(act);
        if (shadowImg is not null)
        {
            Host.Tweens.KillTarget(shadowImg);
            shadowImg.FadeTo(0f, DURATION);
        }
    }

    public void ZoomOutContentRect(Action? act)
    {
        isScaling = true;
        if (content is null)
        {
            Closed(act);
            return;
        }
        content.Transform.ScaleTo(0f, CloseDuration).OnComplete(() => Closed(act));
    }

    public virtual bool IsScaling() => isScaling;

    private void Closed(Action? act)
    {
        // Flag and active state are settled before the callback, so act may call Show on this same
        // dialog without being undone.
        isScaling = false;
        GameObject.SetActive(false);
        act?.Invoke();
    }

    private void BindClose(Button? button)
    {
        if (button is null) return;
        // InitUI binds again at each opening; without this the listeners would pile up.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() =>
        {
            if (!isScaling) ClosePopup(null);
        });
    }

    private void KillContent()
    {
        if (content is not null) Host.Tweens.KillTarget(content.Transform);
    }
}
