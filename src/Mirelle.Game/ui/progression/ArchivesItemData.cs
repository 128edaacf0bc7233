namespace CoreUI;

/// <summary>One row of the album: its place and the look ids it shows (one or two; none for the empty album).</summary>
public sealed class ArchivesItemData(int index, int[] ids)
{
    public int index = index;
    public int[] ids = ids;
}
