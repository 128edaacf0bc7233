namespace SimpleDoll;

using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Skeleton;

/// <summary>Drives a skeletal figure drawn inside the UI from controls and animation events.</summary>
public sealed class SkeletonGraphicController : Component
{
    public SkeletonGraphic? characterUI;

    /// <summary>Shows the skin of that name (spaces removed) from a clean set-up state, and shows the figure.</summary>
    public void SetSkin(string skinName)
    {
        if (characterUI?.Skeleton is not { } skeleton) return;
        var name = skinName.Replace(" ", "");
        skeleton.SetSlotsToSetupPose();
        skeleton.SetSkin(name);
        skeleton.SetSlotsToSetupPose();
        GameObject.SetActive(true);
    }

    public void PlayAnimationNoLoop(string animationName, int layer) =>
        characterUI?.AnimationState?.SetAnimation(layer, animationName, false);

    public void PlayAnimationLooped(string animationName, int layer) =>
        characterUI?.AnimationState?.SetAnimation(layer, animationName, true);

    /// <summary>Stops every track and puts the slots back to their set-up state.</summary>
    public void ResetAnim()
    {
        characterUI?.AnimationState?.ClearTracks();
        characterUI?.Skeleton?.SetSlotsToSetupPose();
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="time"/> seconds of game time.</summary>
    public void StartDelayAction(float time, Action? action) => StartRoutine(DelaySeconds(time, action));

    /// <summary>Runs <paramref name="action"/> at the end of the <paramref name="frame"/>-th frame from now.</summary>
    public void StartDelayAction(int frame, Action? action) => StartRoutine(DelayFrames(frame, action));

    private static IEnumerator<object?> DelaySeconds(float time, Action? action)
    {
        if (time > 0) yield return Wait.Seconds(time);
        action?.Invoke();
    }

    private static IEnumerator<object?> DelayFrames(int frame, Action? action)
    {
        for (var i = 0; i < frame; i++) yield return Wait.EndOfFrame;
        action?.Invoke();
    }
}
