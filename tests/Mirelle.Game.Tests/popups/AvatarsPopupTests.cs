/*
 * Drives the profile dialog through the home screen as a player would, with taps, typed characters
 * and elapsed time, and checks both the widgets and the saved state. Most tests call Start, then
 * Open, act on the returned popup and let some seconds pass before checking what needs time to
 * settle. The resume-advert switch is a static flag shared by the whole process, so the class
 * belongs to a named test collection, whose classes do not run in parallel with each other, and
 * clears the flag after each test.
 */
namespace Mirelle.Game.Tests.popups;

using CoreUI;
using DataCore;
using Mirelle.Assets;
using Mirelle.Engine.Rendering;
using Mirelle.Game.Tests.dressup;
using static ReturningPlayer;

/// <summary>The profile: the avatar strip saved at once and followed by the home screen, the name through the filter.</summary>
[Collection(ProcessStateCollection.Name)]
public sealed class AvatarsPopupTests : IDisposable
{
    /// <summary>
    /// The runner calls this after each test, even a failed one. Without it, a test that taps the
    /// edit button could leave the static flag set for the next test.
    /// </summary>
    public void Dispose() => VelmoraSDK.MediationManager.IsSkipResumeAds = false;

    /// <summary>Puts a small picture for every avatar in the asset folder, so each loads as its own sprite.</summary>
    private static void WriteAvatars(HomeGame game)
    {
        var folder = game.Game.Host.Files!.AssetFolder;
        for (var id = 1; id <= PicturePaths.AvatarCount; id++)
        {
            var path = Path.Combine(folder, PicturePaths.Avatar(id));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // The 64 bytes are 4 by 4 pixels of four channels, all set to 20 times the id, so
            // avatar 1 is filled with 20 and avatar 3 with 60.
            File.WriteAllBytes(path, ImageCodec.EncodePng(new Texture2D(4, 4, Enumerable.Repeat((byte)(id * 20), 4 * 4 * 4).ToArray())));
        }
    }

    private static AvatarsPopup Open(HomeGame game)
    {
        game.Tap(game.Home.changeAvatarBtn!);
        game.Seconds(Settle);
        Assert.True(Shown(game.Ui.avatarsPop), "the profile did not open");
        return game.Ui.avatarsPop!;
    }

    private static void TypeSlowly(HomeGame game, string text)
    {
        // Each character gets a frame of its own, so the field handles them one at a time, as with
        // a real keyboard, and not as one pasted string.
        foreach (var c in text)
        {
            game.Game.Host.Input.Type(c.ToString());
            game.Game.Frames(1);
        }
    }

    [Fact]
    public void AFreshPlayerIsCalledYouWithTheFirstAvatarFramed()
    {
        using var game = Start();
        var popup = Open(game);

        Assert.Equal(DataBaseManager.DEFAULT_DISPLAY_NAME, popup.nameInput!.Text);
        Assert.Same(popup.items[0], popup.currentItem);
        Assert.Equal(popup.items.Select((t, k) => k == 0).ToArray(), popup.items.Select(t => Shown(t.selection)).ToArray());
        Assert.Equal(Enumerable.Range(1, popup.items.Length), popup.items.Select(t => t.id));
    }

    [Fact]
    public void ATypedNameKeepsItsFirstEightAcceptedCharactersAndIsSavedOnClosing()
    {
        using var game = Start();
        var popup = Open(game);
        game.Tap(popup.editBtn!);
        popup.nameInput!.SetTextWithoutNotify("");

        TypeSlowly(game, "Ré né Bellamira");

        // The two accented letters are refused and do not use up room, while spaces are kept: "R n
        // Bellamira" remains, and its first eight characters are "R n Bell".
        Assert.Equal("R n Bell", popup.nameInput.Text);
        game.Tap(popup.trueCloseBtn!);
        game.Seconds(Settle);
        Assert.Equal("R n Bell", game.Db.GetDisplayName());
        Assert.False(Shown(popup));
    }

    [Fact]
    public void AnEmptiedNameFieldKeepsTheOldName()
    {
        using var game = Start(prefs => prefs.SetString(CONFIG.DISPLAY_NAME, "Mirabel"));
        var popup = Open(game);
        Assert.Equal("Mirabel", popup.nameInput!.Text);

        // An empty field counts as no change on closing, so the stored name must survive instead
        // of being overwritten with nothing.
        popup.nameInput.Text = "";
        game.Tap(popup.trueCloseBtn!);
        game.Seconds(Settle);

        Assert.Equal("Mirabel", game.Db.GetDisplayName());
    }

    [Fact]
    public void ANameSavedByHandIsStillCleanedBeforeItIsShown()
    {
        using var game = Start(prefs => prefs.SetString(CONFIG.DISPLAY_NAME, "Ünïcode\nStarlight"));
        var popup = Open(game);

        // The filter also runs on what is read from the store. Ü, ï and the line break are
        // dropped, which leaves "ncodeStarlight", cut to eight characters.
        Assert.Equal("ncodeSta", popup.nameInput!.Text);
    }

    [Fact]
    public void TappingAnotherAvatarSavesItAtOnceAndTheHomeScreenFollows()
    {
        using var game = Start();
        // The pictures must exist before the dialog opens and loads them; otherwise the sprites
        // compared below might not differ.
        WriteAvatars(game);
        var popup = Open(game);
        game.Seconds(Settle);
        var home = game.Home.avatarImg!;
        var first = popup.items[0].myImg!.Sprite;
        var third = popup.items[2].myImg!.Sprite;
        Assert.NotNull(third);
        Assert.NotSame(first, third);

        game.Tap(popup.items[2].myBtn!);

        // The id is checked straight after the tap, before more time passes, because the choice is
        // saved without waiting for the dialog to close. The two large pictures are checked only
        // after Settle.
        Assert.Equal(3, game.Db.GetAvatarId());
        Assert.Same(popup.items[2], popup.currentItem);
        Assert.True(Shown(popup.items[2].selection));
        Assert.False(Shown(popup.items[0].selection));
        game.Seconds(Settle);
        Assert.Same(third, popup.currentAvatar!.Sprite);
        Assert.Same(third, home.Sprite);
    }

    [Fact]
    public void TappingTheChosenAvatarAgainChangesNothing()
    {
        using var game = Start(prefs => prefs.SetInt(CONFIG.AVATAR_ID, 2));
        var popup = Open(game);
        Assert.Same(popup.items[1], popup.currentItem);

        game.Tap(popup.items[1].myBtn!);

        Assert.Equal(2, game.Db.GetAvatarId());
        Assert.Same(popup.items[1], popup.currentItem);
        Assert.Equal(popup.items.Select((t, k) => k == 1).ToArray(), popup.items.Select(t => Shown(t.selection)).ToArray());
    }

    [Fact]
    public void TheSettingsButtonSavesTheNameAndOpensTheSettings()
    {
        using var game = Start();
        var popup = Open(game);
        popup.nameInput!.Text = "Aria";

        game.Tap(popup.settingBtn!);
        game.Seconds(Settle);

        Assert.Equal("Aria", game.Db.GetDisplayName());
        Assert.True(Shown(game.Ui.settingsPop));
    }

    [Fact]
    public void EditingTheNameSkipsTheResumeAdvertUntilALittleAfterTheGameHasItsFocusBack()
    {
        using var game = Start();
        var popup = Open(game);
        // Clears whatever opening the dialog may have left, so the flag seen next can only come
        // from the edit button.
        VelmoraSDK.MediationManager.IsSkipResumeAds = false;

        game.Tap(popup.editBtn!);
        Assert.True(popup.nameInput!.IsFocused);
        Assert.True(VelmoraSDK.MediationManager.IsSkipResumeAds);
        game.Game.Host.Device.RaiseFocus(false);
        // While the game is out of focus the flag must hold however long the player types; two
        // seconds pass to show that no timer started by the tap clears it.
        game.Seconds(2f);
        Assert.True(VelmoraSDK.MediationManager.IsSkipResumeAds);

        game.Game.Host.Device.RaiseFocus(true);
        // The countdown starts when focus returns. The first check falls 0.1 seconds before
        // ClearDelay and the second about 0.1 seconds after it, which brackets the moment without
        // depending on a single frame.
        game.Seconds(TypingFocusGuard.ClearDelay - 0.1f);
        Assert.True(VelmoraSDK.MediationManager.IsSkipResumeAds);
        game.Seconds(0.2f);
        Assert.False(VelmoraSDK.MediationManager.IsSkipResumeAds);
    }
}
