namespace CoreUI;

using Mirelle.Engine.Core;

/// <summary>How a drawn button looks: its fill and its caption's colour.</summary>
public sealed record ButtonStyle(Color Fill, Color Caption);
