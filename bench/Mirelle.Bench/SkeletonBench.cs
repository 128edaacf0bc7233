namespace Mirelle.Bench;

using System.Numerics;
using BenchmarkDotNet.Attributes;
using Mirelle.Content.Pipeline;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Skeleton;

/// <summary>
/// The real generated doll (its bones, slots and every item skin) wearing the first default look and
/// idling. The atlas pages are stood in by one blank page: decoding is not what is measured here.
/// </summary>
[MemoryDiagnoser]
public class SkeletonBench
{
    private const float Frame = 1f / 60;

    private SkeletonData _data = null!;
    private Skeleton _skeleton = null!;
    private AnimationState _state = null!;
    private Skin _look = null!;
    private Skin[] _items = null!;
    private DrawList _list = null!;

    [GlobalSetup]
    public void Setup()
    {
        var content = ContentBuilder.EnsureBuilt(Path.Combine(Path.GetTempPath(), "mirelle-bench-content"));
        var doll = Path.Combine(content.ResourceFolder, "Doll");
        var page = new Texture2D(2048, 2048, name: "page");
        var atlas = Atlas.Load(File.ReadAllText(Path.Combine(doll, "doll.atlas.json")), _ => page);
        _data = SkeletonData.Load(File.ReadAllText(Path.Combine(doll, "doll.json")), atlas);
        var firstLook = File.ReadLines(Path.Combine(doll, "default_items.txt")).First(l => l.Length > 0);
        // Colour entries of a look are tints, not skins; only the items are combined.
        _items = firstLook.Split(',').Select(_data.FindSkin).OfType<Skin>().ToArray();
        if (_items.Length == 0) throw new InvalidOperationException("the first default look names no skin");
        _skeleton = new Skeleton(_data);
        _state = new AnimationState(_data);
        _look = new Skin("Character");
        _list = new DrawList(1080, 1920);
        RebuildSkin();
        _state.SetAnimation(0, "Idle", true);
        Console.WriteLine($"// doll: {_data.Bones.Count} bones, {_data.Slots.Count} slots, {_data.Skins.Count} skins; look of {_items.Length} items");
    }

    [Benchmark]
    public void RebuildSkin()
    {
        _look.Clear();
        if (_data.DefaultSkin is { } body) _look.AddSkin(body);
        foreach (var s in _items) _look.AddSkin(s);
        _skeleton.SetSkin(_look);
        _skeleton.SetSlotsToSetupPose();
    }

    [Benchmark]
    public void UpdateAndDraw()
    {
        // The order matters: time advances, the pose for that time is written to the bones, and
        // world transforms are computed from it before drawing reads them.
        _state.Update(Frame);
        _state.Apply(_skeleton);
        _skeleton.UpdateWorldTransform();
        // No host step clears the list here, so without this the draw commands would pile up from
        // call to call.
        _list.Clear();
        SkeletonDrawer.Draw(_skeleton, _list, Matrix3x2.CreateScale(0.5f), Color.White);
    }
}
