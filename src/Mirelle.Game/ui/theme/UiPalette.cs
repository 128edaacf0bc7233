namespace CoreUI;

using Mirelle.Engine.Core;

/// <summary>The colours of surfaces and text, named by what they are used for.</summary>
public sealed class UiPalette
{
    /// <summary>The soft pink behind everything while nothing else is drawn yet.</summary>
    public Color Backdrop { get; } = Color.FromHex("#FCE4EC");

    /// <summary>The wash over the room behind a screen that covers it.</summary>
    public Color ScreenWash { get; } = Color.FromHex("#FFF1F6F0");

    public Color Card { get; } = Color.FromHex("#FFFFFFE0");
    public Color Banner { get; } = Color.FromHex("#FFFFFFCC");
    public Color DialogPanel { get; } = Color.FromHex("#FFF8FB");

    /// <summary>A dialog's dark backdrop before it fades in: black, fully see-through.</summary>
    public Color Scrim { get; } = new(0, 0, 0, 0);

    /// <summary>The full-screen fade to black.</summary>
    public Color Fade { get; } = Color.Black;

    public Color Title { get; } = Color.FromHex("#E0607E");
    public Color Body { get; } = Color.FromHex("#7A5C8E");
    public Color Caption { get; } = Color.FromHex("#8E4A72");
    public Color Raspberry { get; } = Color.FromHex("#B0446A");
    public Color OnAccent { get; } = Color.White;
    public Color Outline { get; } = Color.White;

    /// <summary>A button at work: dimmed like a disabled one but opaque, so what lies behind it does not show through.</summary>
    public Color BusyTint { get; } = new(0.72f, 0.72f, 0.72f, 1f);

    /// <summary>The focus ring's outer edge: a deep plum that stands out on pink frames.</summary>
    public Color RingEdge { get; } = Color.FromHex("#3E1430");

    /// <summary>The toast's outline: raspberry, slightly see-through.</summary>
    public Color ToastOutline { get; } = Color.FromHex("#B0446ACC");

    public Color Accent { get; } = Color.FromHex("#F07AA0");

    /// <summary>The lavender of secondary buttons.</summary>
    public Color AccentSoft { get; } = Color.FromHex("#B58CD8");

    /// <summary>A progress bar's frame when its picture is missing.</summary>
    public Color BarFrame { get; } = Color.FromHex("#FFFFFFB0");

    /// <summary>The curtain's colour when its picture is missing.</summary>
    public Color Curtain { get; } = Color.FromHex("#F8A0C0");

    /// <summary>The guide hand's colour when its picture is missing.</summary>
    public Color Hand { get; } = Color.FromHex("#FFF0E8");

    /// <summary>Behind a room's picture, seen only while its pictures load.</summary>
    public Color RoomBackdrop { get; } = Color.FromHex("#F6E6EE");

    /// <summary>The frame of the room the player entered last, in the room list.</summary>
    public Color RoomCurrent { get; } = Color.FromBytes(101, 201, 115);

    /// <summary>A locked room's preview: half as bright.</summary>
    public Color RoomLocked { get; } = new(0.5f, 0.5f, 0.5f);

    /// <summary>Multiplies the picture of something not reached yet (a locked day of the bonus).</summary>
    public Color Locked { get; } = Color.FromHex("#FFFFFF80");

    // Home screen and poses.

    /// <summary>Multiplies a hovered button's picture: a faint rosy warmth.</summary>
    public Color HoverTint { get; } = Color.FromHex("#FFE8F0");
}
