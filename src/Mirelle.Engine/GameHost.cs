namespace Mirelle.Engine;

using System.Numerics;
using Mirelle.Engine.Audio;
using Mirelle.Engine.Core;
using Mirelle.Engine.Device;
using Mirelle.Engine.Input;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Storage;
using Mirelle.Engine.Time;
using Mirelle.Engine.Tweens;

/// <summary>
/// One running game: the frame loop, its clocks, routines, tweens, input, device notices, the loaded
/// scene and the draw-list build. A window backend or a headless runner calls <see cref="Step"/>.
/// Frame order: input → scene load → Start → fixed steps → Update → routines → tweens → LateUpdate →
/// draw list → end-of-frame routines.
/// </summary>
public sealed class GameHost
{
    /// <summary>Height of the view in world units; 100 canvas pixels a unit on the 1920 design height.</summary>
    public const float WorldViewHeight = 19.2f;

    private readonly Dictionary<int, (string Name, Action<Scene> Build)> _sceneBuilders = new();
    private readonly Dictionary<int, (string Name, Func<Scene, IEnumerable<SceneBuildStep>> Build)> _stagedBuilders = new();
    private readonly List<Component> _frame = new();
    private readonly List<GameObject> _drawOrder = new();
    private int _frameVersion = -1;
    private Scene? _frameScene;
    private float _fixedAccumulator;
    private SceneLoad? _pendingLoad;
    private StagedLoad? _staged;
    private bool _settling;

    /// <summary>
    /// When set, the Start calls of a scene a staged load has just switched on are spread over the frames after
    /// the swap, at most about this many milliseconds of them a frame; until all have run, nothing else of those
    /// frames runs and the last frame's picture stays. Unset (headless, tests), they all run in the frame of the swap.
    /// </summary>
    public double? StartBudgetMs { get; set; }

    /// <summary>The clock <see cref="StartBudgetMs"/> is measured with, in milliseconds.</summary>
    public Func<double> BudgetClock { get; set; } = static () => System.Diagnostics.Stopwatch.GetTimestamp() * 1000.0 / System.Diagnostics.Stopwatch.Frequency;
    private DrawContext? _drawContext;

    public GameHost(IPreferences? prefs = null)
    {
        Time = new GameTime();
        Routines = new RoutineScheduler(Time);
        Tweens = new TweenManager();
        Prefs = prefs ?? new MemoryPreferences();
        Audio = new NullAudioDevice(() => Time.RealTime);
        Device.Paused += p => Broadcast(c => c.CallOnApplicationPause(p));
        Device.FocusChanged += f => Broadcast(c => c.CallOnApplicationFocus(f));
        Services = new HostServices(this);
        _current = this;
    }

    // A host is driven by the thread that made it, so the ambient host is one per thread.
    [ThreadStatic] private static GameHost? _current;

    /// <summary>
    /// The host this thread is running: the one stepping, else the last one made or stepped here. Static
    /// look-ups (singletons, the catalogue) resolve through it, so each host finds its own objects.
    /// </summary>
    public static GameHost? Current => _current;

    /// <summary>State kept once per host.</summary>
    public HostServices Services { get; }

    /// <summary>The run's one seedable random source.</summary>
    public GameRandom Random { get; set; } = new();

    public GameTime Time { get; }
    public RoutineScheduler Routines { get; }
    public TweenManager Tweens { get; }
    public InputState Input { get; } = new();
    public DeviceState Device { get; } = new();
    public PlatformSettings Platform { get; } = new();
    public UtcClock Clock { get; } = new();
    public IPreferences Prefs { get; set; }

    /// <summary>What the player must be told about the saved state this run, or null when all is well.</summary>
    public StorageNotice? StorageNotice { get; set; }
    public Files.GameFiles? Files { get; set; }

    /// <summary>Where pictures exported by the player go; null when the device has no gallery.</summary>
    public IGallerySaver? Gallery { get; set; }

    /// <summary>Sound output; silent but honestly timed until a backend sets a real device.</summary>
    public IAudioDevice Audio { get; set; }

    public Scene? ActiveScene { get; private set; }

    /// <summary>Layers whose roots only cameras draw: they stay off the frame and out of hit tests.</summary>
    public HashSet<string> OffscreenLayers { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// When true, work started on other threads (picture decodes) is finished by the next frame instead of
    /// whenever it is ready, so headless runs and tests, which outrun the real clock, are reproducible.
    /// </summary>
    public bool WaitForLoads { get; set; }

    /// <summary>Window size in pixels (the backend keeps it current).</summary>
    public Vector2 ScreenSize { get; set; } = new(1080, 1920);

    /// <summary>Screen pixels per inch as the backend reports them; 160 (one pixel a density-independent pixel) unless it knows better.</summary>
    public float ScreenDpi { get; set; } = 160;

    /// <summary>Canvas size in canvas units; the game sets it from the screen's aspect ratio.</summary>
    public Vector2 CanvasSize { get; set; } = new(1080, 1920);

    public float PixelsPerUnit => CanvasSize.Y / WorldViewHeight;

    /// <summary>The game's rule from window size to canvas size, re-applied at every resize.</summary>
    public Func<Vector2, Vector2>? CanvasSizer { get; set; }

    /// <summary>Raised after the window size (and so the canvas) changed.</summary>
    public event Action? Resized;

    /// <summary>Called by the backend when the window size changes.</summary>
    public void Resize(Vector2 screenSize)
    {
        if (screenSize.X <= 0 || screenSize.Y <= 0) return;
        ScreenSize = screenSize;
        if (CanvasSizer is { } sizer) CanvasSize = sizer(screenSize);
        Resized?.Invoke();
    }

    public bool IsNetworkReachable => Device.IsNetworkReachable(Time.RealTime);

    /// <summary>Registers how to build the scene of a build index.</summary>
    public void RegisterScene(int index, string name, Action<Scene> build)
    {
        _stagedBuilders.Remove(index);
        _sceneBuilders[index] = (name, build);
    }

    /// <summary>
    /// Registers a scene whose build is spread over frames: an asynchronous load runs one part of
    /// <paramref name="build"/> a frame (up to each <see cref="SceneBuildStep.NextFrame"/>) while the scene on
    /// screen keeps running, and swaps the scenes at <see cref="SceneBuildStep.Replace"/> (or at the end).
    /// <see cref="LoadScene"/> runs it all at once.
    /// </summary>
    public void RegisterStagedScene(int index, string name, Func<Scene, IEnumerable<SceneBuildStep>> build)
    {
        _sceneBuilders.Remove(index);
        _stagedBuilders[index] = (name, build);
    }

    /// <summary>Unloads the current scene and builds scene <paramref name="index"/> now.</summary>
    public Scene LoadScene(int index)
    {
        AbandonStagedLoad();
        _settling = false;
        if (_stagedBuilders.TryGetValue(index, out var staged))
        {
            var load = new StagedLoad(new SceneLoad(index), new Scene(this, staged.Name, index), staged.Build);
            while (!AdvanceStaged(load, allAtOnce: true)) { }
            return load.Scene;
        }
        if (!_sceneBuilders.TryGetValue(index, out var def)) throw new ArgumentOutOfRangeException(nameof(index), $"no scene {index}");
        ActiveScene?.DestroyAll();
        var scene = new Scene(this, def.Name, index);
        ActiveScene = scene;
        def.Build(scene);
        return scene;
    }

    /// <summary>Loads a scene at the start of the next frame; the operation reports when it is done.</summary>
    public SceneLoad LoadSceneAsync(int index)
    {
        _pendingLoad = new SceneLoad(index);
        return _pendingLoad;
    }

    private sealed class StagedLoad(SceneLoad op, Scene scene, Func<Scene, IEnumerable<SceneBuildStep>> build)
    {
        public readonly SceneLoad Op = op;
        public readonly Scene Scene = scene;
        public IEnumerator<SceneBuildStep>? Steps;
        public readonly Func<Scene, IEnumerable<SceneBuildStep>> Build = build;
        public bool Replaced;
    }

    // One frame's share of a staged build; true once it is complete.
    private bool AdvanceStaged(StagedLoad load, bool allAtOnce)
    {
        while (true)
        {
            var shown = ActiveScene;
            // Look-ups during the build find the scene being built, as they would in a build done at once.
            if (!load.Replaced) ActiveScene = load.Scene;
            bool more;
            try
            {
                load.Steps ??= load.Build(load.Scene).GetEnumerator();
                more = load.Steps.MoveNext();
            }
            finally
            {
                if (!load.Replaced) ActiveScene = shown;
            }
            var step = more ? load.Steps.Current : SceneBuildStep.Replace;
            if (step == SceneBuildStep.Replace && !load.Replaced)
            {
                ActiveScene?.DestroyAll();
                ActiveScene = load.Scene;
                load.Replaced = true;
            }
            if (!more)
            {
                load.Steps.Dispose();
                return true;
            }
            if (!load.Replaced && !allAtOnce) return false;
        }
    }

    // A new load wins over a staged one still building: the half-built scene goes.
    private void AbandonStagedLoad()
    {
        if (_staged is not { } staged) return;
        _staged = null;
        staged.Steps?.Dispose();
        if (!staged.Replaced) staged.Scene.DestroyAll();
    }

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds.</summary>
    public void Step(float realDelta, DrawList? drawList = null)
    {
        _current = this;
        Time.Advance(realDelta);
        Input.BeginFrame();

        if (_pendingLoad is { } load)
        {
            _pendingLoad = null;
            if (_stagedBuilders.TryGetValue(load.SceneIndex, out var staged))
            {
                AbandonStagedLoad();
                _staged = new StagedLoad(load, new Scene(this, staged.Name, load.SceneIndex), staged.Build);
            }
            else
            {
                LoadScene(load.SceneIndex);
                load.IsDone = true;
            }
        }
        if (_staged is { } building)
        {
            bool built;
            try { built = AdvanceStaged(building, allAtOnce: false); }
            catch
            {
                // A build that failed is not tried again next frame.
                _staged = null;
                throw;
            }
            if (built)
            {
                _staged = null;
                building.Op.IsDone = true;
                // The swap frame has switched the whole scene on; its Start calls begin next frame.
                if (StartBudgetMs is not null)
                {
                    _settling = true;
                    return;
                }
            }
        }

        var scene = ActiveScene;
        if (scene is null) return;
        var comps = Snapshot(scene);

        var budget = _settling ? StartBudgetMs : null;
        var startsAt = budget is null ? 0 : BudgetClock();
        foreach (var c in comps)
        {
            if (c.Started || !c.IsActiveAndEnabled) continue;
            // Held: the rest start next frame, before anything of the scene updates.
            if (budget is { } limit && BudgetClock() - startsAt >= limit) return;
            c.Started = true;
            GameObject.Safe(c.CallStart, c);
        }
        if (budget is not null)
        {
            // The frame that ran the last Start calls holds too: the scene's first update gets a frame of its own.
            _settling = false;
            return;
        }

        UiEvents.Dispatch(this, _drawOrder);
        Ui.KeyboardFocus.Of(this).Dispatch(_drawOrder);

        _fixedAccumulator += Time.DeltaTime;
        while (_fixedAccumulator >= Time.FixedDeltaTime && Time.FixedDeltaTime > 0)
        {
            _fixedAccumulator -= Time.FixedDeltaTime;
            foreach (var c in comps) if (c.Started && c.IsActiveAndEnabled) Run(c, Phase.Fixed);
        }

        foreach (var c in comps) if (c.Started && c.IsActiveAndEnabled) Run(c, Phase.Update);
        Routines.Tick();
        Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        foreach (var c in comps) if (c.Started && c.IsActiveAndEnabled) Run(c, Phase.Late);

        if (drawList is not null) BuildDrawList(drawList);
        else CollectDrawOrder(scene);
        Routines.EndOfFrame();
    }

    private enum Phase { Fixed, Update, Late }

    // A plain switch keeps the per-frame passes free of delegate allocations.
    private static void Run(Component c, Phase phase)
    {
        try
        {
            switch (phase)
            {
                case Phase.Fixed: c.CallFixedUpdate(); break;
                case Phase.Update: c.CallUpdate(); break;
                default: c.CallLateUpdate(); break;
            }
        }
        catch (Exception e)
        {
            Log.Error($"{c.GetType().Name} on {c.GameObject.Path}: {e}");
        }
    }

    /// <summary>The objects drawn last frame, in painter's order (hit tests walk it backwards).</summary>
    public IReadOnlyList<GameObject> DrawOrder => _drawOrder;

    /// <summary>The object a press at <paramref name="screen"/> (window pixels) reaches now: the top-most hit of last frame's draw order.</summary>
    public GameObject? HitTest(Vector2 screen) => UiEvents.HitTop(_drawOrder, ScreenToCanvas(screen));

    private List<Component> Snapshot(Scene scene)
    {
        if (!ReferenceEquals(scene, _frameScene) || scene.Version != _frameVersion)
        {
            _frame.Clear();
            _frame.AddRange(scene.AllComponents);
            _frameScene = scene;
            _frameVersion = scene.Version;
        }
        return _frame;
    }

    private void Broadcast(Action<Component> call)
    {
        if (ActiveScene is not { } scene) return;
        foreach (var c in scene.AllComponents.ToArray())
            if (c.IsActiveAndEnabled) GameObject.Safe(() => call(c), c);
    }

    /// <summary>Builds the frame's draw list from the active scene.</summary>
    public void BuildDrawList(DrawList list)
    {
        list.Clear();
        list.Width = CanvasSize.X;
        list.Height = CanvasSize.Y;
        _drawOrder.Clear();
        if (ActiveScene is null) return;
        var ctx = _drawContext is { } kept && ReferenceEquals(kept.List, list) ? kept : _drawContext = new DrawContext(list);
        ctx.PixelsPerUnit = PixelsPerUnit;
        foreach (var root in ActiveScene.DrawRoots)
            if (!OffscreenLayers.Contains(root.Layer)) DrawObject(root, RootMatrix(root), 1f, ctx, _drawOrder);
        Ui.KeyboardFocus.Of(this).DrawRing(list);
    }

    /// <summary>
    /// Draws <paramref name="roots"/> (offscreen ones included) into <paramref name="list"/>, shifted by
    /// <paramref name="offset"/> canvas pixels; the frame's draw order and hit tests are left alone.
    /// </summary>
    public void BuildDrawList(DrawList list, IReadOnlyList<GameObject> roots, Vector2 offset)
    {
        list.Clear();
        var ctx = new DrawContext(list) { PixelsPerUnit = PixelsPerUnit };
        var shift = Matrix3x2.CreateTranslation(offset);
        foreach (var root in roots)
            if (GameObject.Alive(root)) DrawObject(root, RootMatrix(root) * shift, 1f, ctx, null);
    }

    private void CollectDrawOrder(Scene scene)
    {
        _drawOrder.Clear();
        foreach (var root in scene.DrawRoots)
            if (!OffscreenLayers.Contains(root.Layer)) Collect(root);

        void Collect(GameObject g)
        {
            if (!g.ActiveInHierarchy) return;
            _drawOrder.Add(g);
            foreach (var ch in g.ChildList) Collect(ch);
        }
    }

    /// <summary>Root space → canvas pixels: UI roots are in canvas units, world roots in world units.</summary>
    public Matrix3x2 RootMatrix(GameObject root)
    {
        var flip = Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(CanvasSize.X / 2, CanvasSize.Y / 2);
        return root.Transform is RectTransform ? flip : Matrix3x2.CreateScale(PixelsPerUnit) * flip;
    }

    private static void DrawObject(GameObject g, Matrix3x2 parentToCanvas, float alpha, DrawContext ctx, List<GameObject>? order)
    {
        if (!g.ActiveInHierarchy) return;
        order?.Add(g);
        var m = g.Transform.LocalMatrix * parentToCanvas;
        var components = g.ComponentList;
        foreach (var c in components)
            if (c is IAlphaGroup ag && c.IsActiveAndEnabled) alpha *= ag.GroupAlpha;
        ctx.Matrix = m;
        ctx.Alpha = alpha;
        RectF? clip = null;
        foreach (var c in components)
        {
            if (!c.IsActiveAndEnabled) continue;
            if (c is IDrawable d)
            {
                ctx.Matrix = m;
                ctx.Alpha = alpha;
                try { d.Draw(ctx); }
                catch (Exception e) { Log.Error($"draw {c.GetType().Name} on {g.Path}: {e.Message}"); }
            }
            if (c is IClipRegion cr) { ctx.Matrix = m; clip ??= cr.ClipRect(ctx); }
        }
        var children = g.ChildList;
        if (children.Count == 0) return;
        if (clip is { } r) ctx.List.PushClip(r);
        foreach (var ch in children) DrawObject(ch, m, alpha, ctx, order);
        if (clip is not null) ctx.List.PopClip();
    }

    /// <summary>Window pixels (y-down) → canvas pixels (y-down).</summary>
    public Vector2 ScreenToCanvasPixels(Vector2 screen) =>
        new(screen.X * CanvasSize.X / ScreenSize.X, screen.Y * CanvasSize.Y / ScreenSize.Y);

    /// <summary>Window pixels → canvas units in UI root space (y-up, origin at the canvas centre).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var p = ScreenToCanvasPixels(screen);
        return new Vector2(p.X - CanvasSize.X / 2, CanvasSize.Y / 2 - p.Y);
    }

    /// <summary>Canvas pixels (y-down) → window pixels.</summary>
    public Vector2 CanvasPixelsToScreen(Vector2 canvas) =>
        new(canvas.X * ScreenSize.X / CanvasSize.X, canvas.Y * ScreenSize.Y / CanvasSize.Y);
}
