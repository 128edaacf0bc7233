/*
 * Builds the object trees that NativeAdsManager uses by default as its template delegates. Each
 * view method first creates the display fields, then a tree of UiNode whose initializers tie
 * labels and pictures to those fields, and after Build attaches the UINativeAdView and gives it
 * the same field instances. Nothing here loads or shows an advert: objects are returned inactive
 * and views without a source, which the manager or NativeAsInter supplies before activation. A
 * node's position counts from its anchor with y pointing up, so parts hung from the top have
 * negative y.
 */
namespace VelmoraSDK;

using System.Numerics;
using CoreUI;
using Mirelle.Assets;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// The templates of the native placements: the two loaders with their waterfalls, the native banner card
/// at the bottom of the screen and the full-screen native advert. Views are made inactive, as templates are.
/// </summary>
public static class NativeTemplates
{
    // As tall as a network banner at the default window, so the home and editor controls stay clear.
    public const float BannerHeight = 168;
    public const string AdBadgeCaption = "Ad";
    /// <summary>
    /// Used on both sides, as the slot the loaders preload and as the one the full-screen view is
    /// pointed at, so the two cannot drift apart.
    /// </summary>
    public const int PreloadSlot = 0;

    /// <summary>
    /// The banner's icon and button widths also enter the text width in BannerView: widening either
    /// narrows the text column. An icon 136 high leaves 16 above and below in the 168 of the
    /// banner.
    /// </summary>
    private static readonly Vector2 BannerIconSize = new(136, 136);
    private static readonly Vector2 BannerCtaSize = new(240, 84);
    private static readonly Vector2 FullCtaSize = new(720, 150);
    private static readonly Vector2 FullIconSize = new(200, 200);
    private static readonly Vector2 CloseSize = new(120, 120);
    private static readonly Vector2 BadgeSize = new(84, 48);

    private static readonly Color Card = Color.FromHex("#FFF8FB");
    private static readonly Color Backdrop = Color.FromHex("#2A1633F2");
    private static readonly Color BadgeFill = Color.FromHex("#FFD54F");
    private static readonly Color BadgeInk = Color.FromHex("#5A3A5E");

    /// <summary>
    /// The component is added while the object is inactive, so the placement flag, the preload
    /// slots and the ids are all set before the manager activates it and the loader wakes.
    /// </summary>
    public static GameObject Loader(GameObject parent, string name, bool isBanner)
    {
        var go = parent.Scene.CreateObject(name, parent);
        go.SetActive(false);
        var loader = go.AddComponent<AdmobNative>();
        loader.isNativeBanner = isBanner;
        // Slot 0 is loaded at once: a placement shows only once its loader has an ad.
        loader.preloadIndices = [PreloadSlot];
        var kind = isBanner ? "banner" : "fullscreen";
        // Order matters: NativeBuilder starts at index 0 and treats the last entry as the fallback
        // it retries without end, so the auto id must stay last. Here that is index 2 for Android
        // and index 1 for iOS.
        loader.androidHighfloorIDs = ["mirelle-android-native-" + kind + "-highfloor-1", "mirelle-android-native-" + kind + "-highfloor-2", "mirelle-android-native-" + kind + "-auto"];
        loader.iosHighfloorIDs = ["mirelle-ios-native-" + kind + "-highfloor-1", "mirelle-ios-native-" + kind + "-auto"];
        return go;
    }

    private static UiNode Badge(float x, float y) => new("adBadge")
    {
        Anchor = Anchors.TopLeft, Pivot = Pivots.TopLeft, Size = BadgeSize, Position = (x, y),
        Image = UiTheme.Current.Shape(BadgeFill, UiTheme.Current.Radius.Pill(BadgeSize.Y)),
        Children = { new UiNode("label") { Anchor = Anchors.Stretch, Label = UiTheme.Current.Text(AdBadgeCaption, 30, BadgeInk) } },
    };

    /// <summary>
    /// The layout node only carries anchor, pivot, size and position; it is never built or added to
    /// a tree. The field goes back to the caller through the out parameter because it must also be
    /// listed in the view's displayFields, while its label is tied to it here.
    /// </summary>
    private static UiNode Rating(string name, float size, Alignment alignment, UiNode layout, out StoreRating_DisplayField field)
    {
        var theme = UiTheme.Current;
        var rating = new StoreRating_DisplayField();
        field = rating;
        return new UiNode(name)
        {
            Anchor = layout.Anchor, Pivot = layout.Pivot, Size = layout.Size, Position = layout.Position,
            Label = rating.txtRating = theme.Text("", size, theme.Palette.Raspberry, alignment: alignment),
        }.Add(rating);
    }

    public static GameObject BannerView(GameObject parent)
    {
        var theme = UiTheme.Current;
        var view = new UINativeAdView();
        var headline = new Headline_DisplayField();
        var body = new Body_DisplayField { maxLength = 48 };
        var advertiser = new Advertiser_DisplayField();
        var icon = new Icon_DisplayField();
        // The cta node carries this field together with a Button. SimulatedNativeAd attaches its
        // click to a Button on the very object registered as the call to action, so the two must
        // stay on one node.
        var cta = new Button_DisplayFied();
        // Read once, at build time: the widths below are fixed numbers and do not follow a later
        // change of the canvas.
        var width = parent.Host.CanvasSize.X;
        // The 110 is the sum of the gaps: 24 left of the icon, 26 between icon and text, 36
        // between text and button, and 24 right of the button. On a canvas 1080 wide the text is
        // 594 wide, running from 186 to 780, and the button starts at 816.
        var textWidth = width - BannerIconSize.X - BannerCtaSize.X - 110;
        // Starts where the advertiser ends, so the 0.55 here and in that node's width must change
        // together. At a width of 1080 it runs from about 513 to 753, inside the text column;
        // below a canvas width of about 1020 its 240 would pass the column's end.
        var ratingNode = Rating("rating", 30, Alignment.MiddleLeft,
            new UiNode("layout") { Anchor = Anchors.BottomLeft, Pivot = Pivots.BottomLeft, Size = (240, 40), Position = (BannerIconSize.X + 50 + textWidth * 0.55f, 8) }, out var rating);
        // The rows share the 168 of height, counted from the top: headline 10 to 64, body 64 to
        // 108, advertiser and rating 120 to 160. A taller row needs the others moved or
        // BannerHeight raised.
        var root = new UiNode("NativeBannerView")
        {
            Anchor = Anchors.Bottom, Pivot = Pivots.Bottom, Size = (width, BannerHeight),
            Active = false,
            Children =
            {
                new UiNode("content")
                {
                    // The object for this node does not exist until Build runs, so Out passes it
                    // to the view at that point.
                    Anchor = Anchors.Stretch,
                    Image = theme.Shape(Card, takesTaps: true),
                    Out = go => view.content = go,
                    Children =
                    {
                        new UiNode("icon") { Anchor = Anchors.Left, Pivot = Pivots.Left, Size = BannerIconSize, Position = (24, 0), Image = icon.imgContent = theme.Picture(null, preserveAspect: true) }.Add(icon),
                        new UiNode("headline")
                        {
                            Anchor = Anchors.TopLeft, Pivot = Pivots.TopLeft, Size = (textWidth, 54), Position = (BannerIconSize.X + 50, -10),
                            Label = headline.txtContent = theme.Text("", 44, theme.Palette.Title, alignment: Alignment.MiddleLeft),
                        }.Add(headline),
                        new UiNode("body")
                        {
                            Anchor = Anchors.TopLeft, Pivot = Pivots.TopLeft, Size = (textWidth, 44), Position = (BannerIconSize.X + 50, -64),
                            Label = body.txtContent = ShrinkText(theme.Text("", 30, theme.Palette.Body, FontWeight.Medium, Alignment.MiddleLeft)),
                        }.Add(body),
                        new UiNode("advertiser")
                        {
                            Anchor = Anchors.BottomLeft, Pivot = Pivots.BottomLeft, Size = (textWidth * 0.55f, 40), Position = (BannerIconSize.X + 50, 8),
                            Label = advertiser.txtContent = ShrinkText(theme.Text("", 28, theme.Palette.Caption, FontWeight.Medium, Alignment.MiddleLeft)),
                        }.Add(advertiser),
                        ratingNode,
                        new UiNode("cta")
                        {
                            Anchor = Anchors.Right, Pivot = Pivots.Right, Size = BannerCtaSize, Position = (-24, 0),
                            Image = theme.Pill(theme.Primary, BannerCtaSize),
                            Button = new Button { KeyboardNavigable = false },
                            Children = { theme.Caption("", theme.Primary, BannerCtaSize) },
                        }.Add(cta),
                        Badge(8, -8),
                    },
                },
            },
        }.Add<NativeAdClickable>().Build(parent);
        // Added once the template is inactive, so the view first wakes when the manager activates it.
        root.AddComponent(view);
        // These must be the instances added to the nodes above, since those hold the labels and
        // pictures. A new part needs both steps: a node that carries its field, and an entry here.
        view.displayFields = [headline, body, advertiser, icon, rating, cta];
        view.enableAutoRefresh = true;
        // Still without a source: ShowNativeBannerView sets mySource and only then activates the
        // view.
        return root;
    }

    /// <summary>
    /// Two levels are switched separately: the root with NativeAsInter, and NativeAdView inside it
    /// with the advert. NativeAsInter.Show sets the source, activates the inner object and then the
    /// root, so the advert becomes active in the hierarchy only with its source in place.
    /// </summary>
    public static GameObject FullscreenView(GameObject parent)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(parent.Host);
        var view = new UINativeAdView { loadOnActivation = false, indexNative = PreloadSlot };
        var wrapper = new NativeAsInter { nativeAds = view };
        var headline = new Headline_DisplayField();
        var body = new Body_DisplayField();
        var advertiser = new Advertiser_DisplayField();
        var icon = new Icon_DisplayField();
        var image = new ImageOne_DisplayField();
        var cta = new Button_DisplayFied();
        // May be null. The closeIcon node then shows an X as text instead of a picture, so there
        // is something to press either way.
        var closeIcon = sprites.Get(SpriteNames.IconClose);
        // Centred between the body at -260 and the button at -590; moving or enlarging either
        // means checking this gap.
        var ratingNode = Rating("rating", 48, Alignment.MiddleCenter,
            new UiNode("layout") { Anchor = Anchors.Centre, Size = (500, 64), Position = (0, -420) }, out var rating);
        var root = new UiNode("NativeAsInter")
        {
            Anchor = Anchors.Stretch,
            Active = false,
            Image = theme.Shape(Backdrop, takesTaps: true),
            Children =
            {
                new UiNode("NativeAdView")
                {
                    // The close button is a sibling of this node, not a child, so hiding the
                    // advert or its content leaves the way out on screen.
                    Anchor = Anchors.Stretch,
                    Active = false,
                    Children =
                    {
                        new UiNode("content")
                        {
                            Anchor = Anchors.Stretch,
                            Out = go => view.content = go,
                            Children =
                            {
                                new UiNode("card") { Anchor = Anchors.Centre, Size = (960, 1500), Position = (0, -40), Image = theme.Shape(Card, theme.Radius.Large) },
                                new UiNode("image") { Anchor = Anchors.Centre, Size = (ImageOne_DisplayField.ImageBox.X, ImageOne_DisplayField.ImageBox.Y), Position = (ImageOne_DisplayField.ImagePosition.X, ImageOne_DisplayField.ImagePosition.Y), Image = image.image = theme.Picture(null) }.Add(image),
                                new UiNode("icon") { Anchor = Anchors.Centre, Size = FullIconSize, Position = (-330, 540), Image = icon.imgContent = theme.Picture(null, preserveAspect: true) }.Add(icon),
                                new UiNode("headline")
                                {
                                    Anchor = Anchors.Centre, Size = (560, 100), Position = (90, 580),
                                    Label = headline.txtContent = ShrinkText(theme.Text("", 72, theme.Palette.Title, alignment: Alignment.MiddleLeft)),
                                }.Add(headline),
                                new UiNode("advertiser")
                                {
                                    Anchor = Anchors.Centre, Size = (560, 60), Position = (90, 500),
                                    Label = advertiser.txtContent = theme.Text("", 40, theme.Palette.Caption, FontWeight.Medium, Alignment.MiddleLeft),
                                }.Add(advertiser),
                                new UiNode("body")
                                {
                                    Anchor = Anchors.Centre, Size = (840, 240), Position = (0, -260),
                                    Label = body.txtContent = WrapText(theme.Text("", 44, theme.Palette.Body, FontWeight.Medium)),
                                }.Add(body),
                                ratingNode,
                                new UiNode("cta")
                                {
                                    Anchor = Anchors.Centre, Size = FullCtaSize, Position = (0, -590),
                                    Image = theme.Pill(theme.Primary, FullCtaSize),
                                    Button = new Button { KeyboardNavigable = false },
                                    Children = { theme.Caption("", theme.Primary, FullCtaSize) },
                                }.Add(cta),
                                Badge(80, -170),
                            },
                        },
                    },
                }.Add<NativeAdClickable>(),
                new UiNode("closeBtn")
                {
                    Anchor = Anchors.TopRight, Pivot = Pivots.TopRight, Size = CloseSize, Position = (-30, -30),
                    Image = theme.Shape(Color.FromHex("#00000080"), theme.Radius.Pill(CloseSize.Y), takesTaps: true),
                    Button = wrapper.closeBtn = new Button(),
                    Children =
                    {
                        new UiNode("timeTxt") { Anchor = Anchors.Stretch, Label = wrapper.timeTxt = theme.Text("", 56, Color.White) },
                        new UiNode("closeIcon")
                        {
                            Anchor = Anchors.Stretch, Active = false, Out = go => wrapper.closeIcon = go,
                            Image = closeIcon is null ? null : theme.Picture(closeIcon, preserveAspect: true),
                            Label = closeIcon is null ? theme.Text("X", 60, Color.White) : null,
                        },
                    },
                },
            },
        }.Add(wrapper).Build(parent);
        // The lookup goes by node name: renaming the node above without this string makes Find
        // come back empty and the call throw. The component is the same instance that the wrapper
        // holds as nativeAds.
        root.Find("NativeAdView")!.AddComponent(view);
        view.displayFields = [headline, advertiser, body, icon, image, rating, cta];
        // Wired once per built view. Show makes the button non-interactable until the countdown
        // ends, and OnClickClose also returns early in that state.
        wrapper.closeBtn!.OnClick.AddListener(wrapper.OnClickClose);
        return root;
    }

    /// <summary>
    /// Changes the given label and returns the same one, so it can wrap a label inside a node
    /// initializer while that label is also assigned to its field.
    /// </summary>
    private static TextLabel ShrinkText(TextLabel label)
    {
        label.ShrinkToFit = true;
        return label;
    }

    /// <summary>
    /// Used for the full-screen body, whose box of 840 by 240 has room for several lines at size
    /// 44, whereas the banner's body has a single row 44 high and shrinks instead.
    /// </summary>
    private static TextLabel WrapText(TextLabel label)
    {
        label.Wrap = true;
        return label;
    }
}
