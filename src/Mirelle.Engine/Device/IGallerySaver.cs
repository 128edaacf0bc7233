namespace Mirelle.Engine.Device;

/// <summary>
/// The device's photo gallery: pictures go into named albums. Implementations throw (IOException,
/// UnauthorizedAccessException) when a picture cannot be kept, and never replace a picture already there.
/// </summary>
public interface IGallerySaver
{
    /// <summary>Whether the album already holds a picture of that name.</summary>
    bool Contains(string album, string fileName);

    /// <summary>Keeps <paramref name="bytes"/> as <paramref name="fileName"/> in <paramref name="album"/>; returns where it went.</summary>
    string Save(string album, string fileName, ReadOnlySpan<byte> bytes);
}
