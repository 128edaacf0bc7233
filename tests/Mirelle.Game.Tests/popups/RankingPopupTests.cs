/*
 * Covers the ranking in two layers. The static helpers that place the players and draw their names
 * are called directly with fixed input, so exact rows can be compared. The dialog itself is then
 * opened through the home screen's UI with prepared preferences, to check what its rows and
 * buttons show and where the battle button leads.
 */
namespace Mirelle.Game.Tests.popups;

using CoreUI;
using DataCore;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Ui;
using static ReturningPlayer;

/// <summary>The ranking: who stands on the podium and in the list around the player's rank, and its buttons.</summary>
public sealed class RankingPopupTests
{
    private const int T = RankingPopupController.PodiumPlaces;
    private const int O = RankingPopupController.ListPlaces;

    private static readonly string[] Names = ["N0", "N1", "N2", "N3", "N4", "N5", "N6", "N7", "N8", "N9"];
    private static readonly Sprite[] Flags = [.. Enumerable.Range(0, 10).Select(i => new Sprite(new Texture2D(1, 1), name: "F" + i))];

    /// <summary>
    /// Flattens a row to short text so that a failed comparison is readable; the player's own row
    /// leaves out name and flag, which are asserted separately.
    /// </summary>
    private static string Describe(RankingPlayerData d) => d.isMine ? $"#{d.rank} me" : $"#{d.rank} {d.name}/{d.flag?.Name}";

    /// <summary>
    /// The list starts two places above the player but never before place 4: rank 220000 starts at
    /// 219998, while ranks 4, 5 and 6 all start at 4. Names and flags follow the position across
    /// podium and list, and the player's position uses none, so N5 is missing for rank 220000 and
    /// N0 for rank 1.
    /// </summary>
    public static TheoryData<int, string[], string[]> PlaceCases => new()
    {
        {
            220000,
            ["#1 N0/F0", "#2 N1/F1", "#3 N2/F2"],
            ["#219998 N3/F3", "#219999 N4/F4", "#220000 me", "#220001 N6/F6", "#220002 N7/F7", "#220003 N8/F8", "#220004 N9/F9"]
        },
        {
            1,
            ["#1 me", "#2 N1/F1", "#3 N2/F2"],
            ["#4 N3/F3", "#5 N4/F4", "#6 N5/F5", "#7 N6/F6", "#8 N7/F7", "#9 N8/F8", "#10 N9/F9"]
        },
        {
            2,
            ["#1 N0/F0", "#2 me", "#3 N2/F2"],
            ["#4 N3/F3", "#5 N4/F4", "#6 N5/F5", "#7 N6/F6", "#8 N7/F7", "#9 N8/F8", "#10 N9/F9"]
        },
        {
            4,
            ["#1 N0/F0", "#2 N1/F1", "#3 N2/F2"],
            ["#4 me", "#5 N4/F4", "#6 N5/F5", "#7 N6/F6", "#8 N7/F7", "#9 N8/F8", "#10 N9/F9"]
        },
        {
            5,
            ["#1 N0/F0", "#2 N1/F1", "#3 N2/F2"],
            ["#4 N3/F3", "#5 me", "#6 N5/F5", "#7 N6/F6", "#8 N7/F7", "#9 N8/F8", "#10 N9/F9"]
        },
        {
            6,
            ["#1 N0/F0", "#2 N1/F1", "#3 N2/F2"],
            ["#4 N3/F3", "#5 N4/F4", "#6 me", "#7 N6/F6", "#8 N7/F7", "#9 N8/F8", "#10 N9/F9"]
        },
    };

    [Theory]
    [MemberData(nameof(PlaceCases))]
    public void ThePlayerStandsAmongInventedPlayersAroundHerRank(int rank, string[] podium, string[] list)
    {
        var (top, rows) = RankingPopupController.Place(rank, T, O, Names, Flags, "Mira");

        Assert.Equal(podium, top.Select(Describe));
        Assert.Equal(list, rows.Select(Describe));
        // The player's row carries the name passed in and no flag, wherever it lands.
        Assert.All(top.Concat(rows).Where(d => d.isMine), d => Assert.Equal(("Mira", (Sprite?)null), (d.name, d.flag)));
    }

    [Fact]
    public void TenNamesAreDrawnFromOneStretchOfTheListTrimmed()
    {
        // Thirty names wrapped in blanks and tabs, with a line break at the end, so splitting on
        // line breaks gives 31 pieces, the last one empty.
        var text = string.Join("\n", Enumerable.Range(0, 30).Select(i => $" \tName{i:00}\t ")) + "\n";
        for (var seed = 0; seed < 20; seed++)
        {
            var names = RankingPopupController.DrawNames(text, new GameRandom(seed));

            Assert.Equal(RankingPopupController.NamesDrawn, names.Count);
            // "Name07" without its first four letters gives 7; the ten names must then run on from
            // there without gaps, already trimmed.
            var first = int.Parse(names[0][4..], System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(Enumerable.Range(first, 10).Select(i => $"Name{i:00}"), names);
            // The upper bound counts the empty last piece too, hence 31 and not 30; the reserve
            // keeps the window of ten from running past the end.
            Assert.InRange(first, 0, 31 - RankingPopupController.NameWindowReserve);
        }
    }

    /// <summary>
    /// No text, empty text and only two names must all still give a full set of names, none of them
    /// blank, because the ranking needs one for each place.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("Aria\nLumi\n")]
    public void AMissingOrShortNameListStillFillsTheRanking(string? text)
    {
        var names = RankingPopupController.DrawNames(text, new GameRandom(1));

        Assert.Equal(RankingPopupController.NamesDrawn, names.Count);
        Assert.All(names, n => Assert.False(string.IsNullOrWhiteSpace(n)));
    }

    [Fact]
    public void TheDialogShowsThePlayersRowWithHerNameAndHeartsAndNoFlag()
    {
        using var game = Start(prefs =>
        {
            prefs.SetInt(CONFIG.USER_RANK, 5000);
            prefs.SetInt(CONFIG.USER_HEART, 340);
            prefs.SetString(CONFIG.DISPLAY_NAME, "Mirabel");
        });
        game.Ui.SpawnLeaderBoardPopup();
        game.Seconds(Settle);
        var popup = game.Ui.leaderboardPop!;
        Assert.True(Shown(popup));

        // Rank 5000 lies far below the podium, so the list starts at 4998 and index 2 is the
        // player. Index 3 is the invented player at 5001, who shows a flag instead of hearts.
        var mine = popup.otherPlayers[2];
        Assert.Equal("#5000", mine.indexTxt!.Text);
        Assert.Equal("Mirabel", mine.nameTxt!.Text);
        Assert.Equal("340", mine.heartTxt!.Text);
        Assert.True(Shown(mine.heartGO));
        Assert.False(Shown(mine.flagGO));
        Assert.Equal(Color.White, mine.myBG!.Color);
        var other = popup.otherPlayers[3];
        Assert.Equal("#5001", other.indexTxt!.Text);
        Assert.False(Shown(other.heartGO));
        Assert.True(Shown(other.flagGO));
        Assert.Equal(RankingPlayerItem.OtherTint, other.myBG!.Color);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRewardsButtonIsMarkedWhileAReachedStepWaits(bool waiting)
    {
        using var game = Start(prefs => prefs.SetInt(CONFIG.USER_HEART, 300));
        // With 300 hearts the step at 100 is reached and the one at 600 is not, so the mark
        // depends only on whether step 901 has been unlocked.
        game.Db.lstLeaderboard = [new LeaderboardData { id = 901, heart = 100 }, new LeaderboardData { id = 902, heart = 600 }];
        if (!waiting) game.Db.SetUnlockedLeaderboard(901);

        game.Ui.SpawnLeaderBoardPopup();
        game.Seconds(Settle);

        Assert.Equal(waiting, Shown(game.Ui.leaderboardPop!.progressNoti));
    }

    [Fact]
    public void TheBattleButtonLeavesHomeForTheThemeDraw()
    {
        using var game = Start();
        game.Ui.SpawnLeaderBoardPopup();
        game.Seconds(Settle);
        var popup = game.Ui.leaderboardPop!;

        game.Tap(popup.battleBtn!);
        // Two seconds leave time for the change of screens; by then the dialog and the home screen
        // must both be gone.
        game.Seconds(2f);

        Assert.True(Shown(game.Ui.randThemeScr), "the theme draw did not open");
        Assert.False(Shown(popup));
        Assert.False(Shown(game.Ui.homeScr));
    }
}
