namespace Mirelle.Engine.Automation;

/// <summary>
/// The frame loop without a window: fixed 1/60 s frames, so a run is the same every time. Drawing is
/// left to shots, which render offscreen only when a script asks.
/// </summary>
public static class HeadlessLoop
{
    public const float FrameTime = 1f / 60f;

    /// <summary>Steps the host until the script finishes (or the run is cancelled) and returns its result.</summary>
    public static ScriptResult Run(GameHost host, ScriptRunner runner, CancellationToken cancel = default)
    {
        while (!runner.IsFinished)
        {
            if (cancel.IsCancellationRequested) runner.Abort("the run was cancelled");
            else Frame(host, runner);
        }
        return runner.Result!;
    }

    /// <summary>Steps the host for <paramref name="frames"/> frames; returns how many ran before any cancellation.</summary>
    public static int Run(GameHost host, int frames, CancellationToken cancel = default)
    {
        var ran = 0;
        for (; ran < frames && !cancel.IsCancellationRequested; ran++) Frame(host, null);
        return ran;
    }

    private static void Frame(GameHost host, ScriptRunner? runner)
    {
        runner?.BeforeFrame();
        host.Step(FrameTime);
        runner?.AfterFrame();
    }
}
