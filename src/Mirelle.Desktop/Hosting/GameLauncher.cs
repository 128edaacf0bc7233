namespace Mirelle.Desktop.Hosting;

using System.Numerics;
using DataCore;
using Mirelle.Content.Pipeline;
using Mirelle.Desktop.CommandLine;
using Mirelle.Engine;
using Mirelle.Engine.Audio;
using Mirelle.Engine.Core;
using Mirelle.Engine.Files;
using Mirelle.Engine.Storage;
using Mirelle.Game;

/// <summary>Builds the game's host the same way for the window and the headless runner.</summary>
public static class GameLauncher
{
    /// <summary>The content folder for this build, generated first when missing.</summary>
    public static ContentLocation EnsureContent(DesktopFolders folders, Action<int, int, string>? progress = null) =>
        ContentBuilder.EnsureBuilt(folders.ContentCache, (done, total, label) =>
        {
            Log.Info($"content: {done}/{total} {label}");
            progress?.Invoke(done, total, label);
        });

    public static GameHost CreateHost(DesktopOptions options, DesktopFolders folders, ContentLocation content, Vector2 screenSize,
        IAudioDevice? audio = null)
    {
        var prefs = new SqlitePreferences(Path.Combine(folders.Data, SqlitePreferences.DefaultFileName));
        var host = new GameHost(prefs)
        {
            Files = new GameFiles(folders.Data, content.AssetFolder, content.ResourceFolder),
            Gallery = new FolderGallery(PicturesFolder.Resolve(), options.GalleryDir),
        };
        if (audio is not null) host.Audio = audio;
        if (options.Seed is { } seed)
        {
            host.Random = new GameRandom(seed);
            Extensions.SeedShuffle(seed);
        }
        host.Device.ForceOffline = options.Offline;
        host.Resize(screenSize);
        GameSetup.Install(host);
        // The game sets its canvas rule while installing; apply it to the real window size.
        host.Resize(screenSize);
        return host;
    }

    /// <summary>Closes the preferences file cleanly at exit.</summary>
    public static void Shutdown(GameHost host)
    {
        if (host.Prefs is IDisposable disposable) disposable.Dispose();
        host.Audio.Dispose();
    }
}
