/*
 * Takes the background and logo sprites from the launch scene after one frame, moves on to the
 * main scene, and checks that the loading screen's images hold the very same textures.
 */
namespace Mirelle.Game.Tests.shell;

using CoreUI;
using Mirelle.Engine.Ui;
using Mirelle.Game.Tests.visual;

[Collection(ProcessStateCollection.Name)]
public class LaunchArtTests
{
    /// <summary>
    /// Null stands for a missing path, an object hidden by itself or a parent, or one without an
    /// Image, so a sprite found here belongs to an active object.
    /// </summary>
    private static Image? ImageAt(StartupHost game, string path) =>
        game.Host.ActiveScene!.FindByPath(path) is { ActiveInHierarchy: true } o ? o.GetComponent<Image>() : null;

    [Fact]
    public void The_first_frame_shows_the_loading_picture_and_logo_and_the_loading_screen_reuses_them()
    {
        var game = new StartupHost(files: VisualContent.Files());
        game.Frames(1);
        Assert.Equal(GameSetup.LaunchSceneIndex, game.Host.ActiveScene!.BuildIndex);
        // Both sprites are taken before ToMainScene, because the lookup searches whichever scene
        // is active.
        var background = ImageAt(game, "LaunchCanvas/background")?.Sprite;
        var logo = ImageAt(game, "LaunchCanvas/logo")?.Sprite;
        Assert.NotNull(background);
        Assert.NotNull(logo);
        Assert.Equal(LoadingScreen.BackgroundSprite, background.Name);

        game.ToMainScene();
        Assert.True(game.Loading.IsVisible);
        // The same decoded pictures: the hand-over neither decodes them again nor changes what shows.
        var loadingPath = game.Loading.GameObject.Path;
        Assert.Same(background.Texture, ImageAt(game, loadingPath + "/background")?.Sprite?.Texture);
        Assert.Same(logo.Texture, ImageAt(game, loadingPath + "/logo")?.Sprite?.Texture);
    }
}
