namespace CoreUI;

using Mirelle.Engine.Core;
using Mirelle.Engine.Input;
using SimpleDoll;

public sealed partial class GameScreen
{
    public const string CopiedToast = "Look code copied!";
    public const string PastedToast = "Look put on!";
    public const string BadCodeToast = "That is not a Mirelle look code";
    public const float ToastSeconds = 1.5f;

    // Ctrl+Z, Ctrl+C, Ctrl+V and L act only while the editor is what the player sees: not under a dialog, not
    // under the background selection, not while the curtain moves, not in the ticked state.
    protected override void Update()
    {
        var input = Host.Input;
        if (!input.WasPressed(Key.Undo) && !input.WasPressed(Key.Copy) && !input.WasPressed(Key.Paste) && !input.WasPressed(Key.L)) return;
        if (!IsOnTop() || VelmoraSDK.MediationManager.IsShowingAds) return;
        if (input.WasPressed(Key.L)) ToggleFocusedTabLock();
        if (input.WasPressed(Key.Undo)) OnClickUndoButton();
        if (input.WasPressed(Key.Copy)) CopyLookCode();
        if (input.WasPressed(Key.Paste)) PasteLookCode();
    }

    private bool IsOnTop()
    {
        if (isSubmit || backBtn is null) return false;
        if (UIManager.Instance?.transitionUI?.IsLoading() ?? false) return false;
        return ReferenceEquals(EscapeTarget.TopMost(Host.DrawOrder), backBtn);
    }

    /// <summary>Puts the code of the doll's look on the clipboard.</summary>
    public void CopyLookCode()
    {
        if (UIManager.Instance is not { } ui) return;
        var code = LookCode.Encode(ui.GetDataAllItem(), CategoryController.CategoryData);
        Host.Device.Clipboard.SetText(code);
        ui.ShowNotification(CopiedToast, ToastSeconds);
    }

    /// <summary>
    /// Puts on the look of the code on the clipboard. Items the player has not unlocked are worn but keep
    /// their price or advert badge; a code that does not read changes nothing.
    /// </summary>
    public void PasteLookCode()
    {
        if (UIManager.Instance is not { } ui) return;
        string text;
        try { text = Host.Device.Clipboard.GetText(); }
        catch (Exception e)
        {
            Log.Warning($"editor: clipboard unreadable: {e.Message}");
            text = "";
        }
        if (!LookCode.TryDecode(text, CategoryController.CategoryData, out var outfit))
        {
            Log.Info("editor: the clipboard holds no look code");
            ui.ShowNotification(BadCodeToast, ToastSeconds);
            return;
        }
        ui.QuickSetItem(outfit);
        currentItem = null;
        RefreshWorn();
        ui.PlayEffect(EFFECT_CHARACTER.APPEARANCE);
        ui.ShowNotification(PastedToast, ToastSeconds);
    }
}
