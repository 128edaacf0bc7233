/*
 * Runs the opening of the judging as a chain of callbacks. Init puts everything back to its hidden
 * starting state and calls MoveUI; the left panel's arrival starts the badge and the countdown,
 * and CountdownDone has the score calculated, then brings in the counters, names and dances. The
 * countdown, badge and bursts are moved to a top layer on the way, so PutBack must be called when
 * the screen is left. The point methods pass later score changes on to the two counters.
 */
namespace CoreUI;

using Mirelle.Engine.Core;
using System.Numerics;
using DataCore;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tweens;
using Mirelle.Engine.Ui;

/// <summary>
/// The judging header: the player's panel from the top and the opponent's from the bottom, the versus badge
/// between them, the 3 s countdown, then both counters and the names typed in, while the dolls dance.
/// </summary>
public sealed class BattleInfoUIController : Component
{
    public const float CountdownTime = 3f;
    public const float NameDelay = 0.66f, NameLetterTime = 0.15f;
    public const float DanceDelay = 0.26f;
    public static readonly int[] DancePool = [1, 2, 3];

    public RectTransform? leftRect, rightRect;
    public TextLabel? playerNameTxt, opponentNameTxt;
    public BattlePointUIController? playerPoint, opponentPoint;
    public CountdownOpponent? countdown;
    public Image? vsBG, lightImg;
    public DoubleVFXController? emergeVfx;
    public SingleVFXController? vsFlash;

    private static UIManager? Ui => UIManager.Instance;
    private GameObject? countdownHome;
    /// <summary>
    /// Falls back to 1920 when there is no UIManager or its height is not above zero.
    /// </summary>
    private float H => Ui?.UI_Height is > 0 and var h ? h : 1920;

    public void Init()
    {
        // Ends name typing or a dance still pending from an earlier run, which would otherwise
        // write into the labels cleared below.
        StopAllRoutines();
        // Remembered on the first call only, because later the countdown may be sitting on the top
        // layer and its parent would then be the wrong one.
        countdownHome ??= countdown?.GameObject.Parent;
        // With a height of 1920 the left panel waits at y 1960 and the right one at -2920; MoveUI
        // brings them to 887 and -553.
        if (leftRect is not null) { Host.Tweens.KillTarget(leftRect); leftRect.AnchoredPosition = new Vector2(0, H * 0.5f + 1000); }
        if (rightRect is not null) { Host.Tweens.KillTarget(rightRect); rightRect.AnchoredPosition = new Vector2(0, -1000 - H); }
        if (lightImg is not null) { Host.Tweens.KillTarget(lightImg); lightImg.Color = Color.White.WithAlpha(0); lightImg.GameObject.SetActive(true); }
        if (playerNameTxt is not null) playerNameTxt.Text = "";
        if (opponentNameTxt is not null) opponentNameTxt.Text = "";
        foreach (var (counter, x) in new[] { (playerPoint, 640f), (opponentPoint, -640f) })
        {
            if (counter is null) continue;
            counter.SetPoint(0);
            counter.SetPointScaleZero();
            if (counter.GameObject.RectTransform is { } r) { Host.Tweens.KillTarget(r); r.AnchoredPosition = new Vector2(x, 0); }
        }
        countdown?.GameObject.SetActive(false);
        Ui?.SetHighestParent(vsBG?.GameObject);
        Ui?.SetHighestParent(vsFlash?.GameObject);
        if (vsBG is not null) { Host.Tweens.KillTarget(vsBG.Transform); vsBG.Transform.LocalScale = Vector2.Zero; vsBG.GameObject.SetActive(true); }
        emergeVfx?.Stop();
        vsFlash?.Stop();
        GameObject.SetActive(true);
        MoveUI();
    }

    public void MoveUI()
    {
        // The badge, the countdown and through it the scoring hang on this tween's completion; the
        // right panel only slides in.
        leftRect?.AnchorMoveTo(new Vector2(0, 887), 0.5f).SetEase(Ease.OutQuart).OnComplete(() =>
        {
            lightImg?.FadeTo(1f, 0.35f);
            vsBG?.Transform.ScaleTo(1f, 0.35f).OnComplete(() => vsFlash?.Play(null, false));
            Countdown(CountdownTime, CountdownDone);
        });
        rightRect?.AnchorMoveTo(new Vector2(0, -553), 0.5f).SetEase(Ease.OutQuart);
    }

    private void CountdownDone()
    {
        // The judging was left before its countdown ended: nothing is scored for a screen no one sees.
        if (!GameObject.ActiveInHierarchy) return;
        // The burst stays on the top layer until StartChangingOpponentPoint or PutBack returns it.
        if (emergeVfx is not null)
        {
            Ui?.SetHighestParent(emergeVfx.GameObject);
            emergeVfx.Play(null, false, false);
        }
        Ui?.scoringScr?.CalculatePoint();
        countdown?.GameObject.SetActive(false);
        playerPoint?.InitEffect(new Vector2(-20, 0));
        opponentPoint?.InitEffect(new Vector2(35, 0));
        ShowPlayerName(DataBaseManager.Instance?.GetDisplayName() ?? DataBaseManager.DEFAULT_DISPLAY_NAME);
        ShowOpponentName(Ui?.opponentName ?? "");
        StartRoutine(Dance());
    }

    private IEnumerator<object?> Dance()
    {
        yield return Wait.Seconds(DanceDelay);
        if (Ui is not { } ui) yield break;
        var pool = new List<int>(DancePool);
        var mine = pool[Host.Random.Range(0, pool.Count)];
        // Removing the player's dance keeps the two dolls from doing the same one: if 2 is drawn,
        // the opponent gets 1 or 3.
        pool.Remove(mine);
        ui.ChangeAnimation(mine, false, true);
        // The opponent's doll may have been destroyed during the delay.
        if (ui.opponent is { } opponent && GameObject.Alive(opponent.GameObject))
        {
            Host.Tweens.KillTarget(opponent.Transform);
            opponent.Transform.LocalPosition = new Vector2(ui.GetMulPosInBattle() * 1.7f, -3.81f);
            opponent.Transform.LocalScale = new Vector2(0.1f);
            opponent.Transform.ScaleTo(0.29f, 0.25f).OnComplete(() => opponent.ChangeAnimation(pool[Host.Random.Range(0, pool.Count)], false, true));
        }
    }

    public void Countdown(float time, Action? completedAct)
    {
        if (countdown is null)
        {
            // Without a countdown object the step completes at once, so the scoring still follows.
            completedAct?.Invoke();
            return;
        }
        // Must be read before SetHighestParent moves the countdown away. The callback acts first,
        // then the countdown goes back here if that parent still exists.
        var home = countdown.GameObject.Parent;
        Ui?.SetHighestParent(countdown.GameObject);
        countdown.Countdown(time, () =>
        {
            completedAct?.Invoke();
            if (home is not null && GameObject.Alive(home)) countdown.GameObject.SetParent(home);
        });
    }

    /// <summary>
    /// Takes back what the header lent to the top layer (the countdown, the versus badge, the bursts) and stops
    /// the countdown, so none of it stays over the screen the player goes to.
    /// </summary>
    public void PutBack()
    {
        if (countdown is not null)
        {
            // Stopping its routines comes first, so the countdown cannot finish and trigger
            // scoring after the player has left.
            countdown.StopAllRoutines();
            Host.Tweens.KillTarget(countdown.Transform);
            countdown.GameObject.SetActive(false);
            if (countdownHome is not null && GameObject.Alive(countdownHome)) countdown.GameObject.SetParent(countdownHome);
        }
        emergeVfx?.Stop();
        vsFlash?.Stop();
        // Destroyed objects and those already under the header are skipped.
        foreach (var go in new[] { vsBG?.GameObject, vsFlash?.GameObject, emergeVfx?.GameObject })
            if (go is not null && GameObject.Alive(go) && go.Parent != GameObject) go.SetParent(GameObject);
    }

    public void StartChangingPlayerPoint(float time, int currentValue, int endValue) => playerPoint?.StartChangingPoint(true, time, currentValue, endValue);

    public void StartChangingOpponentPoint(float time, int currentValue, int endValue)
    {
        if (emergeVfx is not null)
        {
            // Takes the arrival burst off the top layer before the opponent's points start to
            // change.
            emergeVfx.Stop();
            emergeVfx.GameObject.SetParent(GameObject);
        }
        opponentPoint?.StartChangingPoint(false, time, currentValue, endValue);
    }

    public void ScaleUpPointText()
    {
        playerPoint?.ScaleUpText();
        opponentPoint?.ScaleUpText();
    }

    public void ShowPlayerName(string name) => StartRoutine(Typewriter(playerNameTxt, name));

    public void ShowOpponentName(string name) => StartRoutine(Typewriter(opponentNameTxt, name));

    /// <summary>
    /// Shows one more letter every 0.15 s after a delay of 0.66 s: "Ann" becomes "A", "An", "Ann"
    /// and is complete after about 1.11 s. An empty name just leaves the label empty.
    /// </summary>
    private static IEnumerator<object?> Typewriter(TextLabel? label, string name)
    {
        yield return Wait.Seconds(NameDelay);
        if (label is null) yield break;
        label.Text = "";
        var letter = Wait.Seconds(NameLetterTime);
        for (var i = 1; i <= name.Length; i++)
        {
            yield return letter;
            label.Text = name[..i];
        }
    }
}
