namespace SimpleDoll;

using Mirelle.Engine.Core;

public sealed partial class CharacterController
{
    public const int ANIM_IDLE = 0;
    public const int ANIM_LOSE = 4;

    /// <summary>Added to a one-shot index (1 to 3) to find its looped version.</summary>
    public const int LOOPED_OFFSET = 4;

    private const int BodyTrack = 0;

    /// <summary>
    /// Plays the body animation of <paramref name="index"/> on track 0: 0 (idle) and 4 always loop; 1 to 3
    /// play once, or their looped versions (5 to 7) when <paramref name="isLoop"/>. Indices above 4 are
    /// ignored. With <paramref name="backToIdle"/> the doll returns to idle when the animation ends.
    /// </summary>
    public void ChangeAnimation(int index, bool backToIdle, bool isLoop)
    {
        if (index > ANIM_LOSE) return;
        try
        {
            string name;
            bool loop;
            if (index is ANIM_IDLE or ANIM_LOSE)
            {
                name = tracks[index];
                loop = true;
            }
            else if (isLoop)
            {
                name = tracks[index + LOOPED_OFFSET];
                loop = true;
            }
            else
            {
                name = tracks[index];
                loop = false;
            }
            TakeAnimationState();
            if (!string.IsNullOrEmpty(name) && Figure is not null) _animationState?.SetAnimation(BodyTrack, name, loop);
            _isBackIdle = backToIdle;
        }
        catch (Exception e)
        {
            Log.Warning($"doll {Name}: animation {index} not played: {e.Message}");
        }
    }
}
