/*
 * Plays battle visits of the dress-up editor through the headless EditorGame, from the tick and
 * submit buttons to the bonus, the logged events and the way back to editing. A theme number above
 * zero opens a battle visit and picks the recommended items from the fixture; zero opens a free
 * one. Taps that start an animation are followed by a wait, because the later checks read where
 * things come to rest. The bonus rule is also checked alone through GameScreen.Bonus, without an
 * editor.
 */
namespace Mirelle.Game.Tests.dressup;

using CoreUI;
using DataCore;
using Mirelle.Engine.Storage;
using VelmoraSDK;

public sealed class EditorBattleTests
{
    [Fact]
    public void Battle_mode_shows_the_tick_opens_the_hint_and_marks_the_recommended_items()
    {
        using var e = new EditorGame(themeId: 1);

        // A battle visit offers the tick and hides the shot button, which a free visit has
        // instead.
        Assert.False(e.Editor.takeashotBtn!.GameObject.ActiveSelf);
        Assert.True(e.Editor.tickBtn!.GameObject.ActiveSelf);
        Assert.Equal(1, e.Ui.hintPop!.themeId);
        Assert.True(e.Ui.hintPop.GameObject.ActiveSelf);
        Assert.Equal(["10_Shirt_Shirt_06", "12_Skirt_Skirt_01", "14_Shoes_Shoes_02", "10_Shirt_Shirt_03"], e.Editor.lstHintItemName);
    }

    [Fact]
    public void Two_recommended_items_and_one_unlocked_in_the_visit_submit_a_bonus_of_25()
    {
        var prefs = new MemoryPreferences();
        // Hair_02 costs 120, so with 500 coins its tap leads to the buy popup, where the coin
        // button can pay for it.
        prefs.SetInt(CONFIG.PLAYER_MONEY, 500);
        using var e = new EditorGame(prefs, themeId: 1);
        e.Tap(e.Ui.hintPop!.closeBtn!);
        e.Seconds(0.6f);
        // The catalogue's default look wears none of the theme's recommendations.
        e.Tap(e.Editor.undoBtn!);
        e.OpenTab("10_Shirt");
        e.Tap(e.Slot("Shirt_06").myBtn!);
        e.OpenTab("12_Skirt");
        e.Tap(e.Slot("Skirt_01").myBtn!);
        e.OpenTab("02_Hair");
        e.Tap(e.Slot("Hair_02").myBtn!);
        e.Seconds(0.6f);
        e.Tap(e.Ui.buyItemPop!.coinBtn!);
        e.Seconds(0.6f);

        e.Tap(e.Editor.tickBtn!);
        e.Seconds(0.7f);
        Assert.True(e.Editor.isSubmit);
        Assert.Equal(GameScreen.SubmitShown, e.Editor.submitBtn!.GameObject.RectTransform!.AnchoredPosition);
        e.Tap(e.Editor.submitBtn);
        e.Frames(3);

        // Shirt_06 and Skirt_01 are on theme 1's list at 10 points each, and the bought Hair_02
        // adds 5: 2 x 10 + 5 = 25.
        Assert.Equal(25, e.Editor.bonusPlayerPoint);
        Assert.Equal(25, e.Ui.scoringScr!.bonusPlayerPoint);
        Assert.True(e.Ui.opponent is not null);
        Assert.Contains((GameEvents.AttributionSink, "completed_level_1"), GameEvents.Current!.Sent);
        Assert.Contains((GameEvents.AnalyticsSink, "finish_doll_0"), GameEvents.Current.Sent);
    }

    /// <summary>
    /// Keys join category and item with an underscore, the outfit with a slash. A worn unlocked key
    /// gives 5 and a worn recommended one 10, so Dress_02 in both lists makes 15 and the unworn
    /// Pants_01 adds nothing. 10_Shirt_Shirt_1 gives 5 because it is a prefix of the worn Shirt_11.
    /// </summary>
    [Theory]
    [InlineData("09_Dress/Dress_02,10_Shirt/Shirt_11", new[] { "10_Shirt_Shirt_1" }, new string[0], 5)]
    [InlineData("09_Dress/Dress_02,BASE", new[] { "09_Dress_Dress_02" }, new[] { "09_Dress_Dress_02", "13_Pants_Pants_01" }, 15)]
    [InlineData("BASE,BASE", new string[0], new[] { "09_Dress_Dress_02" }, 0)]
    public void The_bonus_counts_keys_found_in_the_outfit_prefixes_included(string outfit, string[] unlocked, string[] recommended, int bonus) =>
        Assert.Equal(bonus, GameScreen.Bonus(outfit, unlocked, recommended));

    /// <summary>
    /// The attribution event carries the count after the submit, the analytics event the count
    /// before it. Starting at 19 still sends completed_level_20; starting at 20 would make 21,
    /// which is not sent, yet the stored count rises all the same.
    /// </summary>
    [Theory]
    [InlineData(5, true, true)]
    [InlineData(11, true, false)]
    [InlineData(19, true, false)]
    [InlineData(20, false, false)]
    public void Submitted_looks_log_their_number_up_to_twenty_and_the_finished_doll_up_to_eleven(int before, bool level, bool doll)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(CONFIG.NUMBER_CHARACTER_CREATED, before);
        using var e = new EditorGame(prefs, themeId: 2);
        e.Editor.TrackingWhenClickSubmit();

        var n = before + 1;
        Assert.Equal(level, GameEvents.Current!.Sent.Contains((GameEvents.AttributionSink, "completed_level_" + n)));
        Assert.Equal(doll, GameEvents.Current.Sent.Contains((GameEvents.AnalyticsSink, "finish_doll_" + before)));
        Assert.Equal(n, e.Db.GetAmountCharacterCreated());
    }

    [Fact]
    public void Back_from_the_ticked_look_returns_to_editing_and_ticking_shrinks_falling_gifts()
    {
        using var e = new EditorGame(themeId: 2);
        e.Tap(e.Ui.hintPop!.closeBtn!);
        e.Seconds(0.6f);
        // The gift is already falling when the tick is tapped, so it must vanish without opening
        // the gift popup.
        e.Editor.lstGift[0].Drop();
        e.Frames(2);
        e.Tap(e.Editor.tickBtn!);
        e.Seconds(0.7f);
        Assert.False(e.Editor.lstGift[0].GameObject.ActiveSelf);
        Assert.Null(e.Ui.dropGiftPop);

        e.Tap(e.Editor.backBtn!);
        e.Seconds(0.8f);
        Assert.False(e.Editor.isSubmit);
        Assert.True(e.Editor.GameObject.ActiveSelf);
        Assert.Equal(GameScreen.SubmitParked, e.Editor.submitBtn!.GameObject.RectTransform!.AnchoredPosition);
        Assert.Equal(e.Editor.undoBtnPos, e.Editor.undoBtn!.GameObject.RectTransform!.AnchoredPosition);
        Assert.Equal(0, e.Editor.bottomRect!.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void A_submitted_theme_with_two_backgrounds_takes_the_other_one_next_time()
    {
        using var e = new EditorGame(themeId: 3);
        Assert.False(e.Db.GetSwitchBackground(3));
        // A second call brings the stored flag back to false, so this is a toggle and not a
        // one-way mark.
        e.Editor.SwitchBackgroundValue();
        Assert.True(e.Db.GetSwitchBackground(3));
        e.Editor.SwitchBackgroundValue();
        Assert.False(e.Db.GetSwitchBackground(3));
    }

    [Fact]
    public void Take_a_shot_clears_the_stage_and_opens_the_background_selection()
    {
        using var e = new EditorGame();
        e.Tap(e.Editor.takeashotBtn!);
        e.Seconds(0.6f);

        Assert.True(e.Ui.bgSelectionScr!.GameObject.ActiveSelf);
        Assert.Equal(GameScreen.OffTopY, e.Editor.undoBtn!.GameObject.RectTransform!.AnchoredPosition.Y, 1);
        // Hidden means moved down by the panel's own height plus PanelHiddenExtra. The back button
        // keeps its place meanwhile.
        Assert.Equal(-GameScreen.PanelHiddenExtra - e.Editor.bottomHei, e.Editor.bottomRect!.AnchoredPosition.Y, 1);
        Assert.Equal(e.Editor.backBtnPos, e.Editor.backBtn!.GameObject.RectTransform!.AnchoredPosition);
    }
}
