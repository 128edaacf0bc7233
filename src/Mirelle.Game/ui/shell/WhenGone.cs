namespace CoreUI;

/// <summary>What a kind's completion does when its new object is already gone by the time it runs.</summary>
public enum WhenGone
{
    /// <summary>Empty the reference, then run the action.</summary>
    SetEmpty,

    /// <summary>Leave the reference as it was, then run the action.</summary>
    KeepReference,

    /// <summary>Touch nothing and skip the action.</summary>
    DoNothing,
}
