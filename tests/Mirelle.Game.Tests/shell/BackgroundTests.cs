/*
 * Tests how backgrounds and avatars are loaded, cached, freed and announced. Each test puts
 * pictures into its own folder, starts a game that reads from it, makes a request through game.Ui
 * and calls Settle before looking at the result, since decoding finishes in a later frame.
 * Pictures differ in their red value, so the first byte of the shown texture tells which file is
 * on screen. The announcement tests pass JSON straight to the handler and check the kept entries
 * and the completed flag.
 */
namespace Mirelle.Game.Tests.shell;

using CoreUI;
using Mirelle.Engine.Ui;

[Collection(ProcessStateCollection.Name)]
public class BackgroundTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no pictures carry over from one
    /// to the next.
    /// </summary>
    private readonly PictureFolder _pictures = new();

    public void Dispose() => _pictures.Dispose();

    // The loading screen stays up, so no hand-over to home touches the backgrounds a test is browsing.
    private StartupHost Game() => new StartupHost(files: _pictures.Files).WithoutServiceAnswers().ToMainScene();

    /// <summary>
    /// The test host waits for loads, so a decode started in one frame lands in the next; two frames land every
    /// decode begun before them, including one that waits a frame for the announcement.
    /// </summary>
    private const int LoadFrames = 2;

    private static void Settle(StartupHost game) => game.Frames(LoadFrames);

    private static byte ShownRed(StartupHost game) => game.Ui.gameBG!.Sprite!.Texture.Pixels[0];

    /// <summary>
    /// Theme 5 has both files, so red 51 rather than 50 proves the alternative was taken. Theme 4
    /// uses its plain picture, and id 0 falls back to the in-game background.
    /// </summary>
    [Theory]
    [InlineData(5, "Background/5_1.jpg")]
    [InlineData(4, "Background/4.jpg")]
    [InlineData(0, "Background/INGAME_BG.jpg")]
    public void SecondBackgroundTakesTheAlternativeOnlyForListedThemes(int id, string expectedFile)
    {
        _pictures.Add("Background/5.jpg", 50);
        _pictures.Add("Background/5_1.jpg", 51);
        _pictures.Add("Background/4.jpg", 40);
        _pictures.Add("Background/INGAME_BG.jpg", 99);
        var expected = expectedFile switch { "Background/5_1.jpg" => (byte)51, "Background/4.jpg" => (byte)40, _ => (byte)99 };
        var game = Game();
        game.Ui.SetSecondBG(id);
        Settle(game);
        Assert.True(game.Ui.gameBG!.GameObject.ActiveSelf);
        Assert.Equal(expected, ShownRed(game));
    }

    [Fact]
    public void ADecodedBackgroundIsCachedAndServedAtOnceNextTime()
    {
        _pictures.Add("Background/HOME_BG.jpg", 11);
        _pictures.Add("Background/WIN_BG.jpg", 22);
        var game = Game();
        // Lets the start-up preload finish, so the cache already holds the home picture.
        Settle(game);
        Assert.True(game.Ui.dicBackground.ContainsKey(UIManager.HOME_BG), "the UI backgrounds are preloaded at start-up");

        // Shows something else first, so that the 11 below can only come from the switch back.
        game.Ui.SetWinBG();
        Settle(game);
        // No frames run between this call and the check, so the cached picture has to be set
        // within the call itself.
        game.Ui.SetHomeBG();
        Assert.Equal(11, ShownRed(game));
        Assert.Same(game.Ui.dicBackground[UIManager.HOME_BG], game.Ui.GetBG());
    }

    [Fact]
    public void BrowsingPastTheBudgetFreesTheOldestBackgroundNoImageShowsAndDecodesItAgainWhenAsked()
    {
        // 2048 x 2048 pictures are 16 MiB each: home and four themes fill the budget, the fifth theme overflows it.
        const int side = 2048;
        // Ties the sizes in this test to the real budget: five pictures of 16 MiB make 80 MiB, and
        // a sixth must push one out.
        Assert.Equal(5L * side * side * 4, UIManager.BackgroundBudgetBytes);
        _pictures.Add("Background/HOME_BG.jpg", 11, side);
        for (var id = 1; id <= 5; id++) _pictures.Add($"Background/{id}.jpg", (byte)id, side);
        var game = Game();
        Settle(game);
        game.Ui.SetHomeBG();
        // Held so its texture can still be examined once the cache has let go of it.
        var home = game.Ui.GetBG()!;
        for (var id = 1; id <= 5; id++)
        {
            game.Ui.SetFirstBG(id);
            // With home cached, themes 1 to 4 bring the total to 80 MiB, and theme 5 makes it 96,
            // which forces the eviction.
            Settle(game);
            Assert.Equal(id, ShownRed(game));
        }

        Assert.True(home.Texture.IsDisposed, "the oldest background, shown nowhere, is freed");
        Assert.False(game.Ui.dicBackground.ContainsKey(UIManager.HOME_BG));
        Assert.True(game.Ui.dicBackground.Bytes <= UIManager.BackgroundBudgetBytes);
        // The picture on screen must survive, since freeing it would leave the image with a
        // disposed texture.
        Assert.False(game.Ui.GetBG()!.Texture.IsDisposed);

        // Home is decoded anew, which overflows the budget again and drops theme 1, by now the
        // oldest.
        game.Ui.SetHomeBG();
        Settle(game);
        Assert.Equal(11, ShownRed(game));
        Assert.False(game.Ui.dicBackground.ContainsKey("1"), "the next oldest made room for it");
    }

    [Fact]
    public void AMissingOrUndecodablePictureLeavesThePreviousOneAndRunsNoAction()
    {
        _pictures.Add("Background/HOME_BG.jpg", 11);
        // Theme 7 has a file that cannot be decoded and theme 8 has none, so both ways of failing
        // are covered.
        _pictures.AddGarbage("Background/7.jpg");
        var game = Game();
        game.Ui.SetHomeBG();
        Settle(game);
        game.Ui.SetFirstBG(7);
        game.Ui.SetFirstBG(8);
        Settle(game);
        Assert.Equal(11, ShownRed(game));
        Assert.False(game.Ui.dicBackground.ContainsKey("7"));

        var ran = false;
        // A new image without a sprite shows that a failed load sets nothing, not just that it
        // keeps an old picture.
        var image = new UiNode("probe") { Anchor = Anchors.Stretch }.Build(game.Ui.gameBG!.GameObject).AddComponent(UiTheme.Current.Picture(null));
        game.Ui.LoadImageFromAssetFolder(image, "Background/nothing.jpg", () => ran = true);
        Settle(game);
        Assert.False(ran);
        Assert.Null(image.Sprite);
    }

    [Fact]
    public void AnAvatarForAnImageDestroyedBeforeItDecodesDoesNothing()
    {
        _pictures.Add("Avatars/3.png", 33);
        var game = Game();
        Settle(game);
        // Start-up has already cached the avatar; clearing it forces a real decode that is still
        // under way when the image is destroyed.
        game.Ui.dicAvatars.Clear();
        var go = new UiNode("avatar") { Anchor = Anchors.Stretch }.Build(game.Ui.gameBG!.GameObject);
        var image = go.AddComponent(UiTheme.Current.Picture(null));
        var ran = false;
        game.Ui.LoadCharacterAvatar(image, 3, () => ran = true);
        go.Destroy();
        Settle(game);
        Assert.False(ran);
        Assert.False(game.Ui.dicAvatars.ContainsKey(3));

        // The same request for a live image does run its action, so the silence above is due to
        // the destroyed image and not to a bad file.
        var live = new UiNode("avatar2") { Anchor = Anchors.Stretch }.Build(game.Ui.gameBG!.GameObject).AddComponent(UiTheme.Current.Picture(null));
        game.Ui.LoadCharacterAvatar(live, 3, () => ran = true);
        Settle(game);
        Assert.True(ran);
        Assert.Equal(33, live.Sprite!.Texture.Pixels[0]);
    }

    [Fact]
    public void ACachedAvatarForADestroyedImageRunsNoAction()
    {
        _pictures.Add("Avatars/3.png", 33);
        var game = Game();
        Settle(game);
        Assert.True(game.Ui.dicAvatars.ContainsKey(3), "the avatars are preloaded at start-up");
        var go = new UiNode("avatar") { Anchor = Anchors.Stretch }.Build(game.Ui.gameBG!.GameObject);
        var image = go.AddComponent(UiTheme.Current.Picture(null));
        // Destroyed before the request this time, so the cached path has to check the image as
        // well as the decoding one.
        go.Destroy();
        var ran = false;

        game.Ui.LoadCharacterAvatar(image, 3, () => ran = true);
        Settle(game);

        Assert.False(ran);
        Assert.Null(image.Sprite);
    }

    [Fact]
    public void AShortAnnouncementIsIgnoredButMarksTheAnnouncementHandled()
    {
        var game = Game();
        // Valid JSON of 11 characters padded to 14, exactly the minimum, which shows that a text
        // must be longer than the minimum to be read.
        const string fourteen = "{\"data\":[]}   ";
        Assert.Equal(UIManager.MinimumAnnouncementLength, fourteen.Length);
        // Parsing the empty list would replace this entry, so finding it afterwards proves the
        // text was skipped.
        game.Ui.bgConfigData.data.Add(new BackgroundConfigData { id = 9 });
        game.Ui.BackgroundRemoteConfigHandle(fourteen);
        Assert.True(game.Ui.isLoadBgConfigCompleted);
        Assert.Single(game.Ui.bgConfigData.data);
    }

    [Fact]
    public void OnlyEntriesForTheRunningVersionAreKeptAndAMalformedOneEmptiesTheList()
    {
        var game = Game();
        var json = $$$"""
            {"data":[
              {"version":"{{{UIManager.RunningVersion}}}","id":3,"rate":0.5,"isReplace":true,
               "replaceData":{"name":"Snow Ball","description":"Winter night","itemNames":["09_Dress_Dress_03"]}},
              {"version":"0.0.1-old","id":4}
            ]}
            """;
        // Only entry 3 carries the running version; entry 4 is dropped for its other one.
        game.Ui.BackgroundRemoteConfigHandle(json);
        var entry = Assert.Single(game.Ui.bgConfigData.data);
        Assert.Equal(3, entry.id);
        Assert.True(entry.isReplace);
        Assert.Equal("Snow Ball", entry.replaceData.name);
        Assert.Equal(["09_Dress_Dress_03"], entry.replaceData.itemNames);

        using (var log = new Mirelle.Game.Tests.foundation.LogCapture())
        {
            // The handler catches the bad id, logs one error and empties the list, so entry 3 from
            // the earlier call is lost too. The announcement still counts as handled.
            game.Ui.BackgroundRemoteConfigHandle("{\"data\": [ {\"id\": \"not a number\"} ] }");
            Assert.Single(log.Lines, l => l.Level == Mirelle.Engine.Core.LogLevel.Error && l.Text.Contains("bg_remote_config"));
        }
        Assert.Empty(game.Ui.bgConfigData.data);
        Assert.True(game.Ui.isLoadBgConfigCompleted);
    }

    [Fact]
    public void ThemeBackgroundsArePreloadedOnlyOnceTheAnnouncementIsHandled()
    {
        _pictures.Add("Background/2.jpg", 2);
        _pictures.Add("Background/3_1.jpg", 31);
        var game = Game();
        Settle(game);
        // Even after the frames that would land a decode, theme 2 is absent, because the preload
        // waits for the announcement.
        Assert.False(game.Ui.dicBackground.ContainsKey("2"));
        // An empty text brings no entries but still marks the announcement handled, which releases
        // the preload.
        game.Ui.BackgroundRemoteConfigHandle("");
        Settle(game);
        Assert.True(game.Ui.dicBackground.ContainsKey("2"));
        // Alternative pictures are preloaded as well, under their file name without the extension.
        Assert.True(game.Ui.dicBackground.ContainsKey("3_1"));
    }
}
