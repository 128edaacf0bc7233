namespace CoreUI;

using DataCore;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;
using SimpleDoll;

/// <summary>
/// The main scene: the long-lived managers, the background canvas (backgrounds and the loading screen,
/// drawn behind the doll), the screen canvas and the top canvas (toast, tap feedback, fade). It is built a
/// part a frame behind the launch scene's picture, so no frame of the start-up stalls on the whole build;
/// the roots are switched on together once every part exists.
/// </summary>
public static class MainSceneBuilder
{
    public const int BackgroundOrder = 0;
    public const int CharacterOrder = 10;
    public const int ScreenOrder = 20;
    public const int TopOrder = 30;

    public static IEnumerable<SceneBuildStep> Build(Scene scene)
    {
        var host = scene.Host;
        var assembly = new SceneAssembly(scene);

        var db = assembly.Root("DataBaseManager").AddComponent<DataBaseManager>();
        db.SetAuthoredContent(LeaderboardFile.Load(host), db.newItems);
        CoreSound.SoundManager.Create(assembly.Root("SoundManager"));
        assembly.Root("CategoryController").AddComponent<CategoryController>()._dataDefault = DollContent.Catalogue(host);
        yield return SceneBuildStep.NextFrame;
        var ui = assembly.Root("UIManager").AddComponent<UIManager>();
        ui.defaultItems = Pictures.ResourceText(host, DollContent.DefaultLooksPath) ?? "";
        var player = assembly.Root("Player", sortOrder: CharacterOrder);
        player.Layer = RenderLayer.Character;
        ui.player = DollContent.Build(player, isGetDataMain: true);
        yield return SceneBuildStep.NextFrame;
        SnapshotRig.Build(assembly, ui.player);
        var spawner = assembly.Root("AddressablesManager").AddComponent<AddressablesManager>();
        SpawnTable.RegisterTemplates(spawner.Templates);
        var sdk = assembly.Root("SDK");
        VelmoraSDK.SdkObject.Build(sdk);
        yield return SceneBuildStep.NextFrame;

        var theme = UiTheme.Current;
        var bgCanvas = assembly.Root("BGCanvas", isUi: true, BackgroundOrder);
        bgCanvas.AddComponent<Canvas>();
        new UiNode("backdrop") { Anchor = Anchors.Stretch, Image = theme.Shape(theme.Palette.Backdrop) }.Build(bgCanvas);
        new UiNode("gameBG") { Anchor = Anchors.Stretch, Active = false, Image = ui.gameBG = theme.Picture(null) }.Add<BackgroundFit>().Build(bgCanvas);
        // Rooms sit on the background, behind the doll and under the loading screen.
        spawner.furnitureTrans = Layer(bgCanvas, "FurnitureRooms");
        ui.loadingScr = LoadingScreen.Create(bgCanvas, host);
        yield return SceneBuildStep.NextFrame;

        var canvas = assembly.Root("Canvas", isUi: true, ScreenOrder);
        canvas.AddComponent<Canvas>();
        ui.snowVfx = SingleVFXController.CreateSnow(Layer(canvas, "SnowLayer"));
        ui.screenParent = Layer(canvas, "Screens");
        spawner.screenTrans = ui.screenParent;
        spawner.popupTrans = Layer(canvas, "Popups");
        // The opponent's doll is a world object like the player's.
        spawner.assetTrans = assembly.Root("Assets", sortOrder: CharacterOrder);

        var top = assembly.Root("HighestCanvas", isUi: true, TopOrder);
        ui.highestCanvas = top.AddComponent<Canvas>();
        // Above every screen and popup, below the fade and the curtain that cover everything.
        ui.highestParent = Layer(top, "HighestParent");
        ui.interAds = InterAds.InterAdsCustomController.Create(ui.highestParent);
        // Over the loading screen too: an offline start says why it waits.
        sdk.GetComponent<VelmoraSDK.SystemCheck>()!._internetDailog = NoInternetPopupController.Create(ui.highestParent).GetComponent<NoInternetPopupController>();
        new UiNode("fadeImg") { Anchor = Anchors.Stretch, Image = ui.fadeImg = theme.Shape(theme.Palette.Fade, takesTaps: true) }.Build(top);
        ui.transitionUI = TransitionUI.Create(top, host);
        new UiNode("notiTxt")
        {
            Anchor = Anchors.Bottom, Size = (900, 110), Position = (0, 420),
            Label = ui.notiTxt = theme.Outlined(theme.Text("", theme.Type.Body, theme.Palette.OnAccent), theme.Type.ToastOutline, theme.Palette.ToastOutline),
        }.Build(top);
        ui.touchVfx = DoubleVFXController.CreateTapEffect(top);

        yield return SceneBuildStep.Replace;
        assembly.Activate();
    }

    /// <summary>An empty full-screen holder for the objects of one layer of the canvas.</summary>
    private static GameObject Layer(GameObject canvas, string name) => new UiNode(name) { Anchor = Anchors.Stretch }.Build(canvas);
}
