namespace CoreUI;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// The one look of the game: palette, type sizes, corner radii, button styles, and the pieces every
/// screen and dialog is framed with. Screens take their colours and sizes from here, never from literals.
/// </summary>
public sealed class UiTheme
{
    public UiTheme()
    {
        Primary = new ButtonStyle(Palette.Accent, Palette.OnAccent);
        Secondary = new ButtonStyle(Palette.AccentSoft, Palette.OnAccent);
    }

    public static UiTheme Current { get; } = new();

    public UiPalette Palette { get; } = new();
    public EffectColors Effects { get; } = new();
    public UiTypeScale Type { get; } = new();
    public UiRadii Radius { get; } = new();

    /// <summary>The standard dialog's panel.</summary>
    public Vector2 DialogSize => new(860, 640);

    /// <summary>Height a screen keeps free at its bottom for the bottom banner, so no control it needs lies under it.</summary>
    public float BannerStrip => 170f;

    /// <summary>The main call to action: a pink pill with a white caption.</summary>
    public ButtonStyle Primary { get; }

    /// <summary>The quieter button beside a primary one.</summary>
    public ButtonStyle Secondary { get; }

    /// <summary>A flat colour, optionally rounded; it lets taps through unless <paramref name="takesTaps"/>.</summary>
    public Image Shape(Color color, float cornerRadius = 0f, bool takesTaps = false) =>
        new() { Color = color, CornerRadius = cornerRadius, RaycastTarget = takesTaps };

    /// <summary>A picture drawn untinted; it lets taps through unless <paramref name="takesTaps"/>.</summary>
    public Image Picture(Sprite? sprite, bool preserveAspect = false, bool takesTaps = false) =>
        new() { Sprite = sprite, PreserveAspect = preserveAspect, RaycastTarget = takesTaps };

    /// <summary>A picture, or <paramref name="fallback"/> as a plain colour when the picture is missing.</summary>
    public Image PictureOr(Sprite? sprite, Color fallback, bool preserveAspect = false, bool takesTaps = false) =>
        new() { Sprite = sprite, Color = sprite is null ? fallback : Color.White, PreserveAspect = preserveAspect, RaycastTarget = takesTaps };

    public TextLabel Text(string text, float size, Color color, FontWeight weight = FontWeight.Bold,
        Alignment alignment = Alignment.MiddleCenter) =>
        new() { Text = text, FontSize = size, Color = color, Weight = weight, Alignment = alignment };

    public TextLabel Title(string text, float size) => Text(text, size, Palette.Title);

    public TextLabel Detail(string text) => Text(text, Type.Detail, Palette.Body, FontWeight.Medium);

    /// <summary>Gives <paramref name="label"/> a white drop shadow.</summary>
    public TextLabel Shadowed(TextLabel label)
    {
        label.Effect = TextEffect.Shadow;
        label.EffectColor = Palette.Outline;
        return label;
    }

    /// <summary>Gives <paramref name="label"/> an outline <paramref name="width"/> wide, white unless <paramref name="color"/> says otherwise.</summary>
    public TextLabel Outlined(TextLabel label, float width, Color? color = null)
    {
        label.Effect = TextEffect.Outline;
        label.EffectColor = color ?? Palette.Outline;
        label.EffectSize = width;
        return label;
    }

    /// <summary>A rounded pill for a drawn button <paramref name="size"/> large; it takes the taps.</summary>
    public Image Pill(ButtonStyle style, Vector2 size) => Shape(style.Fill, Radius.Pill(size.Y), takesTaps: true);

    /// <summary>A button's caption filling the button.</summary>
    public UiNode Caption(string caption, ButtonStyle style, Vector2 buttonSize) => new("label")
    {
        Anchor = Anchors.Stretch,
        Label = Text(caption, buttonSize.Y * Type.ButtonCaption, style.Caption),
    };

    /// <summary>
    /// A full-screen screen over a wash that takes the taps, so the screen below one opened on top
    /// stays untouched. <paramref name="screen"/> is attached after the wash.
    /// </summary>
    public UiNode ScreenFrame(string name, Component screen) =>
        new UiNode(name) { Anchor = Anchors.Stretch, Image = Shape(Palette.ScreenWash, takesTaps: true) }.Add(screen);

    /// <summary>
    /// A full-screen dialog: the backdrop the dialog base darkens (a tap on it closes the dialog) and a
    /// rounded panel of <paramref name="panelSize"/> that takes its own taps, holding <paramref name="content"/>.
    /// </summary>
    public UiNode DialogFrame(string name, BasePopupController popup, Vector2 panelSize, params UiNode[] content) =>
        DialogFrame(name, popup, panelSize, closesOnBackdrop: true, content);

    /// <summary>A full-screen dialog whose backdrop only blocks taps when <paramref name="closesOnBackdrop"/> is false.</summary>
    public UiNode DialogFrame(string name, BasePopupController popup, Vector2 panelSize, bool closesOnBackdrop, params UiNode[] content)
    {
        var panel = new UiNode("content")
        {
            Size = panelSize,
            Image = Shape(Palette.DialogPanel, Radius.Dialog, takesTaps: true),
            Out = go => popup.content = go,
        };
        panel.Children.AddRange(content);
        return new UiNode(name)
        {
            Anchor = Anchors.Stretch,
            Children =
            {
                new UiNode("shadowImg")
                {
                    Anchor = Anchors.Stretch,
                    Image = popup.shadowImg = Shape(Palette.Scrim, takesTaps: true),
                    Button = closesOnBackdrop ? popup.backgroundBtn = new Button() : null,
                },
                panel,
            },
        }.Add(popup);
    }

    // Home screen and poses.

    /// <summary>A nine-sliced picture, or a rounded <paramref name="fallback"/> colour when the picture is missing.</summary>
    public Image SlicedOr(Sprite? sprite, Color fallback, float cornerRadius, bool takesTaps = false)
    {
        var image = PictureOr(sprite, fallback, takesTaps: takesTaps);
        if (sprite is null) image.CornerRadius = cornerRadius;
        else image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>
    /// A button that shows the pointer is over it: it grows a little and warms, or, for a button whose
    /// scale is animated by its screen (<paramref name="grows"/> false), only warms.
    /// </summary>
    public Button HoverButton(bool grows = true) => new() { HoveredScale = grows ? HoverScale : 1f, HoveredTint = Palette.HoverTint };

    /// <summary>How much a hovered button grows.</summary>
    public float HoverScale => 1.06f;

    /// <summary>
    /// The keyboard focus ring: a raspberry line edged in deep plum outside and a white halo inside, with the
    /// cards' large corners, so it frames square cards and round buttons alike; the plum edge carries it over
    /// pink frames, the white halo over dark art.
    /// </summary>
    public FocusRingStyle FocusRing => new()
    {
        Color = Palette.Raspberry, Halo = Palette.Outline.WithAlpha(0.85f), Thickness = 9f, HaloThickness = 8f, Padding = 8f, Radius = Radius.Large,
        Outline = Palette.RingEdge, OutlineThickness = 5f,
    };
}
