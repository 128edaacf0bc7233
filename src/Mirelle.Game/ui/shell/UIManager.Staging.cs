/*
 * Places the player's doll for each screen, fades the whole screen and filters typed names. The
 * SetPlayerPos methods mostly go through Stage, which sets the render layer, makes the doll
 * visible and then moves and scales it over playerDuration. Hiding the doll parks it far to the
 * right instead of deactivating it, and ShowPlayer recognises that position and brings it back to
 * the centre. Placement and fade methods stop earlier tweens on their target first, so two moves
 * or fades do not compete.
 */
namespace CoreUI;

using System.Numerics;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tweens;
using Mirelle.Engine.Ui;
using SimpleDoll;

public sealed partial class UIManager
{
    public const float ParkedX = 16f;
    public const float ParkedY = -4.55f;

    /// <summary>A doll further right than this is out of sight.</summary>
    public const float ParkedThreshold = 15f;

    public const float FadeDuration = 0.5f;

    /// <summary>Battle placements were laid out for a 2.333 height-to-width ratio.</summary>
    public const float BattleAspect = 2.3333333f;

    /// <summary>
    /// Seconds that Stage takes to move and scale the doll; both tweens use it, so they end
    /// together.
    /// </summary>
    public float playerDuration = 0.5f;
    public GameObject? highestParent;

    /// <summary>Symbols allowed in typed names besides letters, digits, space and the two control codes.</summary>
    public static readonly IReadOnlyList<char> keyboardChars =
    [
        ' ', '\t', '~', '`', '!', '@', '#', '$', '%', '^', '&', '*', '(', ')', '-', '_', '+', '=', '{', '}', '[', ']', '|', '\\',
        '/', ':', ';', '"', '\'', '<', '>', ',', '.', '?',
        '\uFFFD', '\uFFFD', '\uFFFD', '$', '\uFFFD', '\uFFFD', '\uFFFD', '\uFFFD', '\uFFFD', '\'',
    ];

    public void SetPlayerPosInFirstLoading() => Stage(RenderLayer.Character, 0.44f, new Vector2(0, -4f));
    public void SetPlayerPosInHome() => Stage(RenderLayer.Character, 0.47f, new Vector2(0, -4f));
    public void SetPlayerPosInBGSelection() => Stage(RenderLayer.Character, 0.40f, new Vector2(0, -1.5f));
    public void SetPlayerPosInGameDown() => Stage(RenderLayer.Character, 0.46f, new Vector2(0, -4.2f));
    /// <summary>
    /// The sideways offset grows on screens less tall than the battle layout: at factor 1.3125 the
    /// doll stands at x = -2.1 instead of -1.6.
    /// </summary>
    public void SetPlayerPosInScoring() => Stage(RenderLayer.Ui, 0.29f, new Vector2(-1.6f * GetMulPosInBattle(), 2.45f));

    public void SetPlayerPosInComplete(bool isWin) =>
        Stage(RenderLayer.Character, 0.44f, new Vector2(0, -4f), () =>
        {
            // Runs after the move because ShowPlayer, called while staging, resets the animation
            // to 0. The upper bound is exclusive, so a win plays 1 or 2 and a loss plays 4.
            if (isWin) ChangeAnimation(Host.Random.Range(1, 3), false, true);
            else ChangeAnimation(4, false, true);
        });

    public void SetPlayerPosInFurniture()
    {
        if (Player is null) return;
        PrepareStage(RenderLayer.Character);
        // A move still running from the previous staging would otherwise carry the doll away again.
        Host.Tweens.KillTarget(Player.Transform);
        Player.Transform.LocalScale = new Vector2(0.28f);
        Player.Transform.LocalPosition = new Vector2(0, -4.86f);
    }

    /// <summary>The editor's upper view: close-up when the editor asks for it, with a zoom effect when that changes.</summary>
    public void SetPlayerPosInGameUp()
    {
        if (gameScr is not { } editor || !GameObject.Alive(editor.GameObject))
        {
            // With no live editor only the layer and visibility are set; scale is left alone, and
            // position too unless the doll was parked.
            PrepareStage(RenderLayer.Character);
            return;
        }
        var closeUp = editor.IsScaleUpCharacter();
        if (closeUp) Stage(RenderLayer.Character, 0.65f, new Vector2(0, -5.7f));
        else Stage(RenderLayer.Character, 0.42f, new Vector2(0, -1.25f));
        // Compares with the value from the previous call, so the effect plays only on a change.
        // The new value must be stored after this line, or the two would be equal.
        if (closeUp != editor.isScaleUp) PlayEffect(EFFECT_CHARACTER.ZOOM_IN_OUT);
        editor.isScaleUp = closeUp;
    }

    public void ShowPlayer()
    {
        if (Player is null) return;
        // A doll parked at x = 16 is past the threshold of 15 and jumps to the centre, so a
        // following move does not slide it in from the side. A doll on stage keeps its place.
        if (Player.Transform.LocalPosition.X > ParkedThreshold) Player.Transform.LocalPosition = new Vector2(0, ParkedY);
        Player.GameObject.SetActive(true);
        Player.ChangeAnimation(0, false, false);
    }

    public void HidePlayer()
    {
        if (Player is not null)
        {
            // A running move would pull the parked doll back into view.
            Host.Tweens.KillTarget(Player.Transform);
            Player.Transform.LocalPosition = new Vector2(ParkedX, ParkedY);
        }
        HideSnow();
    }

    public void MovingPlayerInFurniture(float posX)
    {
        if (Player is null) return;
        Player.Transform.LocalPosition = Player.Transform.LocalPosition with { X = posX };
    }

    /// <summary>
    /// Layout ratio divided by the canvas ratio: 1080 x 2520 gives 1, 1080 x 1920 gives 2.3333 /
    /// 1.7778 = 1.3125. Needs the sizes that ApplyCanvasSize sets in Awake.
    /// </summary>
    public float GetMulPosInBattle() => BattleAspect / (UI_Height / UI_Width);

    public void SetHighestParent(GameObject? go)
    {
        if (go is null || highestParent is null) return;
        go.SetParent(highestParent);
    }

    public void FadeFullScreen(Action? action)
    {
        // While the fade image is already active the call is ignored, and its action does not run.
        if (fadeImg is null || fadeImg.GameObject.ActiveSelf) return;
        Host.Tweens.KillTarget(fadeImg);
        // Made transparent before it is activated, so no earlier opacity shows up at the start of
        // the fade.
        fadeImg.Color = fadeImg.Color.WithAlpha(0);
        fadeImg.GameObject.SetActive(true);
        fadeImg.FadeTo(1f, FadeDuration).SetEase(Ease.Linear).OnComplete(() => RunSafely(action));
    }

    public void HideFade(Action? action)
    {
        // With no fade on screen there is nothing to wait for, so the action runs at once.
        if (fadeImg is null || !fadeImg.GameObject.ActiveSelf)
        {
            RunSafely(action);
            return;
        }
        Host.Tweens.KillTarget(fadeImg);
        fadeImg.FadeTo(0f, FadeDuration).SetEase(Ease.Linear).OnComplete(() =>
        {
            // Deactivated before the action runs, so that the action may itself call
            // FadeFullScreen, which refuses while the image is active.
            fadeImg.GameObject.SetActive(false);
            RunSafely(action);
        });
    }

    public static bool IsBasicLetter(char c) => c is >= 'A' and <= 'Z' or >= 'a' and <= 'z';

    /// <summary>
    /// Letters are limited to unaccented A to Z in both cases, while char.IsDigit also accepts
    /// digits of other scripts.
    /// </summary>
    private static bool IsAllowed(char c) =>
        IsBasicLetter(c) || char.IsDigit(c) || c is ' ' or '\0' or '\b' || keyboardChars.Contains(c);

    /// <summary>
    /// Null and empty text pass; otherwise a single character outside the allowed set fails the
    /// whole text.
    /// </summary>
    public static bool IsLatinhOrKeyboardCharacters(string? value) => string.IsNullOrEmpty(value) || value.All(IsAllowed);

    public static string GetFixedInputValue(string? input, int fixedLength)
    {
        // Filtering comes before the cut, so dropped characters do not use up the length: "aébcd"
        // with length 3 becomes "abcd", then "abc". Null gives an empty string.
        var kept = new string((input ?? "").Where(IsAllowed).ToArray());
        if (kept.Length > 0) kept = kept.Trim('\n');
        return kept.Length > fixedLength ? kept[..fixedLength] : kept;
    }

    private void PrepareStage(string layer)
    {
        if (Player is null) return;
        RenderLayer.Set(Player.GameObject, layer);
        ShowPlayer();
    }

    private void Stage(string layer, float scale, Vector2 position, Action? afterMove = null)
    {
        if (Player is null) return;
        PrepareStage(layer);
        var t = Player.Transform;
        // Stops the previous staging's tweens before new ones start on the same transform.
        Host.Tweens.KillTarget(t);
        // With the game clock stopped (the no-internet or consent dialog at start) a move would never get anywhere.
        if (Time.TimeScale == 0)
        {
            t.LocalScale = new Vector2(scale);
            t.LocalPosition = position;
            afterMove?.Invoke();
            return;
        }
        t.ScaleTo(scale, playerDuration);
        // Only the move carries afterMove, so the callback is not run a second time by the scale
        // tween.
        t.MoveLocalTo(position, playerDuration).OnComplete(afterMove);
    }
}
