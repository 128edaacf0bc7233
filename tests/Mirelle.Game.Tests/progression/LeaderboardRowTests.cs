/*
 * Checks single ladder rows, built outside the list, and the index at which the list opens. A row
 * shows nothing of its step until Init has run, and whatever Init reads, such as hearts or a
 * claimed flag, must be in the database before that call. The hearts in the cases are to be read
 * against LadderGame's thresholds of 100, 300, 600, 1000 and 1500. The opening index is computed
 * from steps and hearts alone, so its test starts no game.
 */
namespace Mirelle.Game.Tests.progression;

using CoreUI;

public sealed class LeaderboardRowTests
{
    /// <summary>
    /// Gives the fill amount, or null when the bar's parent is switched off, which is how the cases
    /// below write a bar that is not shown.
    /// </summary>
    private static float? Bar(Mirelle.Engine.Ui.Image? fill) =>
        fill is not null && fill.GameObject.Parent!.ActiveSelf ? fill.FillAmount : null;

    /// <summary>
    /// After hearts and step come the state, the lower bar, the upper bar and the marker text. The
    /// upper bar is the way from this threshold to the next: 299 hearts on step 0 give (299 - 100)
    /// / (300 - 100) = 0.995, and 301 on step 1 give 1 / 300. Exactly on a threshold that way is
    /// zero and the bar is hidden, but the marker still names the next one.
    /// </summary>
    [Theory]
    // Below step 0: nothing is current and step 0's bar shows how far the hearts have come.
    [InlineData(50, 0, LeaderboardItem.State.Locked, 0.5f, null, null)]
    [InlineData(50, 1, LeaderboardItem.State.Locked, null, null, null)]
    // One below, exactly at and one above step 1's threshold.
    [InlineData(299, 0, LeaderboardItem.State.CanClaim, 1f, 0.995f, "300")]
    [InlineData(299, 1, LeaderboardItem.State.Locked, null, null, null)]
    [InlineData(300, 0, LeaderboardItem.State.CanClaim, 1f, null, null)]
    [InlineData(300, 1, LeaderboardItem.State.CanClaim, 1f, null, "600")]
    [InlineData(301, 1, LeaderboardItem.State.CanClaim, 1f, 1f / 300, "600")]
    [InlineData(301, 2, LeaderboardItem.State.Locked, null, null, null)]
    // The last step: on it, no bar above; past it, the bar above stands at 0.64 and no next threshold shows.
    [InlineData(1500, 4, LeaderboardItem.State.CanClaim, 1f, null, null)]
    [InlineData(2000, 4, LeaderboardItem.State.CanClaim, 1f, 0.64f, null)]
    [InlineData(2000, 3, LeaderboardItem.State.CanClaim, 1f, null, null)]
    public void A_row_shows_its_state_bars_and_marker_from_the_hearts(int hearts, int step, LeaderboardItem.State state, float? bottom, float? top, string? marker)
    {
        using var game = new LadderGame(hearts);
        var row = LeaderboardItem.Create(game.Ui.GameObject, null);
        row.Init(game.Db.lstLeaderboard[step]);

        Assert.Equal(state, row.state);
        // Presence is compared before the amount, so a bar wrongly shown or hidden fails here and
        // not as a wrong number.
        Assert.Equal(bottom is null, Bar(row.botSlider) is null);
        if (bottom is { } b) Assert.Equal(b, Bar(row.botSlider)!.Value, 3);
        Assert.Equal(top is null, Bar(row.topSlider) is null);
        if (top is { } t) Assert.Equal(t, Bar(row.topSlider)!.Value, 3);
        Assert.Equal(marker is not null, row.fakeIcon!.ActiveSelf);
        if (marker is not null) Assert.Equal(marker, row.fakeValueTxt!.Text);
        // Matches the ladder's pay of 50 × (step + 1), so step 4 shows 250.
        Assert.Equal((step * 50 + 50).ToString(System.Globalization.CultureInfo.InvariantCulture), row.coinTxt!.Text);
        Assert.Equal(LadderGame.Thresholds[step].ToString(System.Globalization.CultureInfo.InvariantCulture), row.heartTxt!.Text);
    }

    /// <summary>
    /// Step 0 needs 100 hearts, so 50 leaves it locked and 150 reaches it. The claimed case keeps
    /// the 150, so the saved flag alone makes the difference.
    /// </summary>
    [Theory]
    [InlineData(LeaderboardItem.State.Locked, 50, false)]
    [InlineData(LeaderboardItem.State.CanClaim, 150, false)]
    [InlineData(LeaderboardItem.State.Claimed, 150, true)]
    public void Each_state_offers_only_its_own_buttons(LeaderboardItem.State state, int hearts, bool claimed)
    {
        using var game = new LadderGame(hearts);
        var step = game.Db.lstLeaderboard[0];
        if (claimed) game.Db.SetUnlockedLeaderboard(step.id);
        var row = LeaderboardItem.Create(game.Ui.GameObject, null);
        row.Init(step);

        Assert.Equal(state, row.state);
        Assert.Equal(state != LeaderboardItem.State.Claimed, row.coinBtn!.GameObject.ActiveSelf);
        Assert.Equal(state == LeaderboardItem.State.CanClaim, row.coinBtn.Interactable);
        Assert.Equal(state == LeaderboardItem.State.Claimed, row.tryBtn!.GameObject.ActiveSelf);
        Assert.Equal(state == LeaderboardItem.State.Claimed, row.claimGO!.ActiveSelf);
        Assert.Equal(state != LeaderboardItem.State.Locked, row.itemsCurtain!.GameObject.ActiveSelf);
        Assert.Equal(state == LeaderboardItem.State.Locked ? LeaderboardItem.LockedOutline : LeaderboardItem.ReachedOutline, row.heartTxt!.EffectColor);
        // Compares the sprite by reference, so the icon must be the row's own locked or unlocked
        // picture.
        Assert.Same(state == LeaderboardItem.State.Locked ? row.lockedHeart : row.unlockedHeart, row.heartIcon!.Sprite);
    }

    /// <summary>
    /// The highest step is on top, and the index is the current step's place from the top less 2,
    /// but at least 0. With 300 hearts step 1 is fourth, at place 3, which gives 1; with 5000 step
    /// 4 is at place 0, which gives 0. With no step reached the list opens as for the lowest one,
    /// at 2.
    /// </summary>
    [Theory]
    [InlineData(50, 2)]
    [InlineData(100, 2)]
    [InlineData(299, 2)]
    [InlineData(300, 1)]
    [InlineData(450, 1)]
    [InlineData(600, 0)]
    [InlineData(5000, 0)]
    public void The_list_opens_with_the_current_step_third_from_the_top(int hearts, int topIndex)
    {
        Assert.Equal(topIndex, LeaderboardProgress.SnapIndex(LadderGame.Steps(), hearts));
    }
}
