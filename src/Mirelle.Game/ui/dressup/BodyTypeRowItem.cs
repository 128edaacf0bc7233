namespace CoreUI;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tweens;
using Mirelle.Engine.Ui;

/// <summary>
/// One row of the item grid, a recycled cell of the scroll list. After a tab change its content flies in
/// from the side of the new tab, each row a little later than the one above it.
/// </summary>
public sealed class BodyTypeRowItem : Component
{
    public const float DELAY_TIME_DEFAULT = 0.15f;
    public const float SlideTime = 0.75f;
    public const float DesignWidth = 1080f;
    public const float ContentHeight = 204f;

    public BodyTypeItem[] items = [];
    public BodyTypeItemData? myData;
    public RectTransform? content;
    public float DELAY_TIME = DELAY_TIME_DEFAULT;

    private float _cellSize = BodyTypeItem.DesignSize;
    private float _spacing;
    private RoutineHandle? _slide;
    private Tween? _move;

    /// <summary>A row of <paramref name="capacity"/> slots <paramref name="cellSize"/> wide, <paramref name="spacing"/> apart.</summary>
    public static BodyTypeRowItem Create(GameObject parent, int capacity, float cellSize, float spacing)
    {
        var row = new BodyTypeRowItem { _cellSize = cellSize, _spacing = spacing };
        var go = new UiNode("Row")
        {
            Anchor = Anchors.Stretch,
            Children = { new UiNode("content") { Size = (DesignWidth, ContentHeight), Out = c => row.content = c.RectTransform } },
        }.Add(row).Build(parent);
        row.items = new BodyTypeItem[capacity];
        for (var i = 0; i < capacity; i++) row.items[i] = BodyTypeItem.Create(row.content!.GameObject, i);
        row.LayOutSlots();
        return row;
    }

    /// <summary>Gives every slot its side and spreads the slots evenly about the row's centre.</summary>
    public void SetSlotSize(float cellSize, float spacing)
    {
        _cellSize = cellSize;
        _spacing = spacing;
        LayOutSlots();
    }

    private void LayOutSlots()
    {
        var step = _cellSize + _spacing;
        var first = -(items.Length - 1) * step / 2f;
        for (var i = 0; i < items.Length; i++)
        {
            items[i].SetCellSize(_cellSize);
            if (items[i].GameObject.RectTransform is { } rt) rt.AnchoredPosition = new Vector2(first + i * step, 0);
        }
    }

    public void SetData(BodyTypeItemData data)
    {
        myData = data;
        var filled = 0;
        for (var i = 0; i < items.Length; i++)
        {
            if (i < data.data.Count)
            {
                items[i].Init(data.type, data.data[i]);
                filled++;
            }
            else
            {
                items[i].GameObject.SetActive(false);
            }
        }
        SetContentSize();
        if (content is null) return;
        // Only this row moves its content, so stopping its own slide is enough (no search of every tween).
        _move?.Kill();
        _move = null;
        StopRoutine(_slide);
        _slide = null;
        GameObject.SetActive(filled > 0);
        if (filled == 0) return;
        try
        {
            var direction = UIManager.Instance?.gameScr?.direction ?? 0;
            if (direction == 0)
            {
                content.AnchoredPosition = Vector2.Zero;
                return;
            }
            var width = UIManager.Instance!.UI_Width;
            content.AnchoredPosition = new Vector2(direction > 0 ? width : -width, 0);
            _slide = StartRoutine(TransitionCorou(DELAY_TIME * data.index));
        }
        catch (Exception e)
        {
            Log.Warning($"row {data.index}: slide-in skipped: {e.Message}");
            content.AnchoredPosition = Vector2.Zero;
        }
    }

    public void SetContentSize()
    {
        if (content is null) return;
        var width = UIManager.Instance is { UI_Width: > 0 } ui ? ui.UI_Width : DesignWidth;
        content.SizeDelta = new Vector2(width, ContentHeight);
        content.AnchoredPosition = Vector2.Zero;
    }

    public void RefreshCellView()
    {
        if (myData is not null) SetData(myData);
    }

    public IEnumerator<object?> TransitionCorou(float time)
    {
        if (time > 0) yield return Wait.Seconds(time);
        _move = content?.AnchorMoveTo(Vector2.Zero, SlideTime).SetEase(Ease.OutBack);
    }
}
