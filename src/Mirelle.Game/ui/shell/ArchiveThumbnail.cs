namespace CoreUI;

using Mirelle.Engine.Files;
using Mirelle.Engine.Rendering;

/// <summary>
/// An archive slot's picture: the square thumbnail copied from the snapshot, its JPEG bytes and the file
/// they were written to (atomically, so a slot never points at half a picture).
/// </summary>
public sealed record ArchiveThumbnail(Texture2D Texture, byte[] Jpeg, string Path)
{
    /// <summary>Resizes, encodes and writes; throws on any failure (the caller's job logs it).</summary>
    public static ArchiveThumbnail Make(Texture2D snapshot, string path, int quality)
    {
        if (string.IsNullOrEmpty(path)) throw new IOException("no data folder to keep the picture in");
        var thumbnail = UIManager.Resize(snapshot, snapshot.Width, snapshot.Height);
        var jpeg = ImageCodec.EncodeJpeg(thumbnail, quality);
        if (jpeg.Length == 0) throw new InvalidOperationException("the encoder gave no bytes");
        AtomicFile.WriteAllBytes(path, jpeg);
        return new ArchiveThumbnail(thumbnail, jpeg, path);
    }
}
