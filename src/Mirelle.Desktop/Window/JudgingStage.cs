namespace Mirelle.Desktop.Window;

using CoreUI;
using Mirelle.Engine;

/// <summary>
/// Holds the battle's judging on screen for the frame benchmark: from home it opens the judging with the
/// opponent on stage, and rewinds it every few seconds of game time so it never hands over to the result.
/// </summary>
public sealed class JudgingStage
{
    // The judging draws its scores 3.5 s after opening and leaves 9 s later; rewinding every 5 s, straight
    // into the draw, keeps the sparks, counters and feed going.
    private const float RewindSeconds = 5f;
    private const int Bonus = 10;

    private bool _opened;
    private float _since;

    public void Advance(GameHost host)
    {
        if (UIManager.Instance is not { } ui) return;
        if (!_opened)
        {
            if (ui.homeScr is not { } home || !home.GameObject.ActiveInHierarchy || (ui.transitionUI?.IsLoading() ?? false)) return;
            ui.themeId = 1;
            ui.SpawnScoringScreen(Bonus);
            ui.SpawnOpponent();
            _opened = true;
            _since = RewindSeconds;
            return;
        }
        if (ui.scoringScr is not { } scoring || !scoring.GameObject.ActiveInHierarchy) return;
        _since += host.Time.DeltaTime;
        if (_since < RewindSeconds) return;
        _since = 0;
        scoring.Show(Bonus);
        scoring.CalculatePoint();
    }
}
