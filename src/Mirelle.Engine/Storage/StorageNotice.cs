namespace Mirelle.Engine.Storage;

/// <summary>
/// What the player must be told about the saved state at start-up: the saved file could not be read (a
/// copy was kept, some values may have been recovered), or nothing will be saved this run, and why.
/// </summary>
/// <param name="KeptCopy">Where the unreadable file was moved, or null.</param>
/// <param name="Recovered">How many saved values were carried over from the unreadable file.</param>
/// <param name="NotSavedReason">Why this run keeps its progress in memory only, or null when it is saved.</param>
/// <param name="DataFolder">The folder the saved data lives in, for the player to look at.</param>
public sealed record StorageNotice(string? KeptCopy, int Recovered, string? NotSavedReason, string DataFolder);
