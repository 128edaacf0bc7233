namespace Mirelle.Game.Tests.saving;

using CoreUI;
using DataCore;
using Mirelle.Engine.Files;
using Mirelle.Game.Tests.shell;
using Mirelle.Game.Tests.visual;

/// <summary>A started game with the real UI pictures, its own data folder and a throwaway gallery.</summary>
internal sealed class SavingGame : IDisposable
{
    /// <param name="files">Other content than the UI pictures alone (the doll, for clips).</param>
    public SavingGame(Mirelle.Engine.Storage.IPreferences? prefs = null, GameFiles? files = null)
    {
        Files = files ?? VisualContent.Files();
        Game = new StartupHost(prefs, files: Files).ToMainScene();
        Game.Host.Gallery = Gallery;
        Game.Frames(3);
    }

    public StartupHost Game { get; }
    public GameFiles Files { get; }
    public TempGallery Gallery { get; } = new();
    public UIManager Ui => Game.Ui;
    public DataBaseManager Db => DataBaseManager.Instance!;

    public string ThumbnailsFolder => Path.Combine(Files.DataFolder, UIManager.THUMBNAILS_FOLDER);

    /// <summary>Runs <paramref name="start"/> and frames until it reports; fails when it never does.</summary>
    public bool Run(Action<Action<bool>> start)
    {
        bool? result = null;
        start(ok => result = ok);
        for (var i = 0; i < 20 && result is null; i++) Game.Frames(1);
        return result ?? throw new InvalidOperationException("the save never reported");
    }

    public bool SaveToArchives(int bgId) => Run(act => Ui.SaveToArchives(act, bgId));

    public bool SaveToGallery() => Run(Ui.SaveToGallery);

    public static bool IsJpeg(byte[] bytes) => bytes.Length > 3 && bytes[0] == 0xFF && bytes[1] == 0xD8 && bytes[2] == 0xFF;

    public void Dispose()
    {
        Gallery.Dispose();
        try { Directory.Delete(Files.DataFolder, recursive: true); }
        catch (IOException) { }
    }
}
