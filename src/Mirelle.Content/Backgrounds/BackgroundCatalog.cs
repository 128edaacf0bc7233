namespace Mirelle.Content.Backgrounds;

using Mirelle.Content.Backgrounds.Scenes;

/// <summary>Every background the game loads: the seven UI screens, the ten battle themes and the four alternates.</summary>
public static class BackgroundCatalog
{
    public static IReadOnlyList<BackgroundScene> All { get; } =
    [
        new HomeScene(),
        new ProgressScene(),
        new WinScene(),
        new LoseScene(),
        new GalleryScene(),
        new RandomThemeScene(),
        new InGameScene(),
        new PartyScene(),
        new BeachScene(),
        new SpringGardenScene(),
        new ConcertScene(),
        new StageScene(),
        new LoungeScene(),
        new SunsetScene(),
        new GymScene(),
        new FantasyCastleScene(),
        new CosyHomeScene(),
        new WeddingScene(),
        new GalaScene(),
        new HalloweenScene(),
        new PrincessBallroomScene(),
    ];
}
