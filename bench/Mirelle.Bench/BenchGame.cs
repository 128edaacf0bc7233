namespace Mirelle.Bench;

using System.Numerics;
using Mirelle.Content.Pipeline;
using Mirelle.Engine;
using Mirelle.Engine.Core;
using Mirelle.Engine.Files;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Storage;
using Mirelle.Game;

/// <summary>
/// The whole game in a headless host over the real generated content (built once into a shared cache),
/// seeded, with its own throwaway data folder: what the frame benchmarks measure.
/// </summary>
public sealed class BenchGame : IDisposable
{
    public const float Frame = 1f / 60;

    private readonly string _data = Path.Combine(Path.GetTempPath(), "mirelle-bench-data-" + Guid.NewGuid().ToString("N"));

    /// <param name="online">Without a network the loading screen stays up.</param>
    /// <param name="warmUpFrames">Frames run before measuring.</param>
    public BenchGame(bool online, int warmUpFrames)
    {
        Content = ContentBuilder.EnsureBuilt(Path.Combine(Path.GetTempPath(), "mirelle-bench-content"));
        Host = new GameHost(new MemoryPreferences())
        {
            Random = new GameRandom(1),
            Files = new GameFiles(_data, Content.AssetFolder, Content.ResourceFolder),
            ScreenSize = new Vector2(540, 960),
            WaitForLoads = true,
        };
        Host.Device.NetworkOverride = online;
        GameSetup.Install(Host);
        for (var i = 0; i < warmUpFrames; i++) Host.Step(Frame, List);
        Log.Enabled = false;
    }

    public ContentLocation Content { get; }
    public GameHost Host { get; }
    public DrawList List { get; } = new(1080, 1920);

    /// <summary>One frame: the update and the draw-list build.</summary>
    public int Step()
    {
        Host.Step(Frame, List);
        return List.Count;
    }

    public void Dispose()
    {
        try { Directory.Delete(_data, recursive: true); } catch (IOException) { }
    }
}
