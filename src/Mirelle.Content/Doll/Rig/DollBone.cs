namespace Mirelle.Content.Doll.Rig;

/// <summary>A bone of the doll with its set-up joint position in design space.</summary>
public sealed record DollBone(string Name, string? Parent, float X, float Y);
