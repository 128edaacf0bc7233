namespace CoreUI;

using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>The animated "LOADING..." caption of the loading screen.</summary>
public sealed class LoadingText : Component
{
    public const float StepSeconds = 0.2f;
    private static readonly string[] Frames = ["Loading", "Loading.", "Loading..", "Loading..."];

    // Upper-cased and the wait made once, so the running caption allocates nothing.
    private static readonly string[] Shown = Array.ConvertAll(Frames, f => f.ToUpperInvariant());
    private static readonly Wait Step = Wait.Seconds(StepSeconds);

    public TextLabel? loadingTxt;

    protected override void OnEnable()
    {
        if (loadingTxt is null) return;
        loadingTxt.Text = Shown[0];
        StartRoutine(Animate());
    }

    private IEnumerator<object?> Animate()
    {
        var i = 0;
        while (true)
        {
            yield return Step;
            i = (i + 1) % Shown.Length;
            loadingTxt!.Text = Shown[i];
        }
    }
}
