namespace VelmoraSDK;

/// <summary>One analytics or attribution event as it left the game: when, to which service, its name and parameters in order.</summary>
public readonly record struct TrackedEvent(DateTime Time, string Sink, string Name, EventParameter[]? Parameters);
