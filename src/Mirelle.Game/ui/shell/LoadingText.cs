/*
 * Steps a label through four upper-cased captions, one every 0.2 seconds, and starts again from
 * the first caption whenever the component is enabled.
 */
namespace CoreUI;

using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>The animated "LOADING..." caption of the loading screen.</summary>
public sealed class LoadingText : Component
{
    public const float StepSeconds = 0.2f;
    private static readonly string[] Frames = ["Loading", "Loading.", "Loading..", "Loading..."];

    public TextLabel? loadingTxt;

    protected override void OnEnable()
    {
        if (loadingTxt is null) return;
        loadingTxt.Text = Frames[0].ToUpperInvariant();
        StartRoutine(Animate());
    }

    private IEnumerator<object?> Animate()
    {
        var i = 0;
        while (true)
        {
            yield return Wait.Seconds(StepSeconds);
            // The modulo wraps the index, so 3 is followed by 0 and the three-dot caption by the
            // bare one.
            i = (i + 1) % Frames.Length;
            loadingTxt!.Text = Frames[i].ToUpperInvariant();
        }
    }
}
