namespace Mirelle.Game.Tests.foundation;

using DataCore;

/// <summary>A scene manager used only to exercise the singleton rules.</summary>
public sealed class ProbeManager : VSingleton<ProbeManager>;
