namespace Mirelle.Content.Ui;

using Mirelle.Content.Ui.Sprites;

/// <summary>Every UI sprite, in manifest order.</summary>
public static class UiSpriteCatalog
{
    public static IReadOnlyList<UiSprite> All { get; } =
    [
        .. CurrencyIcons.All(),
        .. ButtonSprites.All(),
        .. PanelSprites.All(),
        .. BadgeSprites.All(),
        .. ToggleSprites.All(),
        .. CurtainSprite.All(),
        .. GuideSprites.All(),
        .. ParticleSprites.All(),
        .. LoadingSprites.All(),
        .. MenuIcons.All(),
        .. AppIconSprite.All(),
        // Home screen and poses.
        .. HomeSprites.All(),
        // Saving looks and the background selection.
        .. SavingSprites.All(),
        // The dress-up editor and its gift boxes.
        .. EditorSprites.All(),
        .. GiftSprites.All(),
        // Archives, daily bonus, ranking, profile and the small dialogs.
        .. ArchiveSprites.All(),
        .. DialogArtSprites.All(),
        .. DailyBonusSprites.All(),
        .. RankingSprites.All(),
        .. AvatarSprites.All(),
        .. FlagSprites.All(),
        // The fashion battle.
        .. BattleSprites.All(),
        // The simulated ad network's house adverts and the services' dialogs.
        .. HouseAdSprites.All(),
        .. AdCreativeSprites.All(),
        // The leaderboard ladder, the unlock show and the collection.
        .. LadderSprites.All(),
        .. UnlockShowSprites.All(),
        .. CollectionSprites.All(),
        // The furniture rooms.
        .. RoomSprites.All(),
    ];
}
