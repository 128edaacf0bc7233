namespace Mirelle.Engine.Skeleton;

/// <summary>Skeleton or atlas data that cannot be used; the message names what is wrong and where.</summary>
public sealed class SkeletonDataException : Exception
{
    public SkeletonDataException(string message) : base(message) { }

    public SkeletonDataException(string message, Exception inner) : base(message, inner) { }
}
