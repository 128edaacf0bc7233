namespace CoreUI;

using Mirelle.Engine.Core;
using Mirelle.Engine.Files;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Ui;

/// <summary>
/// Decodes one picture file off the main thread. The routine that owns it polls <see cref="IsDone"/> once a
/// frame and reads <see cref="Result"/> on the main thread; a missing or undecodable file gives null, and a
/// decode that fails outright gives null and one log line naming the picture.
/// </summary>
public sealed class PictureDecoder
{
    private readonly Task<Texture2D?> _task;
    private bool _faultLogged;

    private PictureDecoder(string folder, string relative, Func<string, Texture2D?> load)
    {
        Path = relative;
        _task = Task.Run(() => Decode(folder, relative, load));
    }

    public string Path { get; }
    public bool IsDone => _task.IsCompleted;

    /// <summary>Blocks until the decode has finished.</summary>
    public void Finish()
    {
        try { _task.Wait(); }
        catch (AggregateException) { LogFault(); }
    }

    public Sprite? Result
    {
        get
        {
            if (_task.IsFaulted) LogFault();
            return _task.IsCompletedSuccessfully && _task.Result is { } texture ? new Sprite(texture, name: Path) : null;
        }
    }

    public static PictureDecoder? Start(string? folder, string relative) => Start(folder, relative, ImageCodec.Load);

    /// <summary>The same with its own file loader, so a failing decoder can be staged.</summary>
    internal static PictureDecoder? Start(string? folder, string relative, Func<string, Texture2D?> load)
    {
        if (folder is null)
        {
            Log.Warning($"no content folder for {relative}");
            return null;
        }
        return new PictureDecoder(folder, relative, load);
    }

    private void LogFault()
    {
        if (_faultLogged) return;
        _faultLogged = true;
        var reason = _task.Exception?.InnerException ?? _task.Exception;
        Log.Warning($"picture {Path} could not be decoded: {reason?.GetType().Name}: {reason?.Message}");
    }

    private static Texture2D? Decode(string folder, string relative, Func<string, Texture2D?> load)
    {
        try
        {
            var path = GameFiles.Resolve(folder, relative);
            if (!File.Exists(path))
            {
                Log.Warning($"picture missing: {relative}");
                return null;
            }
            return load(path);
        }
        catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException)
        {
            Log.Warning($"picture {relative} unreadable: {e.Message}");
            return null;
        }
    }
}
