namespace Mirelle.Engine.Automation;

using Mirelle.Engine.Rendering;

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

    /// <summary>
    /// Steps the host under the monkey until it has played all its actions (or the run is cancelled). Every
    /// frame builds its draw list, so drawing code is exercised as in a window. An exception that escapes a
    /// frame ends the run as a failure of the action that caused it.
    /// </summary>
    public static MonkeyResult Run(GameHost host, MonkeyRunner monkey, CancellationToken cancel = default)
    {
        var list = new DrawList(1, 1);
        while (!monkey.IsFinished)
        {
            if (cancel.IsCancellationRequested) monkey.Fail("the run was cancelled");
            else
            {
                monkey.BeforeFrame();
                try
                {
                    host.Step(FrameTime, list);
                }
                catch (Exception e)
                {
                    monkey.Fail($"the frame threw {e}");
                }
            }
            monkey.AfterFrame();
        }
        return monkey.Result!;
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
