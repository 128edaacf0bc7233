namespace CoreUI;

using DataCore;
using Mirelle.Assets;
using Mirelle.Engine.Core;
using Mirelle.Engine.Device;
using Mirelle.Engine.Files;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Ui;
using VelmoraSDK;

/// <summary>
/// Keeping a finished look: a square snapshot into a numbered archive slot (picture file plus saved outfit
/// and background), or a full-screen picture into the device gallery. Pictures are JPEG (the archive's
/// keep their ".png" names; readers decode by content), encoded and written off the main thread.
/// </summary>
public sealed partial class UIManager
{
    public const string THUMBNAILS_FOLDER = "Thumbnails";
    public const string SCREENSHOTS_FOLDER = "Screenshots";
    public const string SHOT_FILE_PREFIX = "screenshot_";
    public const string SHOT_FILE_EXTENSION = ".png";
    public const int JPEG_QUALITY = 75;

    public const string GALLERY_ALBUM = "Mirelle";
    public const string GALLERY_FILE_PREFIX = "MirelleSS";
    public const string GALLERY_FILE_EXTENSION = ".jpg";

    public const string SaveUnsuccessfulText = "Save Unsuccessful";
    public const string SavedToLibraryText = "Saved To Library";
    public const string UnableToSaveText = "Unable To Save";
    public const float SaveToastTime = 0.75f;

    /// <summary>Looks up to this count send an attribution event; up to <see cref="TrackedLooks"/> also an analytics one.</summary>
    public const int AttributedLooks = 20;
    public const int TrackedLooks = 11;

    /// <summary>Frames waited after a save before it is reported.</summary>
    public const int SaveReportFrames = 2;

    /// <summary>The picture an archive slot gets when the snapshot fails.</summary>
    public Texture2D? defaultArchiveTex;

    /// <summary>The last archive thumbnail made.</summary>
    public Texture2D? thumbnailTexture;

    public void SaveToArchives(Action<bool>? act, int bgId)
    {
        if (Player is not { } doll)
        {
            StoreLook(FallbackArchiveTexture(), act, bgId);
            return;
        }
        doll.ScreenShoot(tex => StoreLook(tex, act, bgId), () => StoreLook(FallbackArchiveTexture(), act, bgId));
        if (Spawned(gameScr)) gameScr!.TrackingFavouriteItem();
    }

    public void SaveToGallery(Action<bool>? act)
    {
        if (Player is not { } doll)
        {
            GalleryFailed(act);
            return;
        }
        doll.ScreenShootFullBody(tex => StartRoutine(StoreInGallery(tex, act)), () => GalleryFailed(act));
    }

    public string GetThumbnailPath(int id) => SlotPath(THUMBNAILS_FOLDER, id);

    public string GetScreenshotPath(int id) => SlotPath(SCREENSHOTS_FOLDER, id);

    /// <summary>
    /// A picture file as a sprite centred on its middle; PNG or JPEG whatever the name says. A missing
    /// file or one that is not a picture gives the fallback picture (null only when there is none).
    /// </summary>
    public Sprite? LoadSpriteByPath(string path)
    {
        // The slot's file is rewritten when the look is saved again, so this picture keeps its pixels.
        var texture = File.Exists(path) ? ImageCodec.Load(path, reloadable: false) : null;
        if (texture is null)
        {
            Log.Warning($"archive picture {Path.GetFileName(path)}: missing or not a picture, showing the fallback");
            texture = FallbackArchiveTexture();
        }
        return texture is null ? null : new Sprite(texture, name: Path.GetFileName(path));
    }

    public void DeleteArchiveFile(int id)
    {
        var name = SlotFileName(id);
        DeleteFile(THUMBNAILS_FOLDER, name);
        DeleteFile(SCREENSHOTS_FOLDER, name);
    }

    /// <summary>A copy of <paramref name="tex"/> at width × height (stretched to fit).</summary>
    public static Texture2D Resize(Texture2D tex, int width, int height) => ImageCodec.Resize(tex, width, height);

    public void SaveTexturesToJpg(Texture2D tex, int id)
    {
        var path = GetScreenshotPath(id);
        if (path == "") return;
        try
        {
            AtomicFile.WriteAllBytes(path, ImageCodec.EncodeJpeg(tex, JPEG_QUALITY));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Warning($"screenshot {id}: not written ({e.Message})");
        }
    }

    /// <summary>Creates <paramref name="folder"/> in the data folder if missing and tells whether the file is there.</summary>
    public bool CheckFileExist(string folder, string fileName)
    {
        if (DataFile(folder, fileName) is not { } path) return false;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"folder {folder}: cannot be made ({e.Message})");
        }
        return File.Exists(path);
    }

    public void DeleteFile(string folder, string fileName)
    {
        if (DataFile(folder, fileName) is not { } path || !File.Exists(path)) return;
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{folder}/{fileName}: not deleted ({e.Message})");
        }
    }

    public static string GalleryFileName(int n) => GALLERY_FILE_PREFIX + n + GALLERY_FILE_EXTENSION;

    private static string SlotFileName(int id) => SHOT_FILE_PREFIX + id + SHOT_FILE_EXTENSION;

    private string SlotPath(string folder, int id)
    {
        var name = SlotFileName(id);
        CheckFileExist(folder, name);
        return DataFile(folder, name) ?? "";
    }

    private string? DataFile(string folder, string fileName)
    {
        if (Host.Files is not { } files) return null;
        try
        {
            return files.DataPath(folder + "/" + fileName);
        }
        catch (ArgumentException e)
        {
            Log.Warning($"{folder}/{fileName}: {e.Message}");
            return null;
        }
    }

    private Texture2D? FallbackArchiveTexture() => defaultArchiveTex ??= UiSprites.For(Host).Get(SpriteNames.ArchiveFallback)?.Texture;

    private void StoreLook(Texture2D? tex, Action<bool>? act, int bgId)
    {
        if (DataBaseManager.Instance is not { } db)
        {
            Log.Warning("no saved state: the look cannot be kept");
            SaveFailed(act);
            return;
        }
        var looks = db.GetAmountCharacterCreated() + 1;
        db.SetAmountCharacterCreated(looks);
        if (looks <= AttributedLooks)
        {
            SDKManager.PushAFEvent("completed_level_" + looks);
            if (looks <= TrackedLooks) SDKManager.AddTrackingEvent("finish_doll_" + (looks - 1));
        }
        var editing = editArchiveId > 0;
        var id = editing ? editArchiveId : db.GetAmountSavedArchives() + 1;
        StartRoutine(StoreSlot(tex, act, bgId, id, isNewSlot: !editing, GetDataAllItem()));
    }

    // The slot is recorded only once its picture is safely on disk, so a failed write leaves no slot behind.
    private IEnumerator<object?> StoreSlot(Texture2D? tex, Action<bool>? act, int bgId, int id, bool isNewSlot, string outfit)
    {
        if (tex is null)
        {
            Log.Warning($"archive {id}: no picture to keep");
            SaveFailed(act);
            yield break;
        }
        var path = GetThumbnailPath(id);
        var job = WorkerJob<ArchiveThumbnail>.Start($"archive {id}", () => ArchiveThumbnail.Make(tex, path, JPEG_QUALITY));
        if (Host.WaitForLoads) job.Finish();
        while (!job.IsDone) yield return null;
        if (job.Result is not { } made || DataBaseManager.Instance is not { } db)
        {
            SaveFailed(act);
            yield break;
        }
        thumbnailTexture = made.Texture;
        if (isNewSlot) db.SetAmountSavedArchives(id);
        db.SetArchivesBackgroundId(id, bgId);
        db.SetArchivesFullItem(id, outfit);
        if (db.GetChoosedOutfitId() == id) SaveDataMain();
        for (var i = 0; i < SaveReportFrames; i++) yield return Wait.EndOfFrame;
        act?.Invoke(true);
    }

    private void SaveFailed(Action<bool>? act)
    {
        ShowNotification(SaveUnsuccessfulText, SaveToastTime);
        act?.Invoke(false);
    }

    private IEnumerator<object?> StoreInGallery(Texture2D? tex, Action<bool>? act)
    {
        if (tex is null)
        {
            GalleryFailed(act);
            yield break;
        }
        var job = WorkerJob<byte[]>.Start("gallery picture", () => ImageCodec.EncodeJpeg(tex, JPEG_QUALITY));
        if (Host.WaitForLoads) job.Finish();
        while (!job.IsDone) yield return null;
        if (job.Result is not { Length: > 0 } jpeg || DataBaseManager.Instance is not { } db)
        {
            GalleryFailed(act);
            yield break;
        }
        try
        {
            var gallery = Host.Gallery ?? throw new IOException("this device has no gallery");
            // A picture already there under the next name is the player's: skip to the next free one.
            var (where, n) = SaveUnderFreeName(gallery, GalleryFileName, db.GetGalleryId() + 1, jpeg);
            db.SetGalleryId(n);
            Log.Info($"gallery: saved {where}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error("error save to gallery:" + e.Message);
            GalleryFailed(act);
            yield break;
        }
        for (var i = 0; i < SaveReportFrames; i++) yield return Wait.EndOfFrame;
        ShowNotification(SavedToLibraryText, SaveToastTime);
        act?.Invoke(true);
    }

    private void GalleryFailed(Action<bool>? act)
    {
        ShowNotification(UnableToSaveText, SaveToastTime);
        act?.Invoke(false);
    }

    /// <summary>
    /// Saves under the first free numbered name from <paramref name="first"/>. A name taken between the check
    /// and the write (another program saving into the same folder) moves on to the next one.
    /// </summary>
    private static (string Where, int Number) SaveUnderFreeName(IGallerySaver gallery, Func<int, string> name, int first, byte[] bytes)
    {
        const int Attempts = 100;
        var n = first;
        for (var attempt = 1; ; attempt++, n++)
        {
            while (gallery.Contains(GALLERY_ALBUM, name(n))) n++;
            try
            {
                return (gallery.Save(GALLERY_ALBUM, name(n), bytes), n);
            }
            catch (IOException) when (attempt < Attempts && gallery.Contains(GALLERY_ALBUM, name(n)))
            {
            }
        }
    }
}
