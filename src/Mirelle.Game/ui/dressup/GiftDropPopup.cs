/*
 * Builds and runs a popup that shows a heart amount and offers three times that amount for a
 * rewarded advert. Create assembles the tree, stores the label and buttons on the controller and
 * subscribes the handlers; Show(int) then has to supply the amount, since the payout is computed
 * from it. Pressing either button locks both: declining closes the popup, while the advert's
 * callback either unlocks them or adds the hearts to UIManager.dropHeartValue and closes.
 */
namespace CoreUI;

using System.Globalization;
using Mirelle.Assets;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;
using VelmoraSDK;

/// <summary>The hearts of an opened gift box: watch an advert to collect three times the value, or let them go.</summary>
public sealed class GiftDropPopup : BasePopupController
{
    /// <summary>
    /// The payout is this factor times the shown amount, so a box of 20 gives 60 in total, not 20
    /// plus 60. Offer and AdsCaption spell the 3 out as text and have to change with it.
    /// </summary>
    public const int AdMultiplier = 3;
    public const string Title = "A gift for you!";
    public const string Offer = "Watch a video to get x3 hearts!";
    public const string NoCaption = "No, thanks";
    public const string AdsCaption = "Collect x3";

    private static readonly System.Numerics.Vector2 NoSize = new(330, 120);
    /// <summary>
    /// The height also scales the caption's text through theme.Type.ButtonCaption, so a taller
    /// button gets larger text.
    /// </summary>
    private static readonly System.Numerics.Vector2 AdsSize = new(400, 130);

    public TextLabel? valueTxt;
    public Button? NoBtn;
    public Button? adsBtn;
    /// <summary>
    /// The amount before multiplying. It is read when the advert succeeds, not when the button is
    /// pressed.
    /// </summary>
    public int myValue;

    public static GameObject Create(GameObject parent)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(parent.Host);
        var popup = new GiftDropPopup();
        var ribbon = theme.Picture(sprites.Get(SpriteNames.DialogRibbon));
        var go = theme.DialogFrame(nameof(GiftDropPopup), popup, new System.Numerics.Vector2(860, 760),
            new UiNode("ribbon")
            {
                Anchor = Anchors.Top, Size = (760, 150), Position = (0, 40), Image = ribbon,
                Children = { new UiNode("titleTxt") { Anchor = Anchors.Stretch, Position = (0, 8), Label = theme.Outlined(theme.Text(Title, theme.Type.Heading, theme.Palette.OnAccent), theme.Type.CaptionOutline, theme.Palette.Raspberry) } },
            },
            new UiNode("glow") { Size = (360, 360), Position = (-130, 90), Image = theme.Picture(sprites.Get(SpriteNames.GiftGlow), preserveAspect: true) },
            new UiNode("box") { Size = (230, 200), Position = (-130, 60), Image = theme.Picture(sprites.Get(SpriteNames.GiftBox), preserveAspect: true) },
            new UiNode("lid") { Size = (250, 120), Position = (-130, 190), Image = theme.Picture(sprites.Get(SpriteNames.GiftLid), preserveAspect: true) },
            new UiNode("heart") { Size = (130, 130), Position = (110, 110), Image = theme.Picture(sprites.Get(SpriteNames.Heart), preserveAspect: true) },
            new UiNode("valueTxt")
            {
                Size = (220, 120), Position = (270, 110),
                Label = popup.valueTxt = theme.Outlined(theme.Text("", theme.Type.ScreenTitle, theme.Palette.Title, alignment: Alignment.MiddleLeft), theme.Type.CaptionOutline),
            },
            new UiNode("offerTxt") { Size = (760, 120), Position = (0, -90), Label = theme.Detail(Offer) },
            new UiNode("NoBtn")
            {
                Size = (NoSize.X, NoSize.Y), Position = (-200, -270),
                Image = theme.Picture(sprites.Get(SpriteNames.ButtonGrey), takesTaps: true),
                Button = popup.NoBtn = new Button(),
                Children = { theme.Caption(NoCaption, new ButtonStyle(theme.Palette.Body, theme.Palette.OnAccent), NoSize) },
            }.Add<EscapeTarget>(),
            new UiNode("adsBtn")
            {
                Size = (AdsSize.X, AdsSize.Y), Position = (170, -270),
                Image = theme.Picture(sprites.Get(SpriteNames.ButtonPink), takesTaps: true),
                Button = popup.adsBtn = new Button(),
                Children =
                {
                    new UiNode("adIcon") { Anchor = Anchors.Left, Size = (96, 64), Position = (70, 4), Image = theme.Picture(sprites.Get(SpriteNames.BadgeAd), preserveAspect: true) },
                    new UiNode("label") { Anchor = Anchors.Stretch, Position = (50, 0), Label = theme.Text(AdsCaption, AdsSize.Y * theme.Type.ButtonCaption, theme.Palette.OnAccent) },
                },
            })
            .Build(parent);
        // Both buttons were assigned while the node tree was being constructed, so they are set by
        // now.
        popup.NoBtn.OnClick.AddListener(popup.OnClickNoBtn);
        popup.adsBtn.OnClick.AddListener(popup.OnClickAdsBtn);
        return go;
    }

    public void Show(int value)
    {
        // An earlier tap leaves both buttons disabled, so they are enabled again before the popup
        // reappears.
        SetButtons(true);
        myValue = value;
        if (valueTxt is not null) valueTxt.Text = value.ToString(CultureInfo.InvariantCulture);
        Show();
    }

    public void OnClickNoBtn()
    {
        // Locking comes first, so a second tap cannot start an advert while the popup is closing.
        SetButtons(false);
        ClosePopup(null);
    }

    public void OnClickAdsBtn()
    {
        SetButtons(false);
        // With no advert service there will be no callback to unlock the buttons, so it is done
        // here and the player can still decline.
        if (MediationManager.Instance is not { } ads)
        {
            SetButtons(true);
            return;
        }
        ads.ShowRewarded(success =>
        {
            // The advert's result can arrive after the popup is gone, when its controls must no
            // longer be touched.
            if (IsDestroyed) return;
            // A failed advert keeps the popup open, so the player can try again or decline.
            if (!success)
            {
                SetButtons(true);
                return;
            }
            // The buttons are still locked here, so the popup closes even if adding the hearts
            // throws; otherwise it would stay open with nothing to press.
            try
            {
                if (UIManager.Instance is { } ui) ui.dropHeartValue += AdMultiplier * myValue;
            }
            finally
            {
                ClosePopup(null);
            }
        });
    }

    private void SetButtons(bool interactable)
    {
        if (NoBtn is not null) NoBtn.Interactable = interactable;
        if (adsBtn is not null) adsBtn.Interactable = interactable;
    }
}
