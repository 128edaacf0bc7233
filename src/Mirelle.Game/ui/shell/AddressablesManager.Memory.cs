namespace CoreUI;

using Mirelle.Engine.Core;

public sealed partial class AddressablesManager
{
    private readonly List<Action> _unloadHooks = new();

    /// <summary>Textures disposed by the last <see cref="ReleaseMemory"/>.</summary>
    public int lastUnloadedTextures;

    /// <summary>
    /// Lets a cache that keeps textures drop the ones nothing uses any more whenever memory is released.
    /// </summary>
    public void AddUnloadHook(Action hook)
    {
        if (!_unloadHooks.Contains(hook)) _unloadHooks.Add(hook);
    }

    public void RemoveUnloadHook(Action hook) => _unloadHooks.Remove(hook);

    /// <summary>
    /// Frees what released screens left behind: two full collections around the finalisers, then the
    /// textures owned by released instances that no live object draws (the render backends drop their
    /// copies at their next sweep), then every registered cache's own clean-up. Failures are swallowed.
    /// </summary>
    public void ReleaseMemory()
    {
        try
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            lastUnloadedTextures = Templates.UnloadUnusedTextures(GameObject.Scene);
        }
        catch (Exception e)
        {
            Log.Warning($"memory release failed: {e.Message}");
        }
        foreach (var hook in _unloadHooks.ToArray())
        {
            try { hook(); }
            catch (Exception e) { Log.Warning($"cache clean-up failed: {e.Message}"); }
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) ReleaseMemory();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) ReleaseMemory();
    }
}
