namespace Mirelle.Engine.Automation;

using System.Globalization;
using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Input;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// Plays seeded random input against a running host: taps on what the player could tap (the top-most
/// pointer target under a point of each visible object), taps anywhere, drags, wheel turns, keys, typed
/// text and the app's own entries, each followed by a random pause. The same seed plays the same run.
/// The frame loop calls <see cref="BeforeFrame"/> before each step and <see cref="AfterFrame"/> after it,
/// as for a script. Any thread may call <see cref="Fail"/> (a log sink seeing an error); the run ends
/// after the frame in progress, naming the action that was playing.
/// </summary>
public sealed class MonkeyRunner
{
    /// <summary>How many of the latest actions a failure lists, so it can be read without a rerun.</summary>
    public const int RecentActions = 8;

    private const int DragSpeed = 60;
    private const int MaxTextLength = 12;

    // Weights out of their sum; an entry draw falls back to a tap when the app offers none.
    private static readonly (string Kind, int Weight)[] Kinds =
        [("tap", 50), ("tap-anywhere", 8), ("drag", 8), ("wheel", 5), ("key", 12), ("type", 8), ("entry", 9)];

    private static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    private static readonly string[] Letters =
    [
        .. "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789 .,!?'\"#%&-_/\\<>".Select(c => c.ToString()),
        "é", "ü", "ß", "ñ", "ø", "Æ", "漢", "字", "か", "な", "😀", "🎀", "\t",
    ];

    private readonly GameHost _host;
    private readonly Random _rng;
    private readonly int _seed;
    private readonly int _actions;
    private readonly IReadOnlyList<MonkeyEntry> _entries;
    private readonly bool[] _shown;
    private readonly Dictionary<string, int> _kindCounts = Kinds.ToDictionary(k => k.Kind, _ => 0);
    private readonly Queue<Action<InputState>> _steps = new();
    private readonly Queue<string> _recent = new();
    private readonly Lock _failureGate = new();
    private string? _failure;
    private int _played;
    private int _frames;
    private int _idle;
    private string _current = "start-up";

    public MonkeyRunner(GameHost host, int seed, int actions, IReadOnlyList<MonkeyEntry>? entries = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(actions);
        _host = host;
        _seed = seed;
        _rng = new Random(seed);
        _actions = actions;
        _entries = entries ?? [];
        _shown = new bool[_entries.Count];
    }

    public MonkeyResult? Result { get; private set; }
    public bool IsFinished => Result is not null;

    /// <summary>Ends the run as a failure after the frame in progress; the first reason wins.</summary>
    public void Fail(string reason)
    {
        lock (_failureGate) _failure ??= reason;
    }

    /// <summary>Feeds this frame's input of the action in progress.</summary>
    public void BeforeFrame()
    {
        if (!IsFinished && _steps.TryDequeue(out var step)) step(_host.Input);
    }

    /// <summary>Notes what is on display, then starts the next action once the last one and its pause are over.</summary>
    public void AfterFrame()
    {
        if (IsFinished) return;
        _frames++;
        for (var i = 0; i < _entries.Count; i++)
            if (!_shown[i] && IsShown(_entries[i])) _shown[i] = true;
        if (CheckFailure()) return;
        if (_steps.Count > 0) return;
        if (_idle > 0)
        {
            _idle--;
            return;
        }
        if (_played >= _actions)
        {
            Finish(true, "done");
            return;
        }
        _played++;
        StartAction();
        CheckFailure();
    }

    private bool CheckFailure()
    {
        string? failure;
        lock (_failureGate) failure = _failure;
        if (failure is null) return false;
        var recent = string.Join("\n", _recent.Select(r => "  " + r));
        Finish(false, $"action {_played} ({_current}): {failure}\nlatest actions:\n{recent}");
        return true;
    }

    private void Finish(bool succeeded, string message)
    {
        var shown = _entries.Where((_, i) => _shown[i]).Select(e => e.Name).ToList();
        var never = _entries.Where((_, i) => !_shown[i]).Select(e => e.Name).ToList();
        Result = new MonkeyResult(succeeded, _seed, _played, _frames, message)
        {
            Kinds = Kinds.Select(k => new KeyValuePair<string, int>(k.Kind, _kindCounts[k.Kind])).ToList(),
            Shown = shown,
            NeverShown = never,
        };
    }

    private bool IsShown(MonkeyEntry entry)
    {
        try
        {
            return entry.IsShown();
        }
        catch (Exception e)
        {
            Fail($"asking whether {entry.Name} is shown threw {e}");
            return false;
        }
    }

    private void StartAction()
    {
        var kind = DrawKind();
        if (kind == "entry" && _entries.Count == 0) kind = "tap";
        _kindCounts[kind]++;
        var description = kind switch
        {
            "tap" => Tap(VisibleTarget()),
            "tap-anywhere" => Tap(null),
            "drag" => Drag(),
            "wheel" => Wheel(),
            "key" => PressKey(),
            "type" => TypeText(),
            _ => OpenEntry(),
        };
        _current = $"#{_played} {description}";
        _recent.Enqueue(_current);
        if (_recent.Count > RecentActions) _recent.Dequeue();
        _idle = _rng.Next(10) == 0 ? _rng.Next(30, 120) : _rng.Next(0, 20);
    }

    private string DrawKind()
    {
        var roll = _rng.Next(Kinds.Sum(k => k.Weight));
        foreach (var (kind, weight) in Kinds)
        {
            if (roll < weight) return kind;
            roll -= weight;
        }
        return Kinds[^1].Kind;
    }

    private string Tap((GameObject Target, Vector2 Screen)? visible)
    {
        var point = visible?.Screen ?? RandomScreenPoint();
        _steps.Enqueue(input => input.Press(point));
        _steps.Enqueue(input => input.Release(point));
        return visible is { } v ? $"tap {v.Target.Path} at {Format(point)}" : $"tap at {Format(point)}";
    }

    private string Drag()
    {
        var start = VisibleTarget()?.Screen ?? RandomScreenPoint();
        var moves = _rng.Next(3, 10);
        var delta = new Vector2(_rng.Next(-DragSpeed, DragSpeed + 1), _rng.Next(-DragSpeed, DragSpeed + 1));
        var end = start + delta * moves;
        _steps.Enqueue(input => input.Press(start));
        for (var i = 1; i <= moves; i++)
        {
            var at = start + delta * i;
            _steps.Enqueue(input => input.MovePointer(at));
        }
        _steps.Enqueue(input => input.Release(end));
        return $"drag from {Format(start)} to {Format(end)}";
    }

    private string Wheel()
    {
        var at = VisibleTarget()?.Screen ?? RandomScreenPoint();
        var turn = _rng.Next(1, 4) * (_rng.Next(2) == 0 ? -1f : 1f);
        _steps.Enqueue(input =>
        {
            input.MovePointer(at);
            input.Scroll(turn);
        });
        return string.Create(CultureInfo.InvariantCulture, $"wheel {turn:+0;-0} at {Format(at)}");
    }

    private string PressKey()
    {
        var key = Keys[_rng.Next(Keys.Length)];
        _steps.Enqueue(input => input.PressKey(key));
        return $"key {key}";
    }

    private string TypeText()
    {
        var length = _rng.Next(1, MaxTextLength + 1);
        var text = string.Concat(Enumerable.Range(0, length).Select(_ => Letters[_rng.Next(Letters.Length)]));
        _steps.Enqueue(input => input.Type(text));
        return $"type \"{text.Replace("\t", "\\t")}\"";
    }

    private string OpenEntry()
    {
        // Every other draw goes to an entry not seen yet, so a run covers every screen whatever the seed.
        var unseen = 0;
        for (var i = 0; i < _shown.Length; i++) if (!_shown[i]) unseen++;
        var index = _rng.Next(_entries.Count);
        if (unseen > 0 && _rng.Next(2) == 0)
        {
            var pick = _rng.Next(unseen);
            for (var i = 0; i < _shown.Length; i++)
            {
                if (_shown[i]) continue;
                if (pick-- == 0)
                {
                    index = i;
                    break;
                }
            }
        }
        var entry = _entries[index];
        try
        {
            entry.Open(_rng);
        }
        catch (Exception e)
        {
            Fail($"opening {entry.Name} threw {e}");
        }
        return $"open {entry.Name}";
    }

    /// <summary>
    /// A random object the player could tap right now, with a point of it that the pointer would reach.
    /// Objects that answer a click are drawn three times in four, so buttons get pressed often.
    /// </summary>
    private (GameObject Target, Vector2 Screen)? VisibleTarget()
    {
        var clickable = new List<(GameObject, Vector2)>();
        var other = new List<(GameObject, Vector2)>();
        var order = _host.DrawOrder;
        var seen = new HashSet<GameObject>();
        foreach (var g in order)
        {
            if (!GameObject.Alive(g) || !g.ActiveInHierarchy || !seen.Add(g) || !HasPointerTarget(g)) continue;
            if (ReachablePoint(g) is not { } point) continue;
            (AnswersClicks(g) ? clickable : other).Add((g, point));
        }
        var pool = clickable.Count > 0 && (other.Count == 0 || _rng.Next(4) > 0) ? clickable : other;
        return pool.Count == 0 ? null : pool[_rng.Next(pool.Count)];
    }

    /// <summary>The centre of the object, else one random point in it, when the pointer would land on the object there.</summary>
    private Vector2? ReachablePoint(GameObject g)
    {
        var screen = new RectF(0, 0, _host.ScreenSize.X, _host.ScreenSize.Y);
        var centre = SceneQuery.TapPoint(_host, g);
        if (screen.Contains(centre) && Reaches(g, centre)) return centre;
        if (SceneQuery.CanvasRect(_host, g) is not { } rect) return null;
        var min = _host.CanvasPixelsToScreen(rect.Min);
        var max = _host.CanvasPixelsToScreen(rect.Max);
        var inside = RectF.FromMinMax(min, max).Intersect(screen);
        if (inside.Width <= 0 || inside.Height <= 0) return null;
        var point = new Vector2(inside.X + (float)_rng.NextDouble() * inside.Width, inside.Y + (float)_rng.NextDouble() * inside.Height);
        return Reaches(g, point) ? point : null;
    }

    private bool Reaches(GameObject g, Vector2 screen) => ReferenceEquals(UiEvents.HitTop(_host.DrawOrder, _host.ScreenToCanvas(screen)), g);

    private static bool HasPointerTarget(GameObject g)
    {
        foreach (var c in g.Components)
            if (c is IPointerTarget && c.IsActiveAndEnabled) return true;
        return false;
    }

    private static bool AnswersClicks(GameObject g)
    {
        for (var cur = g; cur is not null; cur = cur.Parent)
            foreach (var c in cur.Components)
                if (c is IPointerClickHandler && c.IsActiveAndEnabled) return true;
        return false;
    }

    private Vector2 RandomScreenPoint() =>
        new((float)_rng.NextDouble() * _host.ScreenSize.X, (float)_rng.NextDouble() * _host.ScreenSize.Y);

    private static string Format(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:0}, {p.Y:0})");
}
