/*
 * Builds the list of generators from a fixed set; each call to All constructs new instances, so
 * two callers share no generator object.
 */
namespace Mirelle.Content.Pipeline;

/// <summary>The list of generators. Add new generators here.</summary>
internal static class ContentRegistry
{
    public static IReadOnlyList<IContentGenerator> All() =>
    [
        new Backgrounds.BackgroundGenerator(),
        new Ui.UiSpriteGenerator(),
        new Sounds.SoundGenerator(),
        new Doll.DollGenerator(),
        new Battle.BattleTextGenerator(),
        new Rooms.RoomGenerator(),
    ];
}
