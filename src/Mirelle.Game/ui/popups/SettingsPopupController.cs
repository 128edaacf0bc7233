/*
 * Builds the settings dialog and connects its switches to the saved settings. Create makes the
 * sound and music rows with the shared Row helper and keeps their switch controllers on the popup.
 * Each Show loads the stored states into the switches again and gives them one action for turning
 * on and one for off. Those actions write to DataBaseManager and, where something must be heard or
 * silenced at once, call SoundManager.
 */
namespace CoreUI;

using System.Numerics;
using DataCore;
using CoreSound;
using Mirelle.Assets;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>The sound and music switches and the download size; each change is saved at once.</summary>
public sealed class SettingsPopupController : BasePopupController
{
    public const string Title = "Settings";
    public const string SoundCaption = "Sound";
    public const string MusicCaption = "Music";
    /// <summary>
    /// The values written to the database for both switches.
    /// </summary>
    public const int On = 1;
    public const int Off = 0;

    private static readonly Vector2 PanelSize = new(860, 980);
    private static readonly Vector2 RowSize = new(700, 170);
    private static readonly Vector2 SwitchSize = new(150, 150);

    public SwitchUIButtonController? soundSwitch;
    public SwitchUIButtonController? musicSwitch;
    public PictureSizeChoice? pictureSizeChoice;

    /// <summary>Where the download size row sits in the panel.</summary>
    public static readonly Vector2 PictureSizePosition = new(0, -320);

    public static GameObject Create(GameObject parent)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(parent.Host);
        var popup = new SettingsPopupController();
        var go = theme.DialogFrame(nameof(SettingsPopupController), popup, PanelSize,
            DialogParts.Ribbon(sprites, Title),
            DialogParts.Close(sprites, out popup.closeBtn),
            DialogParts.Art(sprites, SpriteNames.SettingsArt, new Vector2(200, 200), new Vector2(0, 270)),
            Row("soundRow", SoundCaption, new Vector2(0, 60), SpriteNames.IconSound, SpriteNames.IconSoundOff, sprites, s => popup.soundSwitch = s),
            Row("musicRow", MusicCaption, new Vector2(0, -130), SpriteNames.IconMusic, SpriteNames.IconMusicOff, sprites, s => popup.musicSwitch = s),
            PictureSizeChoice.Node(PictureSizePosition))
            .Build(parent);
        // PictureSizeChoice.Node returns only a node, so the component is looked up in the built
        // tree, inactive objects included. If none is found the field stays null and Show skips
        // its refresh.
        popup.pictureSizeChoice = go.GetComponentsInChildren<PictureSizeChoice>(includeInactive: true).FirstOrDefault();
        return go;
    }

    /// <summary>
    /// Makes a caption with a round switch button. The images created here serve both as the node's
    /// pictures and as the controller's bgImg and iconImg, so the controller changes what is on
    /// screen. The finished controller goes back to Create through keep, once its images and
    /// sprites are set.
    /// </summary>
    private static UiNode Row(string name, string caption, Vector2 position, string onIcon, string offIcon, UiSprites sprites,
        Action<SwitchUIButtonController> keep)
    {
        var theme = UiTheme.Current;
        Image icon = theme.Picture(sprites.Get(onIcon), preserveAspect: true);
        Image bg = theme.PictureOr(sprites.Get(SpriteNames.ButtonRoundPink), theme.Palette.Accent, preserveAspect: true, takesTaps: true);
        return new UiNode(name)
        {
            Size = (RowSize.X, RowSize.Y), Position = (position.X, position.Y),
            Image = theme.SlicedOr(sprites.Get(SpriteNames.NamePlate), theme.Palette.Card, theme.Radius.Pill(RowSize.Y)),
            Children =
            {
                new UiNode("label")
                {
                    Anchor = Anchors.Left, Pivot = Pivots.Left, Size = (400, 120), Position = (70, 0),
                    Label = theme.Text(caption, theme.Type.Heading, theme.Palette.Caption, alignment: Alignment.MiddleLeft),
                },
                new UiNode("switchBtn")
                {
                    Anchor = Anchors.Right, Size = (SwitchSize.X, SwitchSize.Y), Position = (-100, 4),
                    Image = bg, Button = theme.HoverButton(),
                    Children = { new UiNode("icon") { Size = (86, 86), Image = icon } },
                }.Add<SwitchUIButtonController>(s =>
                {
                    s.bgImg = bg;
                    s.iconImg = icon;
                    s.onSp = sprites.Get(onIcon);
                    s.offSp = sprites.Get(offIcon);
                    keep(s);
                }),
            },
        };
    }

    public override void Show()
    {
        pictureSizeChoice?.Refresh();
        base.Show();
        // Without a database the dialog still opens and the size choice is already refreshed, but
        // the switches get neither a state nor actions.
        if (DataBaseManager.Instance is not { } db) return;
        soundSwitch?.SetData(db.GetSoundStatus(), () =>
        {
            // The status is stored before SoundManager is called, so a check of the setting made
            // there finds the new value. Turning sound off only stores the value.
            db.SetSoundStatus(On);
            SoundManager.Instance?.PlaySound(SoundNames.Tap, false, 1f, 0f);
        }, () => db.SetSoundStatus(Off));
        musicSwitch?.SetData(db.GetMusicStatus(), () =>
        {
            // Same order as for sound: the new status is in place before the background music is
            // checked and started.
            db.SetMusicStatus(On);
            SoundManager.Instance?.CheckAndPlayBackgroundMusic();
        }, () =>
        {
            db.SetMusicStatus(Off);
            // Nothing is spared: the sound effects playing now stop with the music.
            SoundManager.Instance?.StopAllSound("");
        });
    }
}
