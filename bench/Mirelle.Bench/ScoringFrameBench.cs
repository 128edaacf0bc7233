namespace Mirelle.Bench;

using BenchmarkDotNet.Attributes;
using CoreUI;

/// <summary>
/// One frame of the judging: both dolls dancing, the sparks flying into the scores with their praise
/// bubbles, both counters running and the audience's feed scrolling (update plus draw-list build).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ScoringFrameBench
{
    // The judging hands over to the result 9 s after its countdown; rewinding it every 5 s keeps every
    // measured frame on the judging, one frame in 300 paying for the rewind.
    private const int FramesPerJudging = 300;

    private BenchGame _game = null!;
    private ScoringScreen _scoring = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _game = new BenchGame(online: true, warmUpFrames: 3);
        var ui = UIManager.Instance!;
        ui.EndFirstLoading(false);
        for (var i = 0; i < 150; i++) _game.Step();
        ui.themeId = 2;
        ui.SpawnScoringScreen(10);
        ui.SpawnOpponent();
        // Past the countdown and into the sparks, with the opponent dressed and on stage.
        for (var i = 0; i < 330; i++) _game.Step();
        _scoring = ui.scoringScr!;
        if (!_scoring.GameObject.ActiveInHierarchy || ui.opponent is null || !_scoring.comments!.layout!.GameObject.ActiveInHierarchy
            || !_scoring.leftGrading.Any(s => s.GameObject.ActiveInHierarchy))
            throw new InvalidOperationException("the judging is not on display with its opponent, sparks and feed");
        Console.WriteLine($"// judging frame: {_game.Step()} draw-list entries");
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public int FrameWhileJudging()
    {
        if (++_frame % FramesPerJudging == 0)
        {
            _scoring.Show(10);
            _scoring.CalculatePoint();
        }
        return _game.Step();
    }
}
