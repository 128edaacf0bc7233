namespace Mirelle.Engine.Storage;

/// <summary>
/// One change the game has made to the store: an int, a string, or a deletion (no kind). A class, so the
/// writer can tell the latest change of a key from an older one of the same key.
/// </summary>
internal sealed class PendingWrite(string key, string? kind, object? value)
{
    public const string KindInt = "int";
    public const string KindString = "string";

    public string Key { get; } = key;

    /// <summary>"int", "string", or null for a deletion.</summary>
    public string? Kind { get; } = kind;

    public object? Value { get; } = value;

    public bool IsDeletion => Kind is null;

    public static PendingWrite Int(string key, int value) => new(key, KindInt, value);
    public static PendingWrite String(string key, string value) => new(key, KindString, value);
    public static PendingWrite Deletion(string key) => new(key, null, null);
}
