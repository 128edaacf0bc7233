namespace CoreUI;

using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// Marks the button that Esc presses on the desktop: a screen's back button or a dialog's close button.
/// Of several on display, the one drawn on top wins, so a dialog closes before the screen under it.
/// </summary>
public sealed class EscapeTarget : Component
{
    /// <summary>
    /// Set on a screen that has no way back (a battle being judged): Esc does nothing while it is on top,
    /// rather than pressing a back button of the screen beneath.
    /// </summary>
    public bool swallows;

    /// <summary>Presses the top-most active target, if any; true when one was pressed.</summary>
    public static bool PressTopMost(IReadOnlyList<GameObject> drawOrder)
    {
        if (TopMost(drawOrder) is not { } button) return false;
        button.Click();
        return true;
    }

    /// <summary>The button Esc would press now, or null: it tells which screen or dialog is on top.</summary>
    public static Button? TopMost(IReadOnlyList<GameObject> drawOrder)
    {
        for (var i = drawOrder.Count - 1; i >= 0; i--)
        {
            var go = drawOrder[i];
            if (!GameObject.Alive(go) || !go.ActiveInHierarchy) continue;
            if (go.GetComponent<EscapeTarget>() is not { IsActiveAndEnabled: true } target) continue;
            if (target.swallows) return null;
            if (go.GetComponent<Button>() is not { Interactable: true } button) continue;
            return button;
        }
        return null;
    }
}
