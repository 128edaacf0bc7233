namespace Mirelle.Content.Pipeline;

/// <summary>One built file: its path relative to the version folder ('/'-separated), its length and XxHash64.</summary>
internal sealed record ManifestEntry(string Path, long Size, ulong Hash);
