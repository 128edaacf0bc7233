namespace CoreUI;

using System.Numerics;
using Mirelle.Assets;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>The pieces the room screens share: counters, captioned buttons and progress bars.</summary>
public static class RoomWidgets
{
    public static readonly Vector2 CounterSize = new(206, 84);

    /// <summary>A framed counter: the icon overlapping its left end and the amount, like the home screen's.</summary>
    public static UiNode Counter(string name, Anchor anchor, Vector2 position, string icon, UiSprites sprites, out TextLabel label, Action<GameObject>? built = null)
    {
        var theme = UiTheme.Current;
        // The icon is 96 wide and centred at -103 + 14 = -89, so it spans -137 to -41 and hangs 34
        // units over the frame's left end.
        return new UiNode(name)
        {
            Anchor = anchor, Size = CounterSize, Position = position, Out = built,
            Image = theme.SlicedOr(sprites.Get(SpriteNames.CounterFrame), theme.Palette.Card, theme.Radius.Pill(CounterSize.Y)),
            Children =
            {
                new UiNode("icon") { Size = (96, 96), Position = (-CounterSize.X / 2 + 14, 2), Image = theme.PictureOr(sprites.Get(icon), theme.Palette.Accent, preserveAspect: true) },
                new UiNode("valueTxt") { Size = (140, 70), Position = (24, 0), Label = label = theme.Outlined(theme.Text("0", theme.Type.Counter, theme.Palette.OnAccent), theme.Type.CounterOutline, theme.Palette.Raspberry) },
            },
        };
    }

    /// <summary>A glossy pill with an icon at its left and an outlined caption.</summary>
    public static UiNode PillButton(string name, string caption, string pill, string? icon, Anchor anchor, Vector2 size, Vector2 position,
        UiSprites sprites, out Button button, params UiNode[] extra)
    {
        var theme = UiTheme.Current;
        var iconSize = size.Y * 0.78f;
        // A long caption shrinks rather than running under the icon.
        var label = theme.Outlined(theme.Text(caption, size.Y * theme.Type.RoomButtonCaption, theme.Palette.OnAccent), theme.Type.CaptionOutline, theme.Palette.Raspberry);
        label.ShrinkToFit = true;
        // Keeps the caption off the pill's rounded end, where its outline ran into the rim.
        var endInset = size.Y * 0.25f;
        var node = new UiNode(name)
        {
            Anchor = anchor, Size = size, Position = position,
            Image = theme.SlicedOr(sprites.Get(pill), theme.Palette.Accent, theme.Radius.Pill(size.Y), takesTaps: true),
            Button = button = theme.HoverButton(),
            Children =
            {
                new UiNode("captionTxt")
                {
                    // For a 400 by 100 pill with an icon, iconSize is 78 and endInset 25, so the
                    // caption is 400 - 133 = 267 wide and shifted right by 26.5. Without an icon
                    // it is 360 wide and centred.
                    Size = (size.X - (icon is null ? 40 : iconSize + 30 + endInset), size.Y * 0.7f), Position = (icon is null ? 0 : (iconSize - endInset) / 2, 4),
                    Label = label,
                },
            },
        };
        // The icon's left edge stays 18 units inside the pill: at 400 by 100 its centre is -200 +
        // 39 + 18 = -143.
        if (icon is not null)
            node.Children.Add(new UiNode("icon") { Size = (iconSize, iconSize), Position = (-size.X / 2 + iconSize / 2 + 18, 4), Image = theme.Picture(sprites.Get(icon), preserveAspect: true) });
        node.Children.AddRange(extra);
        return node;
    }

    /// <summary>A progress bar (a slider the player cannot drag) with the count written over it.</summary>
    public static UiNode Progress(string name, Vector2 size, Vector2 position, UiSprites sprites, out Slider slider, out TextLabel text)
    {
        var theme = UiTheme.Current;
        // A lambda cannot capture an out parameter, so the local holds the same slider for the
        // fill node's callback.
        var bar = slider = new Slider { Interactable = false, DisabledTint = Mirelle.Engine.Core.Color.White };
        // The slider gets its FillRect only when this node's object exists. The radius uses size.Y
        // - 24 because fillArea below is inset by 24 in height: a bar 60 high has a fill 36 high.
        var fillNode = new UiNode("fill")
        {
            Anchor = Anchors.Stretch,
            Image = theme.SlicedOr(sprites.Get(SpriteNames.ProgressFill), theme.Palette.Accent, theme.Radius.Pill(size.Y - 24)),
            Out = go => bar.FillRect = go.RectTransform,
        };
        return new UiNode(name)
        {
            Size = size, Position = position,
            Image = theme.SlicedOr(sprites.Get(SpriteNames.ProgressFrame), theme.Palette.BarFrame, theme.Radius.Pill(size.Y)),
            Children =
            {
                new UiNode("fillArea") { Anchor = Anchors.Stretch, Size = (-28, -24), Children = { fillNode } },
                new UiNode("progressTxt")
                {
                    Anchor = Anchors.Stretch,
                    Label = text = theme.Outlined(theme.Text("0/12", size.Y * 0.62f, theme.Palette.OnAccent), theme.Type.CounterOutline, theme.Palette.Raspberry),
                },
            },
        }.Add(bar);
    }

    /// <summary>
    /// The invariant culture keeps the text, including a minus sign, the same whatever the device's
    /// language.
    /// </summary>
    public static string Decimal(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
