namespace Mirelle.Game.Tests.progression;

using CoreUI;
using DataCore;
using Mirelle.Game.Tests.dressup;

/// <summary>The game headless at home with a ladder of five steps of its own and the hearts given.</summary>
internal sealed class LadderGame : IDisposable
{
    public static readonly int[] Thresholds = [100, 300, 600, 1000, 1500];

    /// <summary>Step i has id 11 + i and pays 50 × (i + 1) coins; step 1 imposes background 7 on the next battle.</summary>
    public static List<LeaderboardData> Steps() => Thresholds.Select((heart, i) => new LeaderboardData
    {
        id = 11 + i, heart = heart, coin = 50 * (i + 1), targetBg = i == 1 ? 7 : 0,
        fullItems = "BASE", items = [$"09_Dress_Ladder{i}"],
    }).ToList();

    public LadderGame(int hearts)
    {
        Home = new HomeGame();
        Db.SetAuthoredContent(Steps(), []);
        Db.SetUserHeart(hearts);
    }

    public HomeGame Home { get; }
    public DataBaseManager Db => Home.Db;
    public UIManager Ui => Home.Ui;
    public LeaderboardProgress Screen => Ui.leaderboardScr ?? throw new InvalidOperationException("no leaderboard");

    public bool Settled => !(Ui.transitionUI?.IsLoading() ?? false);

    /// <summary>Opens the leaderboard through the curtain, as the hand-overs do, and waits until it has come in.</summary>
    public LeaderboardProgress Open(bool isShowNewCostumes)
    {
        Ui.ShowTransition(() => Ui.SpawnLeaderboardProgress(isShowNewCostumes), null, LeaderboardProgress.ScreenTransitionTime);
        Until(() => Ui.leaderboardScr is { } l && l.GameObject.ActiveInHierarchy && Settled, 5, "the leaderboard");
        return Screen;
    }

    public LeaderboardItem Row(int id) => Screen.scroller!.scroller!.ActiveCells.Values
        .Select(c => c.GetComponent<LeaderboardItem>()!)
        .Single(r => r.myData?.id == id);

    /// <summary>The row of step <paramref name="id"/> after scrolling it fully into the list's view, as a player would before tapping it.</summary>
    public LeaderboardItem VisibleRow(int id)
    {
        Screen.scroller!.scroller!.Scroll!.ScrollIntoView(Row(id).GameObject);
        Home.Game.Frames(2);
        return Row(id);
    }

    public void Seconds(float seconds) => Home.Seconds(seconds);

    public void Until(Func<bool> condition, float seconds, string what)
    {
        for (var t = 0f; t < seconds; t += StartupFrame)
        {
            if (condition()) return;
            Home.Game.Frames(1);
        }
        Assert.Fail($"{what} did not happen within {seconds} s");
    }

    private const float StartupFrame = 1f / 60;

    public void Dispose() => Home.Dispose();
}
