/*
 * Checks that AtomicFile.WriteAllBytes either puts the new bytes in place whole or leaves what was
 * there, with no stray file beside the target in either case. Each test works in a new folder that
 * the constructor creates and Dispose removes.
 */
namespace Mirelle.Engine.Tests.Storage;

using Mirelle.Engine.Files;

public class AtomicFileTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mirelle-atomic-" + Guid.NewGuid().ToString("N"));

    public AtomicFileTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // A folder that can't be deleted because of an IOException must not fail a test that
        // passed.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void A_write_replaces_the_file_whole_and_leaves_no_temporary_file()
    {
        // The "sub" folder doesn't exist yet, so the first write also has to create it.
        var path = Path.Combine(_dir, "sub", "a.bin");
        AtomicFile.WriteAllBytes(path, [1, 2, 3]);
        AtomicFile.WriteAllBytes(path, [4, 5]);
        Assert.Equal([4, 5], File.ReadAllBytes(path));
        Assert.Equal([path], Directory.GetFiles(Path.Combine(_dir, "sub")));
    }

    [Fact]
    public void Without_overwrite_an_existing_file_is_kept_and_the_write_fails()
    {
        var path = Path.Combine(_dir, "b.bin");
        File.WriteAllBytes(path, [9]);
        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllBytes(path, [1], overwrite: false));
        Assert.Equal([9], File.ReadAllBytes(path));
        Assert.Equal([path], Directory.GetFiles(_dir));
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file()
    {
        // The target is a folder, so the final rename fails after the bytes were written aside.
        var target = Path.Combine(_dir, "c.bin");
        Directory.CreateDirectory(target);
        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllBytes(target, [1, 2]));
        Assert.True(Directory.Exists(target));
        // Lists folders as well as files, since the target is a folder; a leftover temporary file
        // would show up as a second entry.
        Assert.Equal([target], Directory.GetFileSystemEntries(_dir));
    }
}
