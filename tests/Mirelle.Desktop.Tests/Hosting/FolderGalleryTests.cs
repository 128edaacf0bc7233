/*
 * Saves pictures through FolderGallery and checks the path, the refusal of bad or taken names, and
 * what remains after a failure. Each test builds its gallery under _root, which is not created up
 * front, so Save has to make the folders it needs.
 */
namespace Mirelle.Desktop.Tests.Hosting;

using Mirelle.Desktop.Hosting;

public class FolderGalleryTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "mirelle-folder-gallery-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_root, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void An_album_is_a_folder_under_the_pictures_folder_and_a_picture_there_is_never_replaced()
    {
        var gallery = new FolderGallery(_root);
        var path = gallery.Save("Mirelle", "MirelleSS1.jpg", [1, 2, 3]);

        Assert.Equal(Path.Combine(_root, "Mirelle", "MirelleSS1.jpg"), path);
        Assert.True(gallery.Contains("Mirelle", "MirelleSS1.jpg"));
        // The second save must throw, and the checks after it show that the first bytes remain and
        // no extra file is left.
        Assert.Throws<IOException>(() => gallery.Save("Mirelle", "MirelleSS1.jpg", [9]));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
        Assert.Equal(["MirelleSS1.jpg"], Directory.GetFiles(Path.Combine(_root, "Mirelle")).Select(Path.GetFileName));
    }

    [Fact]
    public void A_fixed_folder_takes_every_album()
    {
        var chosen = Path.Combine(_root, "chosen");
        // With a second argument, pictures go straight into that folder: no album subfolder is
        // added and the pictures folder is not created.
        var gallery = new FolderGallery(Path.Combine(_root, "pictures"), chosen);
        Assert.Equal(Path.Combine(chosen, "a.jpg"), gallery.Save("Mirelle", "a.jpg", [1]));
        Assert.False(Directory.Exists(Path.Combine(_root, "pictures")));
    }

    /// <summary>
    /// Covers a parent path, a subfolder and an empty name.
    /// </summary>
    [Theory]
    [InlineData("../escape.jpg")]
    [InlineData("sub/name.jpg")]
    [InlineData("")]
    public void Names_that_are_not_plain_file_names_are_refused(string name)
    {
        var gallery = new FolderGallery(_root);
        Assert.Throws<ArgumentException>(() => gallery.Save("Mirelle", name, [1]));
    }

    [Fact]
    public void An_unwritable_folder_throws_and_leaves_nothing_behind()
    {
        var blocked = Path.Combine(_root, "blocked");
        Directory.CreateDirectory(_root);
        // A regular file stands where the fixed folder should be.
        File.WriteAllBytes(blocked, [0]);
        var gallery = new FolderGallery(_root, blocked);
        // ThrowsAny also accepts types derived from IOException.
        Assert.ThrowsAny<IOException>(() => gallery.Save("Mirelle", "a.jpg", [1]));
        Assert.Equal([blocked], Directory.GetFileSystemEntries(_root));
    }
}
