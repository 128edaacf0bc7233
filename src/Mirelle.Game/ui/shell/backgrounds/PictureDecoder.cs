namespace CoreUI;

using Mirelle.Engine.Core;
using Mirelle.Engine.Files;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Ui;

/// <summary>
/// Decodes one picture file off the main thread. The routine that owns it polls <see cref="IsDone"/> once a
/// frame and reads <see cref="Result"/> on the main thread; a missing or undecodable file gives null.
/// </summary>
public sealed class PictureDecoder
{
    private readonly Task<Texture2D?> _task;

    private PictureDecoder(string folder, string relative)
    {
        Path = relative;
        _task = Task.Run(() => Decode(folder, relative));
    }

    public string Path { get; }
    public bool IsDone => _task.IsCompleted;

    /// <summary>Blocks until the decode has finished.</summary>
    public void Finish()
    {
        try { _task.Wait(); }
        catch (AggregateException) { }
    }

    public Sprite? Result => _task.IsCompletedSuccessfully && _task.Result is { } texture ? new Sprite(texture, name: Path) : null;

    public static PictureDecoder? Start(string? folder, string relative)
    {
        if (folder is null)
        {
            Log.Warning($"no content folder for {relative}");
            return null;
        }
        return new PictureDecoder(folder, relative);
    }

    private static Texture2D? Decode(string folder, string relative)
    {
        try
        {
            var path = GameFiles.Resolve(folder, relative);
            if (!File.Exists(path))
            {
                Log.Warning($"picture missing: {relative}");
                return null;
            }
            return ImageCodec.Load(path);
        }
        catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException)
        {
            Log.Warning($"picture {relative} unreadable: {e.Message}");
            return null;
        }
    }
}
