namespace Mirelle.Desktop.Window;

/// <summary>
/// The order and pace of texture uploads made ahead of their first draw: textures are prepared (read, premultiplied,
/// mipmapped) on workers in the order they were asked for, a few at a time, and handed to the GL on the frame
/// in that order as they are ready: none in a frame that has already run past <paramref name="frameBudgetMs"/>,
/// else one, and more only while the frame's uploads took less than <paramref name="uploadBudgetMs"/>.
/// </summary>
public sealed class UploadQueue(int maxPreparing, double uploadBudgetMs, double frameBudgetMs)
{
    private enum State { Waiting, Preparing, Ready }

    private readonly List<(int Id, State State)> _items = new();

    public int Count => _items.Count;

    public bool Contains(int id) => IndexOf(id) >= 0;

    /// <summary>Queues <paramref name="id"/> at the back; false when it is queued already.</summary>
    public bool Enqueue(int id)
    {
        if (IndexOf(id) >= 0) return false;
        _items.Add((id, State.Waiting));
        return true;
    }

    /// <summary>Forgets <paramref name="id"/> (uploaded some other way, or gone).</summary>
    public void Remove(int id)
    {
        var i = IndexOf(id);
        if (i >= 0) _items.RemoveAt(i);
    }

    /// <summary>The first waiting id while fewer than the limit are being prepared, marked as preparing; else null.</summary>
    public int? NextToPrepare()
    {
        var preparing = 0;
        foreach (var item in _items)
            if (item.State == State.Preparing) preparing++;
        if (preparing >= maxPreparing) return null;
        for (var i = 0; i < _items.Count; i++)
        {
            if (_items[i].State != State.Waiting) continue;
            _items[i] = (_items[i].Id, State.Preparing);
            return _items[i].Id;
        }
        return null;
    }

    /// <summary>A worker finished preparing <paramref name="id"/>.</summary>
    public void MarkReady(int id)
    {
        var i = IndexOf(id);
        if (i >= 0) _items[i] = (id, State.Ready);
    }

    /// <summary>
    /// The next ready id to upload in this frame, taken off the queue, or null. <paramref name="frameMs"/> is how long
    /// the frame has run so far, <paramref name="spentMs"/> how much of that went on this frame's uploads.
    /// </summary>
    public int? NextToUpload(int uploadedThisFrame, double spentMs, double frameMs)
    {
        if (frameMs >= frameBudgetMs) return null;
        if (uploadedThisFrame > 0 && spentMs >= uploadBudgetMs) return null;
        for (var i = 0; i < _items.Count; i++)
        {
            if (_items[i].State != State.Ready) continue;
            var id = _items[i].Id;
            _items.RemoveAt(i);
            return id;
        }
        return null;
    }

    private int IndexOf(int id)
    {
        for (var i = 0; i < _items.Count; i++)
            if (_items[i].Id == id) return i;
        return -1;
    }
}
