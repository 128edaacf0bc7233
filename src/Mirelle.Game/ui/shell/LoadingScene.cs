namespace CoreUI;

using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;

/// <summary>
/// The launch scene's only script: two end-of-frame waits, then the main scene, built a part a frame. The
/// doll's skeleton is read on a worker from the first frame, so neither the first picture nor the build waits
/// for it on the frame.
/// </summary>
public sealed class LoadingScene : Component
{
    public const int MainSceneIndex = 1;

    protected override void Start()
    {
        SimpleDoll.DollContent.PrepareSkeleton(Host);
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
