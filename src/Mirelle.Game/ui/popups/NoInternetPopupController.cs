namespace CoreUI;

using System.Numerics;
using Mirelle.Assets;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;
using VelmoraSDK;

/// <summary>
/// Asks the player to connect. The connectivity watch shows and hides it (the game clock stands still while it
/// is up); each time it appears its button is ready again, and the button opens the system's network settings.
/// </summary>
public sealed class NoInternetPopupController : BasePopupController
{
    public const string Title = "No internet";
    public const string Message = "Mirelle needs a connection to go on. Check your Wi-Fi or cable; the game carries on by itself once you are back online.";
    public const string ConnectCaption = "Network settings";

    private static readonly Vector2 PanelSize = new(900, 900);
    private static readonly Vector2 ButtonSize = new(560, 130);

    public Button? connectBtn;

    public static GameObject Create(GameObject parent)
    {
        var theme = UiTheme.Current;
        var popup = new NoInternetPopupController();
        var message = theme.Detail(Message);
        message.Wrap = true;
        message.ShrinkToFit = true;
        var sprites = UiSprites.For(parent.Host);
        var icon = sprites.Get(SpriteNames.IconNoWifi);
        // The glossy pink button of the other dialogs; the flat pill only while the art is not there yet.
        var buttonArt = sprites.Get(SpriteNames.ButtonPink);
        var root = theme.DialogFrame(nameof(NoInternetPopupController), popup, PanelSize, closesOnBackdrop: false,
                new UiNode("icon") { Size = (220, 220), Position = (0, 270), Image = icon is null ? null : theme.Picture(icon, preserveAspect: true) },
                new UiNode("titleTxt") { Size = (800, 110), Position = (0, 110), Label = theme.Title(Title, theme.Type.DialogTitle) },
                new UiNode("messageTxt") { Size = (780, 260), Position = (0, -80), Label = message },
                new UiNode("connectBtn")
                {
                    Size = ButtonSize, Position = (0, -320),
                    Image = buttonArt is null ? theme.Pill(theme.Primary, ButtonSize) : theme.Picture(buttonArt, takesTaps: true),
                    Button = popup.connectBtn = theme.HoverButton(),
                    Children = { theme.Caption(ConnectCaption, theme.Primary, ButtonSize) },
                })
            .Build(parent);
        root.SetActive(false);
        popup.connectBtn.OnClick.AddListener(popup.OnClickConnect);
        return root;
    }

    public override void Show()
    {
        if (connectBtn is not null) connectBtn.Interactable = true;
        ConsentPopup.ShowOnRealTime(this);
    }

    public void Hide() => GameObject.SetActive(false);

    public void OnClickConnect()
    {
        // Leaving for the settings is not a return from the background that should show a resume advert.
        MediationManager.IsSkipResumeAds = true;
        SystemCheck.GoToWifiSetting();
    }
}
