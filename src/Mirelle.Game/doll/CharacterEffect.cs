namespace SimpleDoll;

using DataCore;
using Mirelle.Engine.Core;
using Mirelle.Engine.Particles;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;

/// <summary>
/// The doll's sparkles. Effects 0 to 3 are objects switched on for four seconds; effects 4 to 9 send a
/// travelling particle effect along the waypoints (the children, in order) of their path holder.
/// </summary>
public sealed class CharacterEffect : Component
{
    /// <summary>Seconds an effect object stays on after its last play.</summary>
    public const float EFFECT_TIME = 4f;

    /// <summary>Indexed by <see cref="EFFECT_CHARACTER"/>: effect objects below 4, path holders from 4.</summary>
    public GameObject?[] _effects = new GameObject?[EFFECT_CHARACTER.COUNT];

    /// <summary>The travelling effect of the item values (4 to 8).</summary>
    public Transform? _fire;

    /// <summary>The travelling effect of <see cref="EFFECT_CHARACTER.VFX_BG"/>.</summary>
    public Transform? _bg;

    /// <summary>Travel seconds of value v at index v - 4.</summary>
    public float[] _timeEffect = new float[EFFECT_CHARACTER.COUNT - EFFECT_CHARACTER.VFX_HEAD];

    /// <summary>The pending switch-off of each effect object.</summary>
    public RoutineHandle?[] _listCorountineEffect = [];

    private RoutineHandle? _fireMove;
    private RoutineHandle? _bgMove;

    /// <summary>Builds the effect set with its presets under <paramref name="dollRoot"/> and wires it to the doll there.</summary>
    public static CharacterEffect CreateDefault(GameObject dollRoot) => CharacterEffectPresets.Build(dollRoot);

    protected override void Awake()
    {
        _listCorountineEffect = new RoutineHandle?[_effects.Length];
        foreach (var effect in _effects)
            if (GameObject.Alive(effect)) effect!.SetActive(false);
    }

    public void PlayEffect(int effectType)
    {
        try
        {
            if (effectType < EFFECT_CHARACTER.VFX_HEAD) PlayTimed(effectType);
            else PlayTravel(effectType);
        }
        catch (Exception e)
        {
            Log.Warning($"effect {effectType} on {GameObject.Path} not played: {e.Message}");
        }
    }

    private void PlayTimed(int v)
    {
        var effect = _effects[v];
        if (!GameObject.Alive(effect)) return;
        effect!.SetActive(true);
        foreach (var emitter in effect.GetComponentsInChildren<ParticleEmitter>(includeInactive: true)) emitter.Restart();
        if (_listCorountineEffect.Length != _effects.Length) Array.Resize(ref _listCorountineEffect, _effects.Length);
        StopRoutine(_listCorountineEffect[v]);
        _listCorountineEffect[v] = StartRoutine(Extensions.DelayCallBackByTime(() => effect.SetActive(false), EFFECT_TIME));
    }

    private void PlayTravel(int v)
    {
        var path = _effects[v];
        var mover = v == EFFECT_CHARACTER.VFX_BG ? _bg : _fire;
        var time = _timeEffect[v - EFFECT_CHARACTER.VFX_HEAD];
        if (!GameObject.Alive(path) || mover is null || mover.GameObject.IsDestroyed || path!.Children.Count == 0) return;
        if (v == EFFECT_CHARACTER.VFX_BG) StopRoutine(_bgMove);
        else StopRoutine(_fireMove);
        mover.GameObject.SetActive(false);
        mover.Position = path.Children[0].Transform.Position;
        var move = StartRoutine(Travel(path, mover, time));
        if (v == EFFECT_CHARACTER.VFX_BG) _bgMove = move;
        else _fireMove = move;
    }

    private IEnumerator<object?> Travel(GameObject path, Transform mover, float duration)
    {
        yield return Wait.EndOfFrame;
        if (path.IsDestroyed || mover.GameObject.IsDestroyed || path.Children.Count == 0) yield break;
        mover.GameObject.SetActive(true);
        var route = new TravelPath(path.Children.Select(c => c.Transform.Position).ToArray());
        var emitters = mover.GameObject.Children.SelectMany(c => c.GetComponents<ParticleEmitter>()).ToArray();
        foreach (var emitter in emitters) emitter.Restart();

        var elapsed = 0f;
        mover.Position = route.Start;
        while (elapsed < duration)
        {
            yield return null;
            elapsed += Time.DeltaTime;
            mover.Position = route.Evaluate(duration > 0f ? elapsed / duration : 1f);
        }
        mover.Position = route.End;
        // The effect stays on where it arrived; its emission ends with the journey and what is in flight fades out.
        foreach (var emitter in emitters) emitter.Stop();
    }
}
