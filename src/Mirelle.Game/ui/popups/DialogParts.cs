/*
 * Makes the shared pieces of the dialogs as UiNode descriptions, which the caller places in its
 * own tree and builds. Buttons are handed back at once through out parameters and carry no click
 * listeners, so each dialog adds its own. The name field differs: its TextInput reaches the caller
 * only through a callback. Pieces drawn with PictureOr or SlicedOr also name a palette colour to
 * use in place of the sprite.
 */
namespace CoreUI;

using System.Numerics;
using Mirelle.Assets;
using Mirelle.Engine.Ui;

/// <summary>The pieces the small dialogs share: the title ribbon, the round close button and the picture buttons.</summary>
public static class DialogParts
{
    public static readonly Vector2 RibbonSize = new(760, 150);
    /// <summary>
    /// The profile's settings button uses this size too, so the buttons in its two top corners
    /// match.
    /// </summary>
    public static readonly Vector2 CloseSize = new(110, 110);

    /// <summary>The pink ribbon across the panel's top edge, with the title on it.</summary>
    public static UiNode Ribbon(UiSprites sprites, string title)
    {
        var theme = UiTheme.Current;
        // Anchored to the panel's top edge and moved 40 up, so the ribbon overlaps that edge.
        return new UiNode("ribbon")
        {
            Anchor = Anchors.Top, Size = (RibbonSize.X, RibbonSize.Y), Position = (0, 40),
            Image = theme.Picture(sprites.Get(SpriteNames.DialogRibbon)),
            Children =
            {
                new UiNode("titleTxt")
                {
                    Anchor = Anchors.Stretch, Position = (0, 8),
                    Label = theme.Outlined(theme.Text(title, theme.Type.Heading, theme.Palette.OnAccent), theme.Type.CaptionOutline, theme.Palette.Raspberry),
                },
            },
        };
    }

    /// <summary>The round white button with a cross at the panel's top right corner; Esc presses it too.</summary>
    public static UiNode Close(UiSprites sprites, out Button button)
    {
        var theme = UiTheme.Current;
        // Only the look and the Esc handling are set here; what closing does depends on the dialog
        // that receives the button.
        return new UiNode("closeBtn")
        {
            Anchor = Anchors.TopRight, Size = (CloseSize.X, CloseSize.Y), Position = (-20, -20),
            Image = theme.PictureOr(sprites.Get(SpriteNames.ButtonRoundWhite), theme.Palette.Card, preserveAspect: true, takesTaps: true),
            Button = button = theme.HoverButton(),
            Children = { new UiNode("icon") { Size = (60, 60), Image = theme.Picture(sprites.Get(SpriteNames.IconClose), preserveAspect: true) } },
        }.Add<EscapeTarget>();
    }

    /// <summary>A pill button drawn with <paramref name="sprite"/>, its caption in <paramref name="captionColor"/>.</summary>
    public static UiNode Button(UiSprites sprites, string name, string sprite, string caption, Vector2 size, Vector2 position, out Button button,
        string? icon = null)
    {
        // The caption colour is not a parameter: it is the palette's OnAccent for every sprite.
        var theme = UiTheme.Current;
        var node = new UiNode(name)
        {
            Size = (size.X, size.Y), Position = (position.X, position.Y),
            Image = theme.SlicedOr(sprites.Get(sprite), theme.Palette.Accent, theme.Radius.Pill(size.Y), takesTaps: true),
            Button = button = theme.HoverButton(),
        };
        // Stays 0 without an icon, which leaves the caption centred on the button.
        var textLeft = 0f;
        if (icon is not null)
        {
            // Icon size and offsets are shares of the button's height, so they scale with it. At a
            // height of 130 the icon is 80.6 wide, sits at x = 71.5, and the caption moves 52 to
            // the right.
            var iconSize = size.Y * 0.62f;
            node.Children.Add(new UiNode("icon")
            {
                Anchor = Anchors.Left, Size = (iconSize, iconSize), Position = (size.Y * 0.55f, 4),
                Image = theme.Picture(sprites.Get(icon), preserveAspect: true),
            });
            textLeft = size.Y * 0.4f;
        }
        // Added for an empty caption as well, so a caller wanting other content must clear the
        // children first, as BuyItemPopup does for its coin button.
        node.Children.Add(new UiNode("label")
        {
            Anchor = Anchors.Stretch, Position = (textLeft, 0),
            Label = theme.Text(caption, size.Y * theme.Type.ButtonCaption, theme.Palette.OnAccent),
        });
        return node;
    }

    /// <summary>A picture in the panel, kept in proportion.</summary>
    public static UiNode Art(UiSprites sprites, string sprite, Vector2 size, Vector2 position) => new("art")
    {
        Size = (size.X, size.Y), Position = (position.X, position.Y),
        Image = UiTheme.Current.Picture(sprites.Get(sprite), preserveAspect: true),
    };

    /// <summary>A framed one-line name field; <paramref name="built"/> receives its input once built.</summary>
    public static UiNode NameInput(UiSprites sprites, Vector2 size, Vector2 position, int characterLimit, Action<TextInput> built)
    {
        var theme = UiTheme.Current;
        // Created ahead of the node because two places need the same label: the child that
        // displays it and the TextInput that writes to it.
        var text = theme.Text("", theme.Type.Body, theme.Palette.Caption);
        return new UiNode("nameInput")
        {
            Size = (size.X, size.Y), Position = (position.X, position.Y),
            Image = theme.SlicedOr(sprites.Get(SpriteNames.InputFrame), theme.Palette.Card, theme.Radius.Pill(size.Y), takesTaps: true),
            Children = { new UiNode("text") { Anchor = Anchors.Stretch, Size = (-80, 0), Label = text } },
        }.Add<TextInput>(input =>
        {
            // The label and the limit are set before the callback runs, so the caller receives an
            // input that is ready to use.
            input.TextComponent = text;
            input.CharacterLimit = characterLimit;
            built(input);
        });
    }

    /// <summary>The round pink pencil button beside a name field.</summary>
    public static UiNode PencilButton(UiSprites sprites, string name, Vector2 position, out Button button)
    {
        var theme = UiTheme.Current;
        // Tapping it does nothing by itself; the profile, for one, ties it to starting an edit of
        // the name field.
        return new UiNode(name)
        {
            Size = (110, 110), Position = (position.X, position.Y),
            Image = theme.PictureOr(sprites.Get(SpriteNames.ButtonRoundPink), theme.Palette.Accent, preserveAspect: true, takesTaps: true),
            Button = button = theme.HoverButton(),
            Children = { new UiNode("icon") { Size = (64, 64), Image = theme.Picture(sprites.Get(SpriteNames.IconPencil), preserveAspect: true) } },
        };
    }
}
