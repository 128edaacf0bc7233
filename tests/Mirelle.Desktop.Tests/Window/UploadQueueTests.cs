/*
 * Drives an UploadQueue through the life of a texture id: Enqueue, NextToPrepare, MarkReady, then
 * NextToUpload, which also takes it out of the queue. Time is passed in as plain numbers, so the
 * budget rules are tested without a clock.
 */
namespace Mirelle.Desktop.Tests.Window;

using Mirelle.Desktop.Window;

public sealed class UploadQueueTests
{
    private const double UploadBudget = 4;
    private const double FrameBudget = 20;

    private static UploadQueue Queue(int maxPreparing = 2) => new(maxPreparing, UploadBudget, FrameBudget);

    [Fact]
    public void TexturesArePreparedInTheOrderAskedForAFewAtATimeAndOnlyOnce()
    {
        var q = Queue();
        Assert.True(q.Enqueue(7));
        Assert.True(q.Enqueue(3));
        // 7 is already queued, so the second request is refused and adds no entry.
        Assert.False(q.Enqueue(7));
        Assert.True(q.Enqueue(9));

        Assert.Equal(7, q.NextToPrepare());
        Assert.Equal(3, q.NextToPrepare());
        // 9 is still waiting, but 7 and 3 fill both preparing places.
        Assert.Null(q.NextToPrepare());
        q.MarkReady(7);
        Assert.Equal(7, q.NextToUpload(0, 0, 0));
        Assert.Equal(9, q.NextToPrepare());
        Assert.Null(q.NextToPrepare());
    }

    [Fact]
    public void ReadyTexturesGoInQueueOrderSkippingOnesStillBeingPrepared()
    {
        var q = Queue(maxPreparing: 3);
        foreach (var id in new[] { 1, 2, 3 }) q.Enqueue(id);
        while (q.NextToPrepare() is not null) { }
        // Marked ready in reverse, so handing out 2 first shows that queue order decides, not the
        // order of finishing.
        q.MarkReady(3);
        q.MarkReady(2);
        Assert.Equal(2, q.NextToUpload(0, 0, 0));
        Assert.Equal(3, q.NextToUpload(1, 1, 1));
        Assert.Null(q.NextToUpload(2, 2, 2));
        Assert.Equal(1, q.Count);
    }

    // uploaded this frame, ms of uploads so far, ms of frame so far -> may another go
    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(0, 0, 19.9, true)]
    [InlineData(0, 0, 20, false)]
    [InlineData(1, 3.9, 10, true)]
    [InlineData(1, 4, 10, false)]
    [InlineData(1, 1, 20, false)]
    public void TheBudgetLetsOneUploadIntoAFrameThatIsNotLongYetAndMoreOnlyWhileTheyAreQuick(int uploaded, double spent, double frame, bool goes)
    {
        var q = Queue();
        q.Enqueue(5);
        q.NextToPrepare();
        q.MarkReady(5);
        // The first upload of a frame ignores the 4 ms upload budget but not the 20 ms frame
        // budget; reaching either limit exactly already refuses.
        Assert.Equal(goes, q.NextToUpload(uploaded, spent, frame) is not null);
        Assert.Equal(goes ? 0 : 1, q.Count);
    }

    [Fact]
    public void ARemovedTextureIsNeitherPreparedNorUploaded()
    {
        var q = Queue();
        q.Enqueue(1);
        q.Enqueue(2);
        q.Remove(1);
        Assert.False(q.Contains(1));
        Assert.Equal(2, q.NextToPrepare());
        // A late MarkReady for a removed id must not bring it back, and 2 is still being prepared,
        // so nothing can go.
        q.MarkReady(1);
        Assert.Null(q.NextToUpload(0, 0, 0));
    }
}
