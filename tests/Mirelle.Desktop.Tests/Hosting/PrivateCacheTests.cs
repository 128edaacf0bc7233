/*
 * Checks that PrivateCache.Folder returns an owner-only folder, gives the same one on the next
 * call, and passes over one that is a link or open to others. Tests call it through the local
 * Folder method, which records each result in _made so that Dispose can remove it.
 */
namespace Mirelle.Desktop.Tests.Hosting;

using System.Runtime.Versioning;
using Mirelle.Desktop.Hosting;

/// <summary>The fallback content cache is the user's own: owner-only, and never a folder someone else prepared.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class PrivateCacheTests : IDisposable
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly string _temp = Directory.CreateTempSubdirectory("mirelle-private-").FullName;
    private readonly List<string> _made = [];

    public void Dispose()
    {
        // _made can hold a path twice; the second delete throws DirectoryNotFoundException, an
        // IOException, and is ignored.
        foreach (var dir in _made.Append(_temp))
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    private string Folder()
    {
        var folder = PrivateCache.Folder(_temp);
        _made.Add(folder);
        return folder;
    }

    [Fact]
    public void TheFolderIsOwnerOnlyAndKeptFromOneStartToTheNext()
    {
        var first = Folder();
        Assert.StartsWith(_temp, first);
        Assert.Equal(OwnerOnly, File.GetUnixFileMode(first));
        Assert.Equal(first, Folder());
    }

    public static TheoryData<string> Prepared => ["a link to another folder", "a folder open to others"];

    [Theory]
    [MemberData(nameof(Prepared))]
    public void AFolderPreparedBySomeoneElseIsNotUsed(string prepared)
    {
        // The first call reveals the path that will be tried; it is then removed so the prepared
        // one can take its place.
        var expected = Folder();
        Directory.Delete(expected);
        var elsewhere = Directory.CreateTempSubdirectory("mirelle-elsewhere-").FullName;
        _made.Add(elsewhere);
        if (prepared == "a link to another folder")
        {
            // The target has the right mode, so only its being reached through a link can rule it
            // out.
            File.SetUnixFileMode(elsewhere, OwnerOnly);
            Directory.CreateSymbolicLink(expected, elsewhere);
        }
        else
        {
            Directory.CreateDirectory(expected);
            // Set after creation, since the umask could otherwise strip these bits.
            File.SetUnixFileMode(expected, OwnerOnly | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute);
        }

        var used = Folder();
        Assert.NotEqual(expected, used);
        Assert.NotEqual(elsewhere, used);
        Assert.Equal(OwnerOnly, File.GetUnixFileMode(used));
        // Nothing was written through the link.
        Assert.Empty(Directory.GetFileSystemEntries(elsewhere));
    }
}
