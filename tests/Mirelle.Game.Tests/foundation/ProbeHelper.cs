namespace Mirelle.Game.Tests.foundation;

using DataCore;

/// <summary>A self-creating helper used only to exercise the singleton rules.</summary>
public sealed class ProbeHelper : Singleton<ProbeHelper>;
