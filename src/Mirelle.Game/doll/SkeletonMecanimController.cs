/*
 * Plays paint and stop states through a StateAnimator and puts colour skins on the figure held in
 * mecanim. A normal colour requested before the skeleton exists is held by a routine that waits
 * for it, while the glow and default skins are tried once, at the time of the call. Every skin
 * change first stops the pending wait, so the latest request wins.
 */
namespace SimpleDoll;

using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Skeleton;

/// <summary>A brush-like figure whose animator plays "Paint" and "Stop", with colour skins by id.</summary>
public sealed class SkeletonMecanimController : Component
{
    public const string PAINT_STATE = "Paint";
    public const string STOP_STATE = "Stop";
    public const string NORMAL_SKIN = "Normal_";
    public const string GLOW_SKIN = "Glow_";
    public const string DEFAULT_SKIN = "default";

    public StateAnimator? myAnim;
    public SkeletonComponent? mecanim;

    private RoutineHandle? _pendingSkin;

    public void PaintAnim()
    {
        if (GameObject.ActiveInHierarchy) myAnim?.Play(PAINT_STATE);
    }

    public void StopAnim()
    {
        if (GameObject.ActiveInHierarchy) myAnim?.Play(STOP_STATE);
    }

    /// <summary>Sets "Normal_" + id; a visible figure not built yet gets it as soon as it is.</summary>
    public void SetNormalColorSkin(int id)
    {
        var name = NORMAL_SKIN + id;
        StopRoutine(_pendingSkin);
        // An inactive object with no skeleton skips the wait and falls through to ApplySkin, which
        // then does nothing.
        if (mecanim?.Skeleton is null && GameObject.ActiveInHierarchy)
        {
            _pendingSkin = StartRoutine(SetWhenBuilt(name));
            return;
        }
        ApplySkin(name);
    }

    public void SetGlowColorSkin(int id)
    {
        StopRoutine(_pendingSkin);
        ApplySkin(GLOW_SKIN + id);
    }

    public void SetDefaultStencilBrushSkin()
    {
        StopRoutine(_pendingSkin);
        ApplySkin(DEFAULT_SKIN);
    }

    private IEnumerator<object?> SetWhenBuilt(string skinName)
    {
        yield return Wait.Until(() => mecanim?.Skeleton is not null);
        ApplySkin(skinName);
    }

    private void ApplySkin(string skinName)
    {
        if (mecanim?.Skeleton is not { } skeleton) return;
        // The slots are reset only when SetSkin returns true.
        if (skeleton.SetSkin(skinName)) skeleton.SetSlotsToSetupPose();
    }
}
