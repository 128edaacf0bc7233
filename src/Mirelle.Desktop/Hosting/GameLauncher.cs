namespace Mirelle.Desktop.Hosting;

using System.Numerics;
using DataCore;
using Mirelle.Content.Pipeline;
using Mirelle.Desktop.CommandLine;
using Mirelle.Desktop.Settings;
using Mirelle.Engine;
using Mirelle.Engine.Audio;
using Mirelle.Engine.Core;
using Mirelle.Engine.Files;
using Mirelle.Engine.Storage;
using Mirelle.Game;
using VelmoraSDK;

/// <summary>Builds the game's host the same way for the window and the headless runner.</summary>
public static class GameLauncher
{
    /// <summary>
    /// The content folder for this build, generated first when missing or damaged. A cache folder that
    /// cannot be created or written (read-only, a file in the way) gives way to a private temporary one.
    /// </summary>
    public static ContentLocation EnsureContent(DesktopFolders folders, Action<int, int, string>? progress = null)
    {
        Action<int, int, string> report = (done, total, label) =>
        {
            Log.Info($"content: {done}/{total} {label}");
            progress?.Invoke(done, total, label);
        };
        try
        {
            return ContentBuilder.EnsureBuilt(folders.ContentCache, report);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var fallback = PrivateCache.Folder();
            Log.Warning($"the content cache {folders.ContentCache} cannot be used ({e.Message}); using the private cache {fallback}");
            return ContentBuilder.EnsureBuilt(fallback, report);
        }
    }

    /// <summary>
    /// Off the frame loop: removes content versions no copy uses any more, then hashes the content in use
    /// against its manifest. Damage found this late is logged and repaired at the next start, since the
    /// running game has already loaded most of its art.
    /// </summary>
    public static Task CheckContentInBackground(ContentLocation content) =>
        Task.Run(() =>
        {
            ContentBuilder.RemoveOtherVersions(content);
            ContentBuilder.CheckHashes(content);
        });

    public static GameHost CreateHost(DesktopOptions options, DesktopFolders folders, ContentLocation content, Vector2 screenSize,
        IAudioDevice? audio = null, DesktopSettings? settings = null)
    {
        var (prefs, notice) = OpenPreferences(folders.Data);
        var host = new GameHost(prefs)
        {
            Files = new GameFiles(folders.Data, content.AssetFolder, content.ResourceFolder),
            StorageNotice = notice,
            Gallery = new FolderGallery(PicturesFolder.Resolve(), options.GalleryDir),
        };
        host.Device.UrlOpener = new ShellUrlOpener();
        host.Device.NetworkSettings = new DesktopNetworkSettings();
        if (audio is not null) host.Audio = audio;
        if (options.Seed is { } seed)
        {
            host.Random = new GameRandom(seed);
            Extensions.SeedShuffle(seed);
        }
        host.Device.ForceOffline = options.Offline;
        InstallServices(host, ServiceKnobs.Read(settings, options), folders.Data);
        host.Resize(screenSize);
        GameSetup.Install(host);
        // The game sets its canvas rule while installing; apply it to the real window size.
        host.Resize(screenSize);
        return host;
    }

    /// <summary>
    /// The saved state in the data folder, or, when the folder cannot be used, a store in memory and the
    /// notice that tells the player nothing will be saved.
    /// </summary>
    public static (IPreferences Prefs, StorageNotice? Notice) OpenPreferences(string dataFolder)
    {
        if (DataFolderCheck.Problem(dataFolder) is { } problem)
        {
            var reason = $"the data folder {dataFolder} cannot be used ({problem})";
            Log.Error($"preferences: {reason}; progress of this run will not be saved");
            return (new MemoryPreferences(), new StorageNotice(null, 0, reason, dataFolder));
        }
        var prefs = new SqlitePreferences(Path.Combine(dataFolder, SqlitePreferences.DefaultFileName));
        return (prefs, prefs.Notice);
    }

    /// <summary>The services' knobs for the run and the event log in the data folder, fed by every event the game sends.</summary>
    private static void InstallServices(GameHost host, SdkSettings sdk, string dataFolder)
    {
        sdk.ApplyTo(host);
        var writer = new EventLogWriter(dataFolder, sdk.CollectorUrl);
        host.Services.GetOrAdd(_ => writer);
        host.Services.GetOrAdd(h => new GameEvents(h)).Sink = writer;
    }

    /// <summary>Writes what is still pending and closes the preferences file and the event log cleanly at exit.</summary>
    public static void Shutdown(GameHost host)
    {
        host.Services.Get<EventLogWriter>()?.Dispose();
        if (host.Prefs is IDisposable disposable) disposable.Dispose();
        host.Audio.Dispose();
    }
}
