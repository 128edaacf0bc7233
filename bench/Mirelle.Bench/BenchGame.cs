namespace Mirelle.Bench;

using System.Numerics;
using CoreUI;
using Mirelle.Content.Pipeline;
using Mirelle.Engine;
using Mirelle.Engine.Core;
using Mirelle.Engine.Files;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Storage;
using Mirelle.Game;
using SimpleDoll;

/// <summary>
/// The whole game in a headless host over the real generated content (built once into a shared cache),
/// seeded, with its own throwaway data folder: what the frame benchmarks measure. Benchmarks whose path
/// reads saved state keep it in the real on-disk store, as the desktop game does.
/// </summary>
public sealed class BenchGame : IDisposable
{
    public const float Frame = 1f / 60;

    private readonly string _data = Path.Combine(Path.GetTempPath(), "mirelle-bench-data-" + Guid.NewGuid().ToString("N"));

    /// <param name="online">Without a network the loading screen stays up.</param>
    /// <param name="warmUpFrames">Frames run before measuring.</param>
    /// <param name="savedOnDisk">Keep the saved state in an SQLite store in the data folder instead of memory.</param>
    /// <param name="ads">Settings of the ads stand-ins; none keeps their defaults.</param>
    public BenchGame(bool online, int warmUpFrames, bool savedOnDisk = false, VelmoraSDK.SdkSettings? ads = null)
    {
        Content = ContentBuilder.EnsureBuilt(Path.Combine(Path.GetTempPath(), "mirelle-bench-content"));
        Directory.CreateDirectory(_data);
        _store = savedOnDisk ? new SqlitePreferences(Path.Combine(_data, "prefs.db")) : null;
        Host = new GameHost(_store ?? (IPreferences)new MemoryPreferences())
        {
            Random = new GameRandom(1),
            Files = new GameFiles(_data, Content.AssetFolder, Content.ResourceFolder),
            ScreenSize = new Vector2(540, 960),
            WaitForLoads = true,
        };
        Host.Device.NetworkOverride = online;
        ads?.ApplyTo(Host);
        GameSetup.Install(Host);
        for (var i = 0; i < warmUpFrames; i++) Host.Step(Frame, List);
        Log.Enabled = false;
    }

    private readonly SqlitePreferences? _store;

    public ContentLocation Content { get; }
    public GameHost Host { get; }
    public DrawList List { get; } = new(1080, 1920);

    /// <summary>One frame: the update and the draw-list build.</summary>
    public int Step()
    {
        Host.Step(Frame, List);
        return List.Count;
    }

    /// <summary>
    /// Past the loading screen into the dress-up editor in free mode, on the tab of <paramref name="category"/>,
    /// with every slide and effect settled.
    /// </summary>
    public GameScreen OpenEditor(string category)
    {
        var ui = UIManager.Instance!;
        ui.EndFirstLoading(false);
        for (var i = 0; i < 150; i++) Step();
        ui.SpawnGameScreen(-1);
        for (var i = 0; i < 150; i++) Step();
        var editor = ui.gameScr!;
        editor.ShowFullBodyPartType(8, CategoryController.CategoryData.Single(c => c.categoryName == category));
        for (var i = 0; i < 120; i++) Step();
        return editor;
    }

    public void Dispose()
    {
        _store?.Dispose();
        try { Directory.Delete(_data, recursive: true); } catch (IOException) { }
    }
}
