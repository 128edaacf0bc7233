namespace CoreUI;

using Mirelle.Assets;
using Mirelle.Engine.Audio;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Ui;
using Mirelle.Engine.Scenes;

/// <summary>
/// The launch scene's only script: two end-of-frame waits, then the main scene, built a part a frame. The
/// first screens' sounds, the doll's skeleton, the catalogue and the fonts are read on workers from the first
/// frame, so neither the first picture nor the build waits for them on the frame.
/// </summary>
public sealed class LoadingScene : Component
{
    public const int MainSceneIndex = 1;

    // Read behind the loading picture, so the music and the first clicks cost the first screens nothing.
    private static readonly string[] FirstScreenSounds = [SoundNames.BGM, SoundNames.Tap, SoundNames.Collect];

    private const string WarmUpText = "LOADING";

    protected override void Start()
    {
        var host = Host;
        AudioResources.Preload(host, FirstScreenSounds);
        SimpleDoll.DollContent.PrepareSkeleton(host);
        // What the main scene's first frames would otherwise do on the frame: parse the catalogue, open the fonts.
        Task.Run(() =>
        {
            SimpleDoll.CategoryController.ParseAhead(host, SimpleDoll.DollContent.Catalogue(host));
            foreach (var weight in Enum.GetValues<FontWeight>()) TextMeasure.WarmUp(WarmUpText, weight);
        });
        StartRoutine(LoadMain());
    }

    /// <summary>Loads a scene asynchronously and waits until it is there.</summary>
    public void LoadScene(int sceneIndex) => StartRoutine(Load(sceneIndex));

    private IEnumerator<object?> LoadMain()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        yield return Load(MainSceneIndex);
    }

    private IEnumerator<object?> Load(int sceneIndex)
    {
        var op = Host.LoadSceneAsync(sceneIndex);
        while (!op.IsDone) yield return null;
    }
}
