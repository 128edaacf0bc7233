/*
 * Checks what happens to single items in a free visit: badges, wearing and taking off, buying,
 * undo, look codes, saved looks and thumbnails. Each test starts its own EditorGame, with stored
 * values put into MemoryPreferences beforehand where money, unlocks or a saved look matter. The
 * editor opens on the hair tab, so hair slots can be read at once, while items of another category
 * need OpenTab first because Slot searches the rows on display. Results are read from three places
 * that must agree: the look string, the slot's marks and the saved state.
 */
namespace Mirelle.Game.Tests.dressup;

using CoreUI;
using DataCore;
using Mirelle.Engine.Input;
using Mirelle.Engine.Storage;
using VelmoraSDK;

public sealed class EditorItemTests
{
    /// <summary>
    /// With 120 coins the price of 120 is met and shown; with 119 the advert badge takes its place.
    /// The third case has no coins at all, so the missing badges can come from nothing but the
    /// stored unlock.
    /// </summary>
    [Theory]
    [InlineData(EditorFixture.HairCost, false, true, false)]
    [InlineData(EditorFixture.HairCost - 1, false, false, true)]
    [InlineData(0, true, false, false)]
    public void A_priced_item_shows_the_price_when_affordable_the_advert_one_coin_short_and_nothing_once_unlocked(
        int money, bool unlocked, bool priceShown, bool adShown)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(CONFIG.PLAYER_MONEY, money);
        if (unlocked) prefs.SetInt(CONFIG.UNLOCKED_ITEM_UI + "02_Hair_Hair_02", 1);
        using var e = new EditorGame(prefs);

        var slot = e.Slot("Hair_02");
        Assert.Equal(priceShown, slot.coinGO!.ActiveSelf);
        Assert.Equal(adShown, slot.adsGO!.ActiveSelf);
        if (priceShown) Assert.Equal("120", slot.priceTxt!.Text);
        // Hair_03 has no cost in the catalogue, so it carries neither badge whatever the money.
        Assert.False(e.Slot("Hair_03").coinGO!.ActiveSelf || e.Slot("Hair_03").adsGO!.ActiveSelf);
    }

    [Fact]
    public void A_tapped_item_is_worn_and_marked_and_tapped_again_comes_off_without_a_favourite_event()
    {
        using var e = new EditorGame();
        e.OpenTab("09_Dress");
        e.Tap(e.Slot("Dress_02").myBtn!);

        Assert.Equal("09_Dress/Dress_02", e.Entry(9));
        Assert.Equal("BASE", e.Entry(10));
        Assert.True(e.Slot("Dress_02").selectionGO!.ActiveSelf);
        Assert.False(e.Slot("Dress_01").selectionGO!.ActiveSelf);

        e.Tap(e.Slot("Dress_02").myBtn!);
        Assert.NotEqual("09_Dress/Dress_02", e.Entry(9));
        Assert.Null(e.Editor.currentItem);
        Assert.False(e.Slot("Dress_02").isChoosed);
        // Another tab is opened before the log is read, so a favourite event sent on leaving the
        // dress tab would be caught as well.
        e.OpenTab("10_Shirt");
        Assert.DoesNotContain(GameEvents.Current!.Sent, s => s.Name.StartsWith("Favorite_", StringComparison.Ordinal));
    }

    [Fact]
    public void Hair_colours_show_swatches_with_the_half_they_tint_and_put_that_half_on()
    {
        using var e = new EditorGame();
        e.OpenTab(CONFIG.TAB_HAIR_COLOR);

        var rose = e.Slot("Rose_L");
        Assert.True(rose.colorIcon!.GameObject.ActiveSelf);
        Assert.False(rose.normalIcon!.GameObject.ActiveSelf);
        Assert.Same(rose.hairpartUp, rose.hairpartImg!.Sprite);
        Assert.Same(e.Slot("Sky_R").hairpartDown, e.Slot("Sky_R").hairpartImg!.Sprite);

        // Rose_L has posCell 1 and lands in entry 20, Sky_R has posCell 2 and lands in entry 21.
        // The halves are independent: the second tap leaves the first swatch chosen, while 00_L
        // loses its mark because Rose_L replaced it in the same half.
        e.Tap(rose.myBtn!);
        e.Tap(e.Slot("Sky_R").myBtn!);
        Assert.Equal("20_HairUpColor/Rose_L", e.Entry(20));
        Assert.Equal("21_HairDownColor/Sky_R", e.Entry(21));
        Assert.True(e.Slot("Rose_L").isChoosed && e.Slot("Sky_R").isChoosed);
        Assert.False(e.Slot("00_L").isChoosed);
    }

    [Fact]
    public void Buying_takes_the_coins_puts_the_item_on_and_counts_it_unlocked_in_this_visit()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(CONFIG.PLAYER_MONEY, 200);
        using var e = new EditorGame(prefs);
        e.Tap(e.Slot("Hair_02").myBtn!);
        e.Seconds(0.6f);
        e.Tap(e.Ui.buyItemPop!.coinBtn!);
        e.Frames(2);

        // 200 coins less the price of 120 leave 80.
        Assert.Equal(80, e.Db.GetMoney());
        Assert.Equal("02_Hair/Hair_02", e.Entry(2));
        // A purchase with coins is listed here too, whatever the list's name suggests; the battle
        // bonus for unlocked items counts on it.
        Assert.Equal(["02_Hair_Hair_02"], e.Editor.lstAdsItemName);
        Assert.True(e.Db.GetUnlockedItemUI("02_Hair_Hair_02"));
        Assert.False(e.Slot("Hair_02").coinGO!.ActiveSelf);
    }

    [Fact]
    public void The_buy_button_without_enough_coins_takes_nothing_and_says_so()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(CONFIG.PLAYER_MONEY, 200);
        using var e = new EditorGame(prefs);
        e.Tap(e.Slot("Hair_02").myBtn!);
        e.Seconds(0.6f);
        // The popup was opened while 200 coins covered the price, and the money drops below 120
        // with it still open. The purchase therefore has to check the balance when the button is
        // pressed, not when the popup appears.
        e.Db.SetMoney(100);
        e.Tap(e.Ui.buyItemPop!.coinBtn!);
        e.Frames(2);

        Assert.Equal(100, e.Db.GetMoney());
        Assert.Equal(BuyItemPopup.NotEnoughCoins, e.Ui.notiTxt!.Text);
        Assert.Equal("02_Hair/Hair_03", e.Entry(2));
        Assert.False(e.Db.GetUnlockedItemUI("02_Hair_Hair_02"));
    }

    [Fact]
    public void Undo_takes_every_change_of_the_visit_back_to_the_doll_s_default_look()
    {
        using var e = new EditorGame();
        var start = e.Ui.GetDataAllItem();
        // Undo goes back to the look built from the catalogue's default items, not to the one the
        // visit opened with, so both are kept for comparison.
        var catalogueDefault = e.Ui.player!.GetDataDefault();
        Assert.Equal(EditorFixture.DefaultLook, start);
        // Hair_03, Dress_01 and Shoes_02 are all part of the starting look, so the look differs
        // afterwards because tapping a worn item changes it.
        e.Tap(e.Slot("Hair_03").myBtn!);
        e.OpenTab("09_Dress");
        e.Tap(e.Slot("Dress_01").myBtn!);
        e.OpenTab("14_Shoes");
        e.Tap(e.Slot("Shoes_02").myBtn!);
        Assert.NotEqual(start, e.Ui.GetDataAllItem());

        e.Tap(e.Editor.undoBtn!);
        Assert.Equal(catalogueDefault, e.Ui.GetDataAllItem());
        Assert.True(e.Slot("Shoes_01").isChoosed);
        Assert.False(e.Slot("Shoes_02").isChoosed);
    }

    [Fact]
    public void Ctrl_z_is_undo_while_the_editor_is_on_top_and_does_nothing_under_a_dialog()
    {
        using var e = new EditorGame();
        var start = e.Ui.player!.GetDataDefault();
        e.Tap(e.Slot("Hair_02").myBtn!);
        // With no coins Hair_02 is unlocked by an advert, and the item is worn once that has been
        // watched to the end.
        Mirelle.Game.Tests.sdk.TestAds.WatchToTheEnd(e.Game);
        e.Seconds(0.2f);
        e.Ui.SpawnSettingsPopup();
        e.Seconds(0.6f);
        e.Game.Host.Input.PressKey(Key.Undo);
        e.Frames(1);
        // The dialog is on top, so the key must not reach the editor and the new hair stays.
        Assert.Equal("02_Hair/Hair_02", e.Entry(2));

        e.Tap(e.Ui.settingsPop!.closeBtn!);
        e.Seconds(0.6f);
        e.Game.Host.Input.PressKey(Key.Undo);
        e.Frames(1);
        Assert.Equal(start, e.Ui.GetDataAllItem());
    }

    [Fact]
    public void Esc_leaves_for_home_once_like_the_back_button_even_pressed_twice()
    {
        using var e = new EditorGame();
        e.OpenTab("09_Dress");
        e.Tap(e.Slot("Dress_02").myBtn!);
        var presses = 0;
        // A listener on the back button counts its clicks, which proves that Esc goes through the
        // button. The second Esc comes while the transition is loading and must not add a click.
        e.Editor.backBtn!.OnClick.AddListener(() => presses++);
        e.Game.Host.Input.PressKey(Key.Escape);
        e.Frames(1);
        e.Game.Host.Input.PressKey(Key.Escape);
        e.Frames(1);
        Assert.Equal(1, presses);
        Assert.True(e.Ui.transitionUI!.IsLoading());
        e.Seconds(2.5f);

        Assert.False(e.Editor.GameObject.ActiveSelf);
        Assert.True(e.Game.HomeVisible);
        Assert.False(e.Ui.transitionUI.IsLoading());
        // Leaving this way drops the visit's changes: Dress_02 is gone and the starting look is
        // back.
        Assert.Equal(EditorFixture.DefaultLook, e.Ui.GetDataAllItem());
    }

    [Fact]
    public void Ctrl_c_copies_the_look_code_and_ctrl_v_puts_a_look_on_with_locked_items_still_badged()
    {
        using var e = new EditorGame();
        // Differs from the current look in hair and shoes, so a paste that did nothing could not
        // pass. Hair_02 is chosen because it is still locked.
        var look = EditorFixture.DefaultLook.Replace("02_Hair/Hair_03", "02_Hair/Hair_02").Replace("14_Shoes/Shoes_02", "14_Shoes/Shoes_01");
        var code = LookCode.Encode(look, SimpleDoll.CategoryController.CategoryData);
        e.Game.Host.Input.PressKey(Key.Copy);
        e.Frames(1);
        Assert.True(LookCode.TryDecode(e.Game.Host.Device.Clipboard.GetText(), SimpleDoll.CategoryController.CategoryData, out var copied));
        Assert.Equal(EditorFixture.DefaultLook, copied);
        Assert.Equal(GameScreen.CopiedToast, e.Ui.notiTxt!.Text);

        e.Game.Host.Device.Clipboard.SetText(code);
        e.Game.Host.Input.PressKey(Key.Paste);
        e.Frames(1);
        Assert.Equal(look, e.Ui.GetDataAllItem());
        var locked = e.Slot("Hair_02");
        Assert.True(locked.isChoosed);
        // Pasting puts the locked hair on without unlocking it, so the slot is marked as worn and
        // keeps its advert badge.
        Assert.True(locked.adsGO!.ActiveSelf);
        Assert.False(e.Db.GetUnlockedItemUI("02_Hair_Hair_02"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("MIR1-AAAA")]
    [InlineData("just some text")]
    public void Ctrl_v_on_a_bad_code_changes_nothing_and_says_so(string clipboard)
    {
        using var e = new EditorGame();
        // The look is taken before the key press and compared whole afterwards, so a paste that
        // changed even one entry before giving up would be noticed.
        var look = e.Ui.GetDataAllItem();
        e.Game.Host.Device.Clipboard.SetText(clipboard);
        e.Game.Host.Input.PressKey(Key.Paste);
        e.Frames(1);

        Assert.Equal(look, e.Ui.GetDataAllItem());
        Assert.Equal(GameScreen.BadCodeToast, e.Ui.notiTxt!.Text);
        Assert.True(e.Ui.notiTxt.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_saved_look_naming_items_that_are_gone_opens_with_what_is_left()
    {
        var prefs = new MemoryPreferences();
        // Neither Hair_77 nor a dress called Old is in the catalogue, while the other entries
        // still name real items.
        var saved = EditorFixture.DefaultLook.Replace("02_Hair/Hair_03", "02_Hair/Hair_77").Replace("09_Dress/Dress_01", "09_Dress/Old");
        prefs.SetString(CONFIG.ITEM_CHARACTER, saved);
        using var e = new EditorGame(prefs);

        Assert.True(e.Editor.GameObject.ActiveSelf);
        // The hair tab is open and its saved item no longer exists, so there is nothing to mark as
        // used.
        Assert.Empty(e.Editor.lstUsedItem);
        Assert.All(e.Slots(), s => Assert.False(s.isChoosed));
        e.OpenTab("14_Shoes");
        Assert.True(e.Slot("Shoes_02").isChoosed);

        // Encoding and decoding the look turns the two unknown entries into BASE and keeps the
        // other nineteen.
        Assert.True(LookCode.TryDecode(LookCode.Encode(e.Ui.GetDataAllItem(), SimpleDoll.CategoryController.CategoryData),
            SimpleDoll.CategoryController.CategoryData, out var kept));
        Assert.Equal(EditorFixture.DefaultLook.Replace("02_Hair/Hair_03", "BASE").Replace("09_Dress/Dress_01", "BASE"), kept);
    }

    [Fact]
    public void Thumbnails_show_once_decoded_and_a_missing_one_leaves_an_empty_icon_on_a_usable_slot()
    {
        // Hair_01 is given a picture and Hair_03 is not, so one tab shows both cases.
        using var e = new EditorGame(content: f => f.AddResource(Mirelle.Assets.PicturePaths.Thumbnail("02_Hair_Hair_01"), 200));
        e.Frames(3);

        Assert.NotNull(e.Slot("Hair_01").normalIcon!.Sprite);
        Assert.Null(e.Slot("Hair_03").normalIcon!.Sprite);
        Assert.True(e.Slot("Hair_03").normalIcon!.GameObject.ActiveSelf);
        // Going to another tab and back fills the slots again, and the picture must return with
        // them.
        e.OpenTab("10_Shirt");
        e.OpenTab("02_Hair");
        Assert.NotNull(e.Slot("Hair_01").normalIcon!.Sprite);

        e.Tap(e.Slot("Hair_01").myBtn!);
        Assert.Equal("02_Hair/Hair_01", e.Entry(2));
    }
}
