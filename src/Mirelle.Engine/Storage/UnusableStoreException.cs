namespace Mirelle.Engine.Storage;

/// <summary>The file on disk holds no usable preferences store: not a database, damaged, or foreign.</summary>
internal sealed class UnusableStoreException(string message) : Exception(message);
