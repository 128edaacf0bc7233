/*
 * Checks the life of a texture's pixel buffer: dropping it, reading it again from its source,
 * reading ahead on a worker, and letting it go on disposal. Write puts PNG files in a folder of
 * the test's own for ImageCodec to load. Tests about timing use a source delegate held back by
 * events, and tests about memory hold the buffer only through a weak reference.
 */
namespace Mirelle.Engine.Tests.Rendering;

using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using static TestTextures;

public sealed class ReloadablePixelsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "mirelle-reload-" + Guid.NewGuid().ToString("N"));

    public ReloadablePixelsTests() => Directory.CreateDirectory(_folder);

    /// <summary>
    /// The constructor always makes the folder, so it can be deleted without a check.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Write(string name, Texture2D texture)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllBytes(path, ImageCodec.EncodePng(texture));
        return path;
    }

    [Fact]
    public void A_loaded_picture_drops_its_pixels_and_reads_the_same_ones_back()
    {
        using var original = Build(9, 4, (x, y) => Color.FromBytes((byte)(x * 25), (byte)(y * 60), 7, 255));
        using var loaded = ImageCodec.Load(Write("a.png", original))!;
        Assert.True(loaded.HasPixels);
        Assert.True(loaded.DropPixels());
        Assert.False(loaded.HasPixels);
        // The version is noted after the drop, so the later comparison shows that reading the
        // pixels back does not count as a change.
        var version = loaded.Version;
        Assert.Equal(original.Pixels, loaded.Pixels);
        Assert.True(loaded.HasPixels);
        Assert.Equal(version, loaded.Version);
    }

    [Fact]
    public void Dropped_pixels_of_a_loaded_picture_are_left_to_the_collector()
    {
        using var loaded = ImageCodec.Load(Write("d.png", Solid(64, 64, Color.White)))!;
        var decoded = Decoded(loaded);
        Assert.True(loaded.DropPixels());
        // The first collection finds unreachable objects, the wait lets their finalizers run, and
        // the second frees what those finalizers were still holding.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        // Nothing but the texture held them: if its reload source kept them, dropping would free nothing.
        Assert.False(decoded.TryGetTarget(out _));
        // This keeps the texture itself reachable past the collections, so the array can only have
        // gone because the texture released it.
        GC.KeepAlive(loaded);
    }

    // Out of line, so no local of the test method keeps the array.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference<byte[]> Decoded(Texture2D texture) => new(texture.Pixels);

    // Whatever keeps a disposed texture (a sprite in a cache, a list row) must not keep its buffer.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_disposed_texture_lets_its_pixels_go_and_a_late_reader_gets_a_transparent_picture(bool fromFile)
    {
        // One case has a file to read from again and the other has only its buffer. After disposal
        // both have to behave alike.
        var texture = WhiteSquare(fromFile);
        var decoded = Decoded(texture);
        texture.Dispose();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(decoded.TryGetTarget(out _));
        Assert.False(texture.HasPixels);
        Assert.False(texture.CanDropPixels);
        Assert.False(texture.Prefetch());
        // The late reader gets 8 * 8 * 4 = 256 zero bytes that the texture does not keep, as the
        // next check shows.
        Assert.Equal(new byte[8 * 8 * 4], texture.Pixels);
        Assert.False(texture.HasPixels);
    }

    [Fact]
    public void Disposing_during_a_read_ahead_neither_waits_for_it_nor_keeps_what_it_read()
    {
        using var release = new ManualResetEventSlim();
        using var reading = new ManualResetEventSlim();
        // The source signals when the worker has entered it and then blocks until the test
        // releases it. The limit of 10 seconds keeps a failed test from leaving it blocked for
        // good.
        var slow = new Texture2D(4, 4, () => { reading.Set(); release.Wait(TimeSpan.FromSeconds(10)); return new byte[4 * 4 * 4]; });
        Assert.True(slow.Prefetch());
        // Without this wait the disposal could come before the read had begun, and the test would
        // not cover the overlap.
        Assert.True(reading.Wait(TimeSpan.FromSeconds(5)));
        Assert.True(Returns(slow.Dispose), "disposing waited for the read");
        release.Set();
        // Asking for the pixels waits for the worker's read to be over; what it read must not land in the texture.
        Assert.Equal(new byte[4 * 4 * 4], slow.Pixels);
        // The source also returns zeros, so equal bytes alone would not tell whose they are. This
        // check shows that the late result was not stored.
        Assert.False(slow.HasPixels);
    }

    /// <summary>
    /// Kept out of line so that neither the original nor its array lives on in a local of the
    /// calling test. The pixels are cloned because the original is disposed on return.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private Texture2D WhiteSquare(bool fromFile)
    {
        using var original = Solid(8, 8, Color.White);
        return fromFile ? ImageCodec.Load(Write("e.png", original))! : new Texture2D(8, 8, (byte[])original.Pixels.Clone());
    }

    // A backend drawing from its own copy would drop pixels read ahead again right away.
    [Fact]
    public void Prefetch_reads_nothing_while_a_backend_holds_a_copy()
    {
        // The source runs on a worker, so the count is raised atomically.
        var reads = 0;
        using var texture = new Texture2D(4, 4, () => { Interlocked.Increment(ref reads); return new byte[4 * 4 * 4]; });
        texture.CopyTaken();
        Assert.True(texture.HasBackendCopy);
        Assert.False(texture.Prefetch());
        texture.CopyFreed();
        Assert.False(texture.HasBackendCopy);
        Assert.True(texture.Prefetch());
        Assert.True(SpinWait.SpinUntil(() => texture.HasPixels, TimeSpan.FromSeconds(5)));
        // The refused call never reached the source; the only read belongs to the prefetch after
        // the copy was freed.
        Assert.Equal(1, reads);
    }

    [Fact]
    public void A_deferred_picture_reads_nothing_until_asked_and_prefetch_fills_it()
    {
        using var original = Solid(6, 6, Color.FromBytes(10, 200, 30));
        var path = Write("b.png", original);
        // The size is given up front, so the texture can exist before the file has been opened.
        using var deferred = ImageCodec.Deferred(path, 6, 6);
        Assert.False(deferred.HasPixels);
        deferred.Prefetch();
        // Prefetch only starts the read, so the test waits for the worker to fill the buffer.
        SpinWait.SpinUntil(() => deferred.HasPixels, TimeSpan.FromSeconds(5));
        Assert.Equal(original.Pixels, deferred.Pixels);
    }

    // Asking again while a read is under way (a second image showing the same picture) must not wait for it.
    [Fact]
    public void Prefetch_returns_at_once_while_a_read_of_the_same_picture_is_under_way()
    {
        using var release = new ManualResetEventSlim();
        using var reading = new ManualResetEventSlim();
        var pixels = new byte[4 * 4 * 4];
        using var slow = new Texture2D(4, 4, () => { reading.Set(); release.Wait(TimeSpan.FromSeconds(10)); return pixels; });
        slow.Prefetch();
        Assert.True(reading.Wait(TimeSpan.FromSeconds(5)));

        Assert.True(Returns(() => slow.Prefetch()), "a second prefetch waited for the first read");
        // This thread asks for the pixels and has to wait for the blocked read, which sets up the
        // second case: a prefetch while a reader waits.
        var other = new Thread(() => _ = slow.Pixels);
        other.Start();
        Assert.True(Returns(() => slow.Prefetch()), "a prefetch waited for a reader holding the picture");
        Assert.False(slow.HasPixels);

        // The release has to come before Join, because the other thread cannot finish until the
        // source returns.
        release.Set();
        other.Join();
        // The buffer is the very array the source returned, taken over without a copy.
        Assert.Same(pixels, slow.Pixels);
    }

    /// <summary>
    /// Runs the action on its own thread and gives up after 2 seconds, so a call that blocks gives
    /// false instead of hanging the test. The limit has to stay below the 10 seconds the slow
    /// sources wait, or a call that waited for the read could still pass.
    /// </summary>
    private static bool Returns(Action action)
    {
        var thread = new Thread(() => action());
        thread.Start();
        return thread.Join(TimeSpan.FromSeconds(2));
    }

    [Fact]
    public void A_picture_changed_in_place_keeps_its_pixels_from_then_on()
    {
        using var loaded = ImageCodec.Load(Write("c.png", Solid(4, 4, Color.White)))!;
        loaded.Pixels[0] = 1;
        // The write goes straight into the texture's buffer, so the texture has to be told. From
        // then on the file no longer matches, and dropping the buffer would lose the change.
        loaded.MarkChanged();
        Assert.False(loaded.CanDropPixels);
        Assert.False(loaded.DropPixels());
        Assert.Equal(1, loaded.Pixels[0]);
    }

    [Fact]
    public void Pixels_without_a_source_are_never_dropped()
    {
        using var plain = Solid(3, 3, Color.White);
        Assert.False(plain.DropPixels());
        Assert.True(plain.HasPixels);
        // With reloadable off, even a picture that came from a file has no source to read again,
        // so it keeps its pixels.
        using var keep = ImageCodec.Load(Write("d.png", Solid(3, 3, Color.White)), reloadable: false)!;
        Assert.False(keep.DropPixels());
    }

    public static TheoryData<string> Spoilers() => new() { "deleted", "garbage", "other size" };

    [Theory]
    [MemberData(nameof(Spoilers))]
    public void A_file_spoiled_after_loading_gives_a_transparent_picture_and_a_log_line(string spoiler)
    {
        var path = Write("e.png", Solid(5, 5, Color.White));
        using var loaded = ImageCodec.Load(path)!;
        // The drop comes before the file is spoiled, so the next access has to go back to the
        // file.
        loaded.DropPixels();
        switch (spoiler)
        {
            case "deleted": File.Delete(path); break;
            case "garbage": File.WriteAllText(path, "not a picture"); break;
            // This is a valid picture of 7 x 5 where 5 x 5 was loaded. It has to be refused, since
            // its buffer would not fit the texture's size.
            default: File.WriteAllBytes(path, ImageCodec.EncodePng(Solid(7, 5, Color.White))); break;
        }
        var lines = new List<string>();
        void Sink(LogLevel _, string line) { lock (lines) lines.Add(line); }
        Log.AddSink(Sink);
        var wasForced = Log.ForceEnabled;
        Log.ForceEnabled = true;
        try
        {
            Assert.All(loaded.Pixels, b => Assert.Equal(0, b));
            // The replacement keeps the loaded size, 5 * 5 * 4 = 100 bytes, whatever the file now
            // holds.
            Assert.Equal(5 * 5 * 4, loaded.Pixels.Length);
        }
        finally
        {
            Log.ForceEnabled = wasForced;
            Log.RemoveSink(Sink);
        }
        lock (lines) Assert.Contains(lines, l => l.Contains("e.png"));
    }
}
