namespace Mirelle.Engine.Automation;

using System.Numerics;
using Mirelle.Engine.Input;
using Mirelle.Engine.Ui;

/// <summary>
/// Plays a script against a running host. The frame loop that owns the host (headless or windowed) calls
/// <see cref="BeforeFrame"/> before each step, to feed the script's input, and <see cref="AfterFrame"/>
/// once the frame is drawn, where shots, trees and expectations read the state. Commands that take time
/// (wait, frames, tap, type, key) span frames; the rest run at once, several in one frame.
/// </summary>
public sealed class ScriptRunner
{
    /// <summary>Ten minutes at 60 frames a second: a stuck script (a paused game clock) ends as a failure.</summary>
    public const int DefaultFrameLimit = 60 * 60 * 10;

    // Frame-time sums drift by a few ulps; a wait of exactly N frames must not need an extra one.
    private const double WaitEpsilon = 1e-4;

    private enum Pending { None, Frames, Wait, PressThenRelease, Release, Input }

    private readonly Script _script;
    private readonly GameHost _host;
    private readonly IFrameCapture _capture;
    private readonly string _workingFolder;
    private int _next;
    private int _frames;
    private Pending _pending;
    private int _framesLeft;
    private double _waitUntil;
    private Vector2 _tapPoint;
    private ScriptCommand? _current;

    public ScriptRunner(Script script, GameHost host, IFrameCapture capture, string? workingFolder = null)
    {
        _script = script;
        _host = host;
        _capture = capture;
        _workingFolder = Path.GetFullPath(workingFolder ?? Environment.CurrentDirectory);
        if (!script.IsValid)
        {
            var first = script.Errors[0];
            Result = ScriptResult.Failed(first.Line, string.Join("; ", script.Errors.Select(e => e.ToString())), 0);
        }
    }

    public int FrameLimit { get; init; } = DefaultFrameLimit;

    public ScriptResult? Result { get; private set; }
    public bool IsFinished => Result is not null;

    /// <summary>Queues this frame's input from the command in progress.</summary>
    public void BeforeFrame()
    {
        if (IsFinished || _current is not { } cmd) return;
        var input = _host.Input;
        switch (_pending)
        {
            case Pending.PressThenRelease:
                input.Press(_tapPoint);
                break;
            case Pending.Release:
                input.Release(_tapPoint);
                break;
            case Pending.Input when cmd.Kind == ScriptCommandKind.Type:
                input.Type(cmd.Text);
                break;
            case Pending.Input when cmd.Kind == ScriptCommandKind.Key:
                input.PressKey(cmd.Key);
                break;
        }
    }

    /// <summary>Advances the command in progress by the frame just run, then runs what can run now.</summary>
    public void AfterFrame()
    {
        if (IsFinished) return;
        _frames++;
        Advance();
        while (!IsFinished && _pending == Pending.None)
        {
            if (_next >= _script.Commands.Count)
            {
                Result = ScriptResult.Passed(_frames);
                return;
            }
            Start(_script.Commands[_next++]);
        }
        if (!IsFinished && _frames >= FrameLimit)
            Fail(_current?.Line ?? 0, $"the script did not finish within {FrameLimit} frames");
    }

    /// <summary>Ends the run early, e.g. when the window is closed.</summary>
    public void Abort(string reason)
    {
        if (!IsFinished) Fail(_current?.Line ?? 0, reason);
    }

    private void Advance()
    {
        switch (_pending)
        {
            case Pending.Frames:
                if (--_framesLeft <= 0) _pending = Pending.None;
                break;
            case Pending.Wait:
                if (_host.Time.Time >= _waitUntil - WaitEpsilon) _pending = Pending.None;
                break;
            case Pending.PressThenRelease:
                _pending = Pending.Release;
                break;
            case Pending.Release:
            case Pending.Input:
                _pending = Pending.None;
                break;
        }
    }

    private void Start(ScriptCommand cmd)
    {
        _current = cmd;
        switch (cmd.Kind)
        {
            case ScriptCommandKind.Frames:
                _framesLeft = cmd.Frames;
                _pending = cmd.Frames > 0 ? Pending.Frames : Pending.None;
                break;
            case ScriptCommandKind.Wait:
                _waitUntil = _host.Time.Time + cmd.Seconds;
                _pending = cmd.Seconds > 0 ? Pending.Wait : Pending.None;
                break;
            case ScriptCommandKind.Tap:
                if (SceneQuery.FindTop(_host, cmd.Target!) is not { } target)
                {
                    Fail(cmd.Line, $"tap {cmd.Target}: no active object matches");
                    return;
                }
                if (SceneQuery.VisibleTapPoint(_host, target) is not { } point)
                {
                    Fail(cmd.Line, $"tap {cmd.Target}: {target.Path} is off the canvas (at {SceneQuery.CanvasRect(_host, target)?.ToString() ?? SceneQuery.CanvasPosition(_host, target).ToString()} on a {_host.CanvasSize.X:0} x {_host.CanvasSize.Y:0} canvas), out of a finger's reach");
                    return;
                }
                _tapPoint = point;
                _pending = Pending.PressThenRelease;
                break;
            case ScriptCommandKind.Focus:
                if (SceneQuery.FindTop(_host, cmd.Target!) is not { } focusTarget)
                {
                    Fail(cmd.Line, $"focus {cmd.Target}: no active object matches");
                    return;
                }
                if (FocusableOf(focusTarget) is not { } control || !KeyboardFocus.Of(_host).Focus(control))
                    Fail(cmd.Line, $"focus {cmd.Target}: {focusTarget.Path} is no control the keyboard can reach now");
                break;
            case ScriptCommandKind.Type:
            case ScriptCommandKind.Key:
                _pending = Pending.Input;
                break;
            case ScriptCommandKind.Expect:
                if (SceneQuery.FindAll(_host, cmd.Target!).Count == 0)
                    Fail(cmd.Line, $"expect {cmd.Target}: no active object matches");
                break;
            case ScriptCommandKind.Shot:
                Write(cmd, path => _capture.Capture(path));
                break;
            case ScriptCommandKind.Tree:
                Write(cmd, path => File.WriteAllText(path, SceneTreeWriter.Describe(_host)));
                break;
        }
    }

    // The target itself, or the control it is part of (a label inside a button).
    private static Selectable? FocusableOf(Scenes.GameObject g)
    {
        for (var cur = g; cur is not null; cur = cur.Parent)
            if (cur.GetComponent<Selectable>() is { } s) return s;
        return null;
    }

    private void Write(ScriptCommand cmd, Action<string> write)
    {
        var path = Path.GetFullPath(cmd.Text, _workingFolder);
        try
        {
            if (Path.GetDirectoryName(path) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
            write(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or InvalidOperationException)
        {
            Fail(cmd.Line, $"{cmd.Kind.ToString().ToLowerInvariant()} {cmd.Text}: cannot write {path} ({e.Message})");
        }
    }

    private void Fail(int line, string message) => Result = ScriptResult.Failed(line, message, _frames);
}
