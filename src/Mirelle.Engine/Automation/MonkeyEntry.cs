namespace Mirelle.Engine.Automation;

/// <summary>
/// A way into a part of the app that random taps may not find on their own: how to open it (with the run's
/// random source, for whatever it is opened with), and whether it is on display, so a run can say how
/// much of the app it saw.
/// </summary>
public sealed record MonkeyEntry(string Name, Action<Random> Open, Func<bool> IsShown);
