/*
 * Checks which pictures the cache gives up once its byte budget is passed, and what it reports as
 * held. Each test builds its own cache through Cache, whose callbacks read _pinned and append to
 * _evicted, so the order of evictions can be compared directly.
 */
namespace Mirelle.Game.Tests.shell;

using CoreUI;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Ui;

public class PictureCacheTests
{
    // 10 x 10 RGBA: 400 bytes a picture, so a budget of 1000 holds two.
    private const long Budget = 1000;

    private readonly List<string> _evicted = new();
    private readonly HashSet<string> _pinned = new();

    /// <summary>
    /// The pin test looks at _pinned when the cache asks, so a picture can be pinned after it was
    /// stored. Both callbacks go by the sprite's name, not by its key.
    /// </summary>
    private PictureCache Cache() => new(Budget, s => _pinned.Contains(s.Name), s => _evicted.Add(s.Name));

    private static Sprite Picture(string name, int side = 10) => new(new Texture2D(side, side, name: name));

    [Fact]
    public void The_least_recently_used_picture_goes_first_and_reading_counts_as_use()
    {
        var cache = Cache();
        cache["a"] = Picture("a");
        cache["b"] = Picture("b");
        Assert.True(cache.TryGetValue("a", out _));
        // A third picture makes 1200 bytes. Reading a left b as the oldest, so b goes and 800
        // remain.
        cache["c"] = Picture("c");

        Assert.Equal(["b"], _evicted);
        Assert.True(cache.ContainsKey("a"));
        Assert.False(cache.ContainsKey("b"));
        Assert.True(cache.ContainsKey("c"));
        Assert.Equal(800, cache.Bytes);
    }

    [Fact]
    public void A_pinned_picture_stays_even_when_it_is_the_oldest()
    {
        var cache = Cache();
        cache["shown"] = Picture("shown");
        cache["b"] = Picture("b");
        _pinned.Add("shown");
        cache["c"] = Picture("c");

        Assert.Equal(["b"], _evicted);
        Assert.Equal("shown", cache["shown"].Name);
    }

    [Fact]
    public void A_preload_fills_spare_room_but_never_pushes_out_a_picture_that_was_used()
    {
        var cache = Cache();
        cache.Preload("p1", Picture("p1"));
        cache["used"] = Picture("used");
        // p1 and used already take 800 bytes, so p2 would make 1200; the preload itself is handed
        // out at once.
        cache.Preload("p2", Picture("p2"));

        Assert.Equal(["p2"], _evicted);
        Assert.True(cache.ContainsKey("p1"));
        Assert.True(cache.ContainsKey("used"));

        // A picture stored by key may push others out, and the preload that was never read goes
        // before the used one.
        cache["next"] = Picture("next");
        Assert.Equal(["p2", "p1"], _evicted);
    }

    [Fact]
    public void The_newest_picture_stays_even_when_it_alone_is_over_the_budget()
    {
        var cache = Cache();
        cache["small"] = Picture("small");
        // 40 x 40 x 4 is 6400 bytes: evicting small cannot bring that under 1000, yet the newest
        // stays.
        cache["huge"] = Picture("huge", side: 40);

        Assert.Equal(["small"], _evicted);
        Assert.Equal(1, cache.Count);
        Assert.Equal(40 * 40 * 4, cache.Bytes);
    }

    [Fact]
    public void Replacing_a_key_hands_out_the_old_picture_and_counts_only_the_new_one()
    {
        var cache = Cache();
        cache["a"] = Picture("old");
        cache["a"] = Picture("new");
        var same = cache["a"];
        // Storing the same sprite again must neither evict it nor count its 400 bytes twice.
        cache["a"] = same;

        Assert.Equal(["old"], _evicted);
        Assert.Equal("new", cache["a"].Name);
        Assert.Equal(400, cache.Bytes);
        Assert.Throws<KeyNotFoundException>(() => cache["missing"]);
    }
}
