namespace Mirelle.Content.Ui;

/// <summary>9-slice borders in texture pixels: the corners keep their size, the edges and middle stretch.</summary>
public readonly record struct SliceBorder(int Left, int Top, int Right, int Bottom)
{
    public static SliceBorder None => default;

    public static SliceBorder All(int size) => new(size, size, size, size);

    public bool IsNone => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;
}
