namespace CoreUI;

using System.Numerics;
using DataCore;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;
using SimpleDoll;

/// <summary>
/// The main scene: the long-lived managers, the background canvas (backgrounds and the loading screen,
/// drawn behind the doll), the screen canvas and the top canvas (toast, tap feedback, fade).
/// </summary>
public static class MainSceneBuilder
{
    public const int BackgroundOrder = 0;
    public const int CharacterOrder = 10;
    public const int ScreenOrder = 20;
    public const int TopOrder = 30;

    private static readonly Vector2 BottomCentre = new(0.5f, 0f);

    public static void Build(Scene scene)
    {
        var host = scene.Host;
        var assembly = new SceneAssembly(scene);

        assembly.Root("DataBaseManager").AddComponent<DataBaseManager>();
        CoreSound.SoundManager.Create(assembly.Root("SoundManager"));
        assembly.Root("CategoryController").AddComponent<CategoryController>()._dataDefault = DollContent.Catalogue(host);
        var ui = assembly.Root("UIManager").AddComponent<UIManager>();
        ui.defaultItems = Pictures.ResourceText(host, DollContent.DefaultLooksPath) ?? "";
        var player = assembly.Root("Player", sortOrder: CharacterOrder);
        player.Layer = RenderLayer.Character;
        ui.player = DollContent.Build(player, isGetDataMain: true);
        var spawner = assembly.Root("AddressablesManager").AddComponent<AddressablesManager>();
        SpawnTable.RegisterTemplates(spawner.Templates);

        var bgCanvas = assembly.Root("BGCanvas", isUi: true, BackgroundOrder);
        bgCanvas.AddComponent<Canvas>();
        UiBuild.Image(UiBuild.Fill(bgCanvas, "backdrop"), null, Color.FromHex("#FCE4EC"));
        var gameBg = UiBuild.Fill(bgCanvas, "gameBG");
        ui.gameBG = UiBuild.Image(gameBg, null);
        gameBg.AddComponent<BackgroundFit>();
        gameBg.SetActive(false);
        // Rooms sit on the background, behind the doll and under the loading screen.
        spawner.furnitureTrans = UiBuild.Fill(bgCanvas, "FurnitureRooms");
        ui.loadingScr = LoadingScreen.Create(bgCanvas, host);

        var canvas = assembly.Root("Canvas", isUi: true, ScreenOrder);
        canvas.AddComponent<Canvas>();
        ui.snowVfx = SingleVFXController.CreateSnow(UiBuild.Fill(canvas, "SnowLayer"));
        ui.screenParent = UiBuild.Fill(canvas, "Screens");
        spawner.screenTrans = ui.screenParent;
        spawner.popupTrans = UiBuild.Fill(canvas, "Popups");
        // The opponent's doll is a world object like the player's.
        spawner.assetTrans = assembly.Root("Assets", sortOrder: CharacterOrder);

        var top = assembly.Root("HighestCanvas", isUi: true, TopOrder);
        ui.highestCanvas = top.AddComponent<Canvas>();
        // Above every screen and popup, below the fade and the curtain that cover everything.
        ui.highestParent = UiBuild.Fill(top, "HighestParent");
        var fade = UiBuild.Fill(top, "fadeImg");
        ui.fadeImg = UiBuild.Image(fade, null, Color.Black, raycast: true);
        ui.transitionUI = TransitionUI.Create(top, host);
        var toast = UiBuild.Rect(top, "notiTxt", new Vector2(900, 110), new Vector2(0, 420), BottomCentre);
        ui.notiTxt = UiBuild.Label(toast, "", 46, Color.White);
        ui.notiTxt.Effect = TextEffect.Outline;
        ui.notiTxt.EffectColor = Color.FromHex("#B0446ACC");
        ui.notiTxt.EffectSize = 4;
        ui.touchVfx = DoubleVFXController.CreateTapEffect(top);

        assembly.Activate();
    }
}
