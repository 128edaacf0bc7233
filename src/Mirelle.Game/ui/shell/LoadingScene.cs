namespace CoreUI;

using Mirelle.Assets;
using Mirelle.Engine.Audio;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;

/// <summary>
/// The launch scene's only script: two end-of-frame waits, then the main scene. The doll's skeleton is read
/// in a frame of its own before that, behind the loading picture, so the frame that builds the main scene
/// is shorter.
/// </summary>
public sealed class LoadingScene : Component
{
    public const int MainSceneIndex = 1;

    // Read behind the loading picture, so the music and the first clicks cost the first screens nothing.
    private static readonly string[] FirstScreenSounds = [SoundNames.BGM, SoundNames.Tap, SoundNames.Collect];

    protected override void Start()
    {
        AudioResources.Preload(Host, FirstScreenSounds);
        StartRoutine(LoadMain());
    }

    /// <summary>Loads a scene asynchronously and waits until it is there.</summary>
    public void LoadScene(int sceneIndex) => StartRoutine(Load(sceneIndex));

    private IEnumerator<object?> LoadMain()
    {
        yield return Wait.EndOfFrame;
        SimpleDoll.DollContent.Skeleton(Host);
        yield return Wait.EndOfFrame;
        yield return Load(MainSceneIndex);
    }

    private IEnumerator<object?> Load(int sceneIndex)
    {
        var op = Host.LoadSceneAsync(sceneIndex);
        while (!op.IsDone) yield return null;
    }
}
