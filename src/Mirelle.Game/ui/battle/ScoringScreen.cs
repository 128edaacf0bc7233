/*
 * Runs the judging phase of a battle as one timed routine. Show resets the screen and stores the
 * bonus, so it has to come before CalculatePoint, which fixes both scores up front and starts
 * Judging. That routine launches the sparks, starts the counters and ends in PlayerWin or
 * OpponentWin. Arriving sparks report back through PlayGradingVFX, which plays the bursts and
 * deals praise bubbles from lists shuffled once per Show. Disabling the component cancels the
 * routine, and with it the result.
 */
namespace CoreUI;

using DataCore;
using System.Numerics;
using CoreSound;
using Mirelle.Assets;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tweens;
using Mirelle.Engine.Ui;

/// <summary>
/// The judging: both dolls under the battle header, a 3 s countdown, then both scores drawn by the fixed rule
/// (the look only counts through its bonus), sparks flying into the scores with praise bubbles, both counters
/// running, the audience's feed scrolling, and 9 s later the result.
/// </summary>
public sealed class ScoringScreen : Component
{
    /// <summary>
    /// GradingStart, CountingStart and ResultTime are offsets from the start of Judging and must
    /// stay in ascending order, because the routine waits for their differences. The other two
    /// times are lengths: counting from 3 s for 3.25 s ends at 6.25 s, which leaves 2.75 s to read
    /// the scores before the result at 9 s.
    /// </summary>
    public const float GradingStart = 0.51f, GradingDuration = 1f;
    public const float CountingStart = 3f, CountingTime = 3.25f;
    public const float ResultTime = 9f;
    public const int SparksPerSide = 3;
    public const int CommentRows = 14;
    public const int BadgesPerRow = 3;

    public BattleInfoUIController? battleInfo;
    public BattleCommentsController? comments;
    public RectTransform? commentsRect;
    public SingleVFXController? emojiVfx;
    public GradingVFXMovement[] leftGrading = [], rightGrading = [];
    public RectTransform? tempRect;
    public RectTransform? effectsRect;
    public RectTransform[] leftGradingParent = [], rightGradingParent = [];
    public RectTransform? leftPointRect, rightPointRect;
    public SingleVFXController? leftGradingVFX, rightGradingVFX;
    public ScoringBonusTextEffect? playerScoringEff, opponentScoringEff;
    public Sprite?[] bonusTexts = [];
    public int[] bonusScores = [25, 46, 62, 71, 80];
    public int bonusPlayerPoint;
    public List<int> fakeBonusScores = new();
    public List<Sprite?> fakeBonusTexts = new();
    public int plFakeScoreId, opFakeScoreId, plFakeTextId, opFakeTextId;
    public int playerPoint, opponentPoint;
    public float commectsHei;

    /// <summary>This battle's drawn scores; the decision uses them, not the counters' live values.</summary>
    public int finalPlayerPoint, finalOpponentPoint;

    private static UIManager? Ui => UIManager.Instance;
    /// <summary>
    /// A missing UIManager gives null, which fails the pattern just as a width of zero does, so
    /// both fall back to 1080.
    /// </summary>
    private float W => Ui?.UI_Width is > 0 and var w ? w : 1080;
    private float H => Ui?.UI_Height is > 0 and var h ? h : 1920;

    public static GameObject Create(GameObject parent) => ScoringLayout.Build(parent, new ScoringScreen());

    public void Show(int bonusPoint)
    {
        // A judging still running from an earlier battle would otherwise go on to announce its own
        // result over this one.
        StopAllRoutines();
        bonusPlayerPoint = bonusPoint;
        playerPoint = opponentPoint = 0;
        battleInfo?.Init();
        // At the fallback height this is 1920 * 0.156 + 160 = 459.52. The feed is parked exactly
        // its own height lower, and CalculatePoint slides it up to zero.
        commectsHei = H * 0.156f + 160;
        if (commentsRect is not null)
        {
            // A slide still in progress would keep moving the feed after the position is reset
            // below.
            Host.Tweens.KillTarget(commentsRect);
            commentsRect.SizeDelta = new Vector2(W, commectsHei);
            commentsRect.AnchoredPosition = new Vector2(0, -commectsHei);
            commentsRect.GameObject.SetActive(true);
        }
        emojiVfx?.Stop();
        foreach (var spark in leftGrading.Concat(rightGrading)) spark.GameObject.SetActive(false);
        leftGradingVFX?.Stop();
        rightGradingVFX?.Stop();
        Ui?.SetPlayerPosInScoring();
        // An empty score list is the signal for ScoringBonusTextEffect to reshuffle and reset its
        // four indices at the next spark arrival.
        fakeBonusScores.Clear();
        fakeBonusTexts.Clear();
        playerScoringEff?.GameObject.SetActive(false);
        opponentScoringEff?.GameObject.SetActive(false);
        GameObject.SetActive(true);
    }

    public void CalculatePoint()
    {
        var random = Host.Random;
        finalPlayerPoint = BattleOdds.PlayerScore(random, bonusPlayerPoint);
        // The player's score must be drawn first, since the tie-break compares the opponent's draw
        // with it.
        finalOpponentPoint = BattleOdds.BreakTie(finalPlayerPoint, RandomOpponentPoint());
        comments?.Show();
        emojiVfx?.Play(null, true);
        commentsRect?.AnchorMoveTo(Vector2.Zero, 0.5f).SetEase(Ease.InOutSine);
        StartRoutine(Judging(finalPlayerPoint, finalOpponentPoint));
    }

    public int RandomOpponentPoint() => BattleOdds.OpponentScore(Host.Random);

    private IEnumerator<object?> Judging(int player, int opponent)
    {
        yield return Wait.Seconds(GradingStart);
        GradingEffect(GradingDuration);
        // Waits add up, so this one lasts only 3 - 0.51 = 2.49 s, and the last one 9 - 3 = 6 s.
        yield return Wait.Seconds(CountingStart - GradingStart);
        battleInfo?.StartChangingPlayerPoint(CountingTime, 0, player);
        battleInfo?.StartChangingOpponentPoint(CountingTime, 0, opponent);
        yield return Wait.Seconds(ResultTime - CountingStart);
        if (BattleOdds.PlayerWins(player, opponent)) PlayerWin();
        else OpponentWin();
    }

    public void GradingEffect(float duration)
    {
        // The shorter array sets the limit, so a spark without a matching start parent is not
        // launched.
        for (var i = 0; i < leftGrading.Length && i < leftGradingParent.Length; i++)
            leftGrading[i].Init(InEffects(leftGradingParent[i]), InEffects(leftPointRect), duration, i % 2 == 0 ? -180 : 180, i, PlayGradingVFX);
        // The right side passes no callback because PlayGradingVFX already serves both sides; a
        // second one would play the sound twice and use up the bubbles at double speed.
        for (var i = 0; i < rightGrading.Length && i < rightGradingParent.Length; i++)
            rightGrading[i].Init(InEffects(rightGradingParent[i]), InEffects(rightPointRect), duration, i % 2 == 0 ? 180 : -180, i, null);
    }

    /// <summary>
    /// Start and target may sit under different parents, so both are converted through world space
    /// into effectsRect's local space. A missing rectangle gives the origin.
    /// </summary>
    private Vector2 InEffects(Transform? t) => t is null || effectsRect is null ? Vector2.Zero : effectsRect.InverseTransformPoint(t.Position);

    public void PlayGradingVFX()
    {
        SoundManager.Instance?.PlaySound(SoundNames.Grading, false, 1f, -1f);
        foreach (var burst in new[] { leftGradingVFX, rightGradingVFX })
        {
            burst?.Stop();
            burst?.Play(null, false);
        }
        battleInfo?.ScaleUpPointText();
        ScoringBonusTextEffect();
    }

    public void ScoringBonusTextEffect()
    {
        // With fewer than three entries the opponent's start index below would be negative, for
        // example 2 - 3 = -1.
        if (bonusScores.Length < SparksPerSide || bonusTexts.Length < SparksPerSide) return;
        if (fakeBonusScores.Count == 0)
        {
            fakeBonusScores.AddRange(bonusScores);
            Extensions.Shuffle(fakeBonusScores);
            plFakeScoreId = 0;
            // The player reads from the front of the shuffled list and the opponent from its last
            // three. With five scores that is 0, 1, 2 against 2, 3, 4, so the two bubbles of one
            // arrival come from different slots.
            opFakeScoreId = bonusScores.Length - SparksPerSide;
            fakeBonusTexts.Clear();
            fakeBonusTexts.AddRange(bonusTexts);
            Extensions.Shuffle(fakeBonusTexts);
            plFakeTextId = 0;
            opFakeTextId = bonusTexts.Length - SparksPerSide;
        }
        // More sparks than bubbles would run past the lists; the extra arrivals show none.
        if (opFakeScoreId >= fakeBonusScores.Count || opFakeTextId >= fakeBonusTexts.Count) return;
        playerScoringEff?.Show(fakeBonusTexts[plFakeTextId], fakeBonusScores[plFakeScoreId]);
        opponentScoringEff?.Show(fakeBonusTexts[opFakeTextId], fakeBonusScores[opFakeScoreId]);
        plFakeScoreId++;
        opFakeScoreId++;
        plFakeTextId++;
        opFakeTextId++;
    }

    // Left mid-judging (another screen took its place): stop the judging so it neither scores nor opens the
    // result screen later over whatever the player went to, and take back what was lent to the top layer.
    protected override void OnDisable()
    {
        StopAllRoutines();
        battleInfo?.StopAllRoutines();
        battleInfo?.PutBack();
        playerScoringEff?.PutBack();
        opponentScoringEff?.PutBack();
        emojiVfx?.Stop();
    }

    public void PlayerWin() => Finish(true);

    public void OpponentWin() => Finish(false);

    private void Finish(bool isWin)
    {
        playerScoringEff?.PutBack();
        opponentScoringEff?.PutBack();
        if (battleInfo is not null)
        {
            // Back under battleInfo, these two are hidden together with it instead of staying
            // visible on their own.
            foreach (var go in new[] { battleInfo.vsBG?.GameObject, battleInfo.vsFlash?.GameObject })
                if (go is not null) go.SetParent(battleInfo.GameObject);
        }
        emojiVfx?.Stop();
        if (isWin) Ui?.SetWinBG();
        else Ui?.SetLoseBG();
        Ui?.SpawnPKCompletedScreen(isWin);
    }
}
