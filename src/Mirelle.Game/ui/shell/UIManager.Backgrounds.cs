/*
 * Puts backgrounds, avatars and other pictures on screen, decoding them from files as needed. A
 * request for a background goes through SetCachedOrDecode, which shows a cached sprite at once or
 * hands the file to DecodeInto; AwaitDecode then polls the decoder from a routine and passes the
 * finished sprite to a callback. Backgrounds are kept in dicBackground under a byte budget,
 * avatars in dicAvatars. Preloads fill the same stores under the same keys, so later requests can
 * find them. Theme preloading waits for isLoadBgConfigCompleted, which
 * BackgroundRemoteConfigHandle raises even for empty text.
 */
namespace CoreUI;

using System.Reflection;
using System.Text.Json;
using Mirelle.Assets;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

public sealed partial class UIManager
{
    public const string HOME_BG = BackgroundNames.Home;
    public const string PROGRESS_BG = BackgroundNames.Progress;
    public const string WIN_BG = BackgroundNames.Win;
    public const string LOSE_BG = BackgroundNames.Lose;
    public const string GALLERY_BG = BackgroundNames.Gallery;
    public const string RANROMTHEME_BG = BackgroundNames.RandomTheme;
    public const string INGAME_BG = BackgroundNames.InGame;

    public const int ThemeBackgroundCount = BackgroundNames.ThemeCount;
    public const int AvatarCount = PicturePaths.AvatarCount;

    /// <summary>
    /// Pixel bytes the background cache may keep: the seven UI backgrounds and a theme at the generated
    /// 1080 x 2400. Every background kept costs its pixels here and a copy in the window's textures.
    /// </summary>
    public const long BackgroundBudgetBytes = 80L << 20;

    /// <summary>Announcements this short cannot hold an entry and are ignored.</summary>
    public const int MinimumAnnouncementLength = 14;

    /// <summary>
    /// Only the preload reads this list; a background left out of it would still be decoded when
    /// first asked for.
    /// </summary>
    private static readonly string[] UiBackgrounds = [HOME_BG, PROGRESS_BG, WIN_BG, LOSE_BG, GALLERY_BG, RANROMTHEME_BG, INGAME_BG];

    /// <summary>
    /// System.Text.Json skips public fields unless told otherwise. Names still have to match in
    /// case.
    /// </summary>
    private static readonly JsonSerializerOptions AnnouncementJson = new() { IncludeFields = true };

    public Image? gameBG;
    public readonly PictureCache dicBackground;
    public readonly Dictionary<int, Sprite> dicAvatars = new();
    /// <summary>
    /// A copy of the shared list, so changing it here leaves BackgroundNames untouched. SetSecondBG
    /// and the theme preload read it when they run.
    /// </summary>
    public List<int> lstSwitchBg = [.. BackgroundNames.AlternativeThemes];
    public AllBackgroundConfigData bgConfigData = new();

    /// <summary>The version the announcement's entries are matched against.</summary>
    public static string RunningVersion { get; } =
        typeof(UIManager).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0";

    /// <summary>
    /// Built here because a field initializer cannot pass instance methods. The budget is
    /// 83,886,080 bytes: at four bytes a pixel a 1080 x 2400 picture takes 10,368,000, so eight fit
    /// and a ninth does not.
    /// </summary>
    public UIManager() => dicBackground = new PictureCache(BackgroundBudgetBytes, IsOnScreen, FreeUnlessDrawn);

    private bool IsOnScreen(Sprite picture) => ReferenceEquals(gameBG?.Sprite, picture);

    /// <summary>Frees a background dropped from the cache, unless an image still shows it.</summary>
    private void FreeUnlessDrawn(Sprite picture)
    {
        // Compares textures, not sprites, because two sprites can share one texture and disposing
        // it would blank both. Without a scene there is nothing to search and the texture is
        // disposed.
        if (GameObject.Scene is { } scene)
            foreach (var go in scene.AllObjects())
                foreach (var image in go.GetComponents<Image>())
                    if (ReferenceEquals(image.Sprite?.Texture, picture.Texture)) return;
        picture.Texture.Dispose();
    }

    public void SetBG(Sprite picture)
    {
        if (gameBG is null) return;
        // A preloaded picture may not be read yet; start now rather than when first drawn.
        picture.Texture.Prefetch();
        gameBG.Sprite = picture;
        // White clears any tint left on the image, so the picture shows in its own colours.
        gameBG.Color = Color.White;
        gameBG.GameObject.SetActive(true);
    }

    public Sprite? GetBG() => gameBG?.Sprite;

    public void SetHomeBG() => SetUiBackground(HOME_BG);
    public void SetInGameBG() => SetUiBackground(INGAME_BG);
    public void SetWinBG() => SetUiBackground(WIN_BG);
    public void SetLoseBG() => SetUiBackground(LOSE_BG);
    public void SetLeaderboardBG() => SetUiBackground(PROGRESS_BG);
    public void SetGalleryBG() => SetUiBackground(GALLERY_BG);
    public void SetRandomThemeBG() => SetUiBackground(RANROMTHEME_BG);
    public void SetFurnitureBg() => SetWinBG();

    public void SetFirstBG(int id)
    {
        // Ids start at 1; zero or less means no theme was chosen and gives the in-game background.
        if (id <= 0) { SetInGameBG(); return; }
        SetCachedOrDecode(BackgroundNames.Theme(id), ThemeFile(id, alternative: false));
    }

    public void SetSecondBG(int id)
    {
        if (id <= 0) { SetInGameBG(); return; }
        // Only ids listed in lstSwitchBg have a second picture; any other id shows the same one as
        // SetFirstBG, under the same cache key.
        var alternative = lstSwitchBg.Contains(id);
        SetCachedOrDecode(ThemeKey(id, alternative), ThemeFile(id, alternative));
    }

    private static string ThemeKey(int id, bool alternative) =>
        alternative ? BackgroundNames.ThemeAlternative(id) : BackgroundNames.Theme(id);

    /// <summary>
    /// The cache key also names the file, so a key and its picture cannot drift apart.
    /// </summary>
    private static string ThemeFile(int id, bool alternative) => PicturePaths.Background(ThemeKey(id, alternative));

    private void SetUiBackground(string name) => SetCachedOrDecode(name, PicturePaths.Background(name));

    private void SetCachedOrDecode(string key, string file)
    {
        if (dicBackground.TryGetValue(key, out var cached))
        {
            SetBG(cached);
            return;
        }
        DecodeInto(file, sprite =>
        {
            // Shown before it is stored, so IsOnScreen already answers true for this sprite while
            // the cache takes it in.
            SetBG(sprite);
            dicBackground[key] = sprite;
        });
    }

    /// <summary>
    /// With a cached avatar the action runs before this returns; otherwise it runs in a later step
    /// of the routine, and not at all if the decode yields nothing.
    /// </summary>
    public void LoadCharacterAvatar(Image? image, int id, Action? action)
    {
        if (!Exists(image)) return;
        if (dicAvatars.TryGetValue(id, out var cached))
        {
            image.Sprite = cached;
            image.GameObject.SetActive(true);
            RunSafely(action);
            return;
        }
        DecodeInto(PicturePaths.Avatar(id), sprite =>
        {
            // The image may have been destroyed during the decode, so it is checked again; in that
            // case the avatar is not cached and the action does not run.
            if (!Exists(image)) return;
            image.Sprite = sprite;
            dicAvatars[id] = sprite;
            RunSafely(action);
        });
    }

    // A destroyed image counts as missing, like any released object.
    private static bool Exists([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Image? image) =>
        image is not null && !image.IsDestroyed && GameObject.Alive(image.GameObject);

    /// <summary>
    /// Nothing is cached here: each call decodes the file again.
    /// </summary>
    public void LoadImageFromAssetFolder(Image? image, string path, Action? action) =>
        DecodeInto(path, sprite =>
        {
            if (!Exists(image)) return;
            image.Sprite = sprite;
            RunSafely(action);
        });

    /// <summary>The same for a picture used outside an image: <paramref name="apply"/> receives it.</summary>
    public void LoadImageFromAssetFolder(Action<Sprite> apply, string path, Action? action) =>
        DecodeInto(path, sprite => { apply(sprite); RunSafely(action); });

    public void LoadImageResources(Image? image, string path, Action? action) =>
        DecodeInto(path, sprite =>
        {
            if (!Exists(image)) return;
            image.Sprite = sprite;
            RunSafely(action);
        }, resources: true);

    public void LoadImageResources(Action<Sprite> apply, string path, Action? action) =>
        DecodeInto(path, sprite => { apply(sprite); RunSafely(action); }, resources: true);

    public void PreloadAvatar()
    {
        for (var id = 1; id <= AvatarCount; id++)
        {
            // A for loop shares one variable among its callbacks, which run after the loop has
            // ended. Without this copy they would all store under AvatarCount + 1.
            var avatarId = id;
            DecodeInto(PicturePaths.Avatar(avatarId), sprite => dicAvatars[avatarId] = sprite);
        }
    }

    public void PreloadUIBackgrounds()
    {
        foreach (var name in UiBackgrounds)
            DecodeInto(PicturePaths.Background(name), sprite =>
            {
                dicBackground.Preload(name, sprite);
                // The loading screen hands over to home: its background is made ready behind it.
                if (name == HOME_BG && isFirstLoading) TextureWarmup.Of(Host).Request(sprite.Texture);
            }, peek: true);
    }

    public void WaitBackgroundRemoteConfig() => StartRoutine(PreloadThemesWhenAnnounced());

    private IEnumerator<object?> PreloadThemesWhenAnnounced()
    {
        // Holds the themes back until the announcement has been handled, whether it was good, bad
        // or empty.
        yield return Wait.Until(() => isLoadBgConfigCompleted);
        for (var id = 1; id <= ThemeBackgroundCount; id++) PreloadTheme(id, alternative: false);
        foreach (var id in lstSwitchBg) PreloadTheme(id, alternative: true);
    }

    private void PreloadTheme(int id, bool alternative)
    {
        // Computed now and captured, so the sprite is stored under the key that SetFirstBG and
        // SetSecondBG look up.
        var key = ThemeKey(id, alternative);
        DecodeInto(ThemeFile(id, alternative), sprite => dicBackground.Preload(key, sprite), peek: true);
    }

    /// <summary>Keeps the announced entries meant for this version; a bad announcement leaves none.</summary>
    public void BackgroundRemoteConfigHandle(string? json)
    {
        // Text of 14 characters is skipped and 15 is parsed; {"data":[]} has 11, so it never
        // reaches the parser.
        if (!string.IsNullOrEmpty(json) && json.Length > MinimumAnnouncementLength)
        {
            try
            {
                // The JSON literal null parses to a null object; throwing sends it down the same
                // path as malformed text.
                var parsed = JsonSerializer.Deserialize<AllBackgroundConfigData>(json, AnnouncementJson)
                             ?? throw new JsonException("announcement is null");
                // Versions must match exactly. Matches are added to the entries already held, so a
                // second announcement extends the first.
                foreach (var entry in parsed.data ?? [])
                    if (entry is not null && entry.version == RunningVersion) bgConfigData.data.Add(entry);
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
            {
                Log.Error($"bg_remote_config unreadable: {e.Message}");
                // Drops entries from earlier announcements too, not just those of the unreadable
                // one.
                bgConfigData = new AllBackgroundConfigData();
            }
        }
        // Set outside the try so that ignored or unreadable text also releases the routine waiting
        // in PreloadThemesWhenAnnounced.
        isLoadBgConfigCompleted = true;
    }

    /// <param name="peek">Only size the picture now and read its pixels when first drawn: a preload then
    /// costs no memory for a background that may never be shown.</param>
    private void DecodeInto(string path, Action<Sprite> onDecoded, bool resources = false, bool peek = false)
    {
        var folder = resources ? Host.Files?.ResourceFolder : Host.Files?.AssetFolder;
        var decoder = peek ? PictureDecoder.Start(folder, path, ImageCodec.Peek) : PictureDecoder.Start(folder, path);
        // When no decoder starts, the callback never runs and the caller is not told.
        if (decoder is not null) StartRoutine(AwaitDecode(decoder, onDecoded));
    }

    private IEnumerator<object?> AwaitDecode(PictureDecoder decoder, Action<Sprite> onDecoded)
    {
        // Yielding first means the callback never runs inside the DecodeInto call, even if the
        // decoder is already done.
        yield return null;
        if (Host.WaitForLoads) decoder.Finish();
        while (!decoder.IsDone) yield return null;
        // A failed decode ends here without the callback, so the image keeps what it showed
        // before.
        if (decoder.Result is not { } sprite) yield break;
        try { onDecoded(sprite); }
        catch (Exception e) { Log.Warning($"picture {decoder.Path}: {e.Message}"); }
    }

    /// <summary>
    /// Leaves isLoadBgConfigCompleted as it is; only the entries are dropped.
    /// </summary>
    private void ResetBackgroundConfig() => bgConfigData = new AllBackgroundConfigData();
}
