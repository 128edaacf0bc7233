namespace CoreSound;

using CoreUI;
using DataCore;
using Mirelle.Assets;
using Mirelle.Engine.Audio;
using Mirelle.Engine.Core;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;

/// <summary>
/// Plays the game's sounds and its two music loops from a fixed pool of players, honours the sound and
/// music switches, and keeps "BattleBGM" playing through the battle flow and "BGM" everywhere else.
/// A full pool, a missing clip or a switch that is off all play nothing and return 0.
/// </summary>
public sealed class SoundManager : VSingleton<SoundManager>
{
    public const string BGM = SoundNames.BGM;
    public const string BATTLE_BGM = SoundNames.BattleBGM;
    public const int DefaultPoolSize = 16;
    public const string PoolName = "Pool";

    private const float MusicVolume = 1f;
    private const float NoDelay = -1f;

    /// <summary>The parent whose children form the pool; each child has a <see cref="PlayingSound"/> and an <see cref="AudioSource"/>.</summary>
    public GameObject? poolTrans;

    /// <summary>True until the first return from pause has been handled.</summary>
    public bool isFirst;

    /// <summary>Whether the native full-screen advert is on display; the ads layer sets this.</summary>
    public static Func<bool> IsNativeFullscreenActive { get; set; } = () => false;

    private bool _warnedNoPool;

    /// <summary>Adds the manager to <paramref name="owner"/> with a pool of <paramref name="poolSize"/> switched-off players.</summary>
    public static SoundManager Create(GameObject owner, int poolSize = DefaultPoolSize)
    {
        var pool = owner.Scene.CreateObject(PoolName, owner);
        for (var i = 0; i < poolSize; i++)
        {
            var child = owner.Scene.CreateObject("Sound" + i, pool);
            child.SetActive(false);
            child.AddComponent<AudioSource>();
            child.AddComponent<PlayingSound>();
        }
        var manager = owner.AddComponent<SoundManager>();
        manager.poolTrans = pool;
        return manager;
    }

    protected override void Awake()
    {
        base.Awake();
        isFirst = true;
    }

    protected override void Start() => PlayBGM();

    public float PlaySound(string soundName, bool isLoop, float clipVolume, float delayTime)
    {
        if (!SoundOn()) return 0f;
        return Play(soundName, isLoop, clipVolume, delayTime);
    }

    public float PlayMusic(string soundName)
    {
        if (!MusicOn()) return 0f;
        return Play(soundName, isLoop: true, MusicVolume, NoDelay);
    }

    public void PlayBGM() => PlayMusic(BGM);

    public void PlayBattleBGM() => PlayMusic(BATTLE_BGM);

    public void StopSound(string soundId)
    {
        foreach (var player in Busy())
            if (player.GameObject.Name == soundId) player.Stop();
    }

    public void StopAllSound(string exceptionId)
    {
        foreach (var player in Busy())
            if (player.GameObject.Name != exceptionId) player.Stop();
    }

    public bool CheckPlayingSound(string soundId) => Busy().Any(p => p.GameObject.Name == soundId);

    public AudioSource? GetAudioSourceById(string soundId) =>
        Busy().FirstOrDefault(p => p.GameObject.Name == soundId)?.audioSource;

    /// <summary>Stops everything under the native full-screen advert, otherwise plays the loop that belongs to the screen on display.</summary>
    public void CheckAndPlayBackgroundMusic()
    {
        if (IsNativeFullscreenActive())
        {
            StopAllSound("");
            return;
        }
        if (!MusicOn())
        {
            StopSound(BGM);
            StopSound(BATTLE_BGM);
            return;
        }
        var (wanted, other) = IsBattleFlowOnScreen() ? (BATTLE_BGM, BGM) : (BGM, BATTLE_BGM);
        StopSound(other);
        if (!CheckPlayingSound(wanted)) PlayMusic(wanted);
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Our engine reports no return at launch, so a real pause ends the launch window: the return that follows must count.
        if (paused)
        {
            isFirst = false;
            return;
        }
        var ui = UIManager.Instance;
        if (ui is not null) ui.StartDelayAction(1, ReturnFromPause);
        else StartRoutine(NextFrame(ReturnFromPause));
    }

    private void ReturnFromPause()
    {
        if (isFirst)
        {
            isFirst = false;
            return;
        }
        StopAllSound("");
        CheckAndPlayBackgroundMusic();
    }

    private static IEnumerator<object?> NextFrame(Action action)
    {
        yield return Wait.EndOfFrame;
        action();
    }

    private float Play(string soundName, bool isLoop, float clipVolume, float delayTime)
    {
        var player = FirstFree();
        if (player is null) return 0f;
        var clip = AudioResources.LoadSound(Host, soundName);
        if (clip is null) return 0f;
        player.Play(soundName, clip, isLoop, clipVolume, delayTime);
        return clip.Length;
    }

    private PlayingSound? FirstFree()
    {
        if (!GameObject.Alive(poolTrans))
        {
            if (!_warnedNoPool) Log.Warning("sound: no player pool, sounds are dropped");
            _warnedNoPool = true;
            return null;
        }
        foreach (var child in poolTrans!.Children)
            if (!child.ActiveSelf && child.GetComponent<PlayingSound>() is { } player) return player;
        return null;
    }

    private IEnumerable<PlayingSound> Busy()
    {
        if (!GameObject.Alive(poolTrans)) return [];
        return poolTrans!.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<PlayingSound>()).OfType<PlayingSound>().ToArray();
    }

    // With no saved-state manager in the scene the switches keep their default, on.
    private static bool SoundOn() => DataBaseManager.Instance?.GetSoundStatus() ?? true;

    private static bool MusicOn() => DataBaseManager.Instance?.GetMusicStatus() ?? true;

    private static bool IsBattleFlowOnScreen()
    {
        if (UIManager.Instance is not { } ui) return false;
        return OnScreen(ui.randThemeScr) || OnScreen(ui.pkScr) || OnScreen(ui.scoringScr) || OnScreen(ui.pkCompletedScr)
            || (OnScreen(ui.gameScr) && ui.themeId > 0);
    }

    private static bool OnScreen(Component? screen) =>
        screen is not null && !screen.IsDestroyed && screen.GameObject.ActiveInHierarchy;
}
