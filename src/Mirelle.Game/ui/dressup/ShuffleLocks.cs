namespace CoreUI;

using DataCore;

/// <summary>
/// The editor's category locks: a locked category keeps what the doll wears when the player shuffles.
/// Kept in the saved state as category names joined by ","; names the catalogue no longer has are ignored.
/// </summary>
public static class ShuffleLocks
{
    public const char Separator = ',';

    public static IReadOnlyCollection<string> Read(DataBaseManager? db)
    {
        var stored = db?.GetShuffleLocks() ?? "";
        var locked = new List<string>();
        foreach (var part in stored.Split(Separator))
        {
            var name = part.Trim();
            if (name.Length > 0 && !locked.Contains(name)) locked.Add(name);
        }
        return locked;
    }

    public static bool IsLocked(DataBaseManager? db, string categoryName) => Read(db).Contains(categoryName);

    /// <summary>Locks or unlocks <paramref name="categoryName"/> and saves at once; the new state.</summary>
    public static bool Toggle(DataBaseManager db, string categoryName)
    {
        var locked = Read(db).ToList();
        var nowLocked = !locked.Remove(categoryName);
        if (nowLocked) locked.Add(categoryName);
        db.SetShuffleLocks(string.Join(Separator, locked));
        return nowLocked;
    }
}
