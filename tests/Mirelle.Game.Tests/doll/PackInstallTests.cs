/*
 * Starts the game on a temporary pack folder and checks how installed packs reach the catalogue,
 * the doll, saved looks, shuffles, unlocks and the notice about skipped items. A test fills the
 * folder first and then calls Start, because the packs are read from that folder by the game being
 * started. Tests about a restart start a second game on the same preferences and look at what
 * survived. Catalogue and saved data are reached through static members, so values needed for a
 * later comparison are taken before the next start.
 */
namespace Mirelle.Game.Tests.doll;

using CoreUI;
using DataCore;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Rendering.Skia;
using Mirelle.Engine.Skeleton;
using Mirelle.Engine.Storage;
using Mirelle.Game.Tests.shell;
using SimpleDoll;
using SimpleDoll.Packs;

/// <summary>Packs in a started game: in the catalogue, on the doll, in saved looks, shuffles and look codes.</summary>
public sealed class PackInstallTests : IDisposable
{
    /// <summary>
    /// A pack item is named "pack:item" inside its category, which keeps it apart from built-in
    /// names. The same string serves as the entry in a look, as the skin name and as the unlock
    /// record.
    /// </summary>
    private const string Gown = "09_Dress/Moonlit Garden:Starlight Gown";
    private const string Flats = "14_Shoes/Moonlit Garden:Ribbon Flats";

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so packs put here by one test are
    /// not seen by another, and Dispose runs after each.
    /// </summary>
    private readonly PackFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Packs must already be in the folder when this is called. Passing one store to two calls
    /// imitates closing and reopening the game; without a store, nothing is carried over by the
    /// test.
    /// </summary>
    private StartupHost Start(IPreferences? prefs = null)
    {
        var game = new StartupHost(prefs, files: PackContent.Files(_folder.Root)).ToMainScene();
        game.Frames(3);
        return game;
    }

    /// <summary>
    /// Cuts at the line feed and then drops a carriage return, so the look is the same whether the
    /// text has Windows or Unix line ends.
    /// </summary>
    private static string FirstDefaultLook => PackContent.DefaultLooks.Split('\n')[0].TrimEnd('\r');

    [Fact]
    public void The_sample_pack_joins_the_catalogue_after_the_built_in_items_and_renders_on_the_doll()
    {
        _folder.CopySample();
        var game = Start();

        var packs = CustomPacks.For(game.Host);
        Assert.True(packs.IsInstalled);
        Assert.Empty(packs.Rejections);
        var dresses = CategoryController.CategoryData.Single(c => c.categoryName == "09_Dress").listItem;
        var gown = dresses[^1];
        Assert.Equal(("Moonlit Garden:Starlight Gown", "Moonlit Garden", 150), (gown.itemName, gown.packName, gown.cost));
        // Everything but the last dress has no pack name, which together with the check above
        // proves that the pack added exactly one dress and put it at the end.
        Assert.All(dresses.Take(dresses.Count - 1), i => Assert.Null(i.packName));

        var doll = game.Ui.player!;
        var skeleton = doll.GetComponent<SkeletonRenderer>()!.Skeleton!;
        // Sampled before the change, so the later comparison fails if the gown is listed in the
        // look but not drawn.
        var bodice = PixelAt(skeleton, 720, 1120);
        doll.ChangeItem(gown);
        var worn = PixelAt(skeleton, 720, 1120);

        Assert.Contains(Gown, doll.GetDataAllItem().Split(','));
        Assert.NotEqual(bodice, worn);
        // The gown's night blue: blue well above red and green.
        Assert.True(worn.B > worn.R + 40 && worn.B > worn.G + 40, $"bodice pixel {worn}");
    }

    [Fact]
    public void Old_outfit_strings_and_look_codes_stay_exactly_as_they_were()
    {
        var look = FirstDefaultLook;
        // The pack folder is still empty here, so this start gives the catalogue with built-in
        // items only. The code has to be encoded now, before the second start brings the pack into
        // the static catalogue.
        var plain = Start();
        var codeBefore = LookCode.Encode(look, CategoryController.CategoryData);

        _folder.CopySample();
        var game = Start();
        var doll = game.Ui.player!;
        doll.QuickSetItem(look);

        Assert.Equal(look, doll.GetDataAllItem());
        Assert.Equal(codeBefore, LookCode.Encode(look, CategoryController.CategoryData));
        Assert.True(LookCode.TryDecode(codeBefore, CategoryController.CategoryData, out var decoded));
        // Both sides are cut to the first LOOK_SLOTS entries, so the round trip is judged on those
        // slots only and a difference in a later slot would not fail here.
        Assert.Equal(look.Split(',').Take(CharacterController.LOOK_SLOTS), decoded.Split(',').Take(CharacterController.LOOK_SLOTS));
        // Keeps the first game reachable up to this point, so the garbage collector cannot reclaim
        // it while the second one is being tested.
        GC.KeepAlive(plain);
    }

    [Fact]
    public void A_look_wearing_pack_items_is_saved_and_shown_again_at_the_next_start()
    {
        _folder.CopySample();
        var prefs = new MemoryPreferences();
        var first = Start(prefs);
        var doll = first.Ui.player!;
        doll.AddItem(Gown);
        doll.AddItem(Flats);
        // The store is the only thing handed to the second game, so whatever it shows of this look
        // must have been saved by this call.
        doll.SaveDataMain();

        var second = Start(prefs);
        second.Ui.EndFirstLoading(false);
        second.Seconds(2.5f);
        Assert.True(second.HomeVisible);
        var skeleton = second.Ui.player!.GetComponent<SkeletonRenderer>()!.Skeleton!;

        Assert.Contains(Gown, DataBaseManager.Instance!.GetItemCharacter().Split(','));
        // Looks at the picture region attached to the slot, which proves more than the saved
        // string: the pack's art was found again and put on the doll.
        Assert.StartsWith("starlight_gown.png", skeleton.FindSlot("DRESS_Body")!.Attachment!.Region!.Name);
        Assert.StartsWith("ribbon_flats.png", skeleton.FindSlot("SHOE_R")!.Attachment!.Region!.Name);
    }

    [Fact]
    public void A_saved_look_still_loads_after_its_pack_is_removed()
    {
        _folder.CopySample();
        var prefs = new MemoryPreferences();
        var doll = Start(prefs).Ui.player!;
        doll.AddItem(Gown);
        doll.SaveDataMain();
        // Read before the pack is deleted and the next game starts, as the static instance is
        // asked again at the end for the comparison.
        var saved = DataBaseManager.Instance!.GetItemCharacter();
        Directory.Delete(Path.Combine(_folder.Packs, "moonlit-garden"), recursive: true);

        var second = Start(prefs);
        second.Ui.EndFirstLoading(false);
        second.Seconds(2.5f);

        Assert.True(second.HomeVisible);
        Assert.Empty(CustomPacks.For(second.Host).Items);
        var skeleton = second.Ui.player!.GetComponent<SkeletonRenderer>()!.Skeleton!;
        // An empty slot, or an attachment without a region, counts as a pass too. Only the gown's
        // own picture still hanging there fails.
        Assert.False(skeleton.FindSlot("DRESS_Body")!.Attachment?.Region?.Name.StartsWith("starlight_gown", StringComparison.Ordinal) ?? false);
        // The saved look is not rewritten by a start without the pack: putting the pack back brings the gown back.
        Assert.Equal(saved, DataBaseManager.Instance!.GetItemCharacter());
    }

    [Fact]
    public void Shuffles_draw_pack_items_too_and_a_remote_catalogue_keeps_them_once()
    {
        _folder.CopySample();
        var game = Start();
        var doll = game.Ui.player!;
        var data = DollContent.Skeleton(game.Host)!;

        // A set, so repeated draws of one item collapse and the final list shows which pack items
        // can come up at all. The 200 rounds make it very unlikely that a drawable item is missed.
        var drawnPackItems = new HashSet<string>();
        for (var i = 0; i < 200; i++)
        {
            doll.RandomAllItem();
            foreach (var entry in doll.GetDataAllItem().Split(','))
            {
                if (!entry.Contains("Moonlit Garden:")) continue;
                drawnPackItems.Add(entry);
                // A drawn entry must also be the name of a skin in the skeleton data, or the doll
                // could not wear it.
                Assert.NotNull(data.FindSkin(entry));
            }
        }
        // The dress slot is never drawn by a shuffle; the other three pack items are.
        Assert.Equal(["14_Shoes/Moonlit Garden:Ribbon Flats", "15_HeadAccs/Moonlit Garden:Crescent Tiara", "17_HandAccs/Moonlit Garden:Moon Wand"],
            drawnPackItems.Order(StringComparer.Ordinal));

        // Initialises the catalogue a second time in the running game. Assert.Single then fails if
        // the pack's shoes were added twice or lost, and the last check makes sure they still come
        // after the built-in ones.
        CategoryController.Init(DollContent.Catalogue(game.Host));
        var shoes = CategoryController.CategoryData.Single(c => c.categoryName == "14_Shoes").listItem;
        Assert.Equal("Moonlit Garden:Ribbon Flats", Assert.Single(shoes, i => i.packName is not null).itemName);
        Assert.Same(shoes[^1], shoes.Single(i => i.packName is not null));
    }

    [Fact]
    public void A_bought_pack_item_stays_free_after_the_catalogue_reloads()
    {
        _folder.CopySample();
        var game = Start();
        var gown = CategoryController.GetItemData("09_Dress", "Moonlit Garden:Starlight Gown")!;

        CategoryController.UnlockItem(gown);
        CategoryController.Init(DollContent.Catalogue(game.Host));

        // The gown is looked up again by name, so the price comes from the catalogue now in use
        // and not from the object held since before the reload.
        Assert.Equal(0, CategoryController.GetItemData("09_Dress", "Moonlit Garden:Starlight Gown")!.cost);
        Assert.Contains(Gown, DataBaseManager.Instance!.GetItemUnlock().Split(','));
    }

    [Fact]
    public void Skipped_pack_items_are_listed_once_in_a_notice_after_the_loading_screen()
    {
        _folder.CopySample();
        // The manifest is sound but its one item names a category the game does not have, so the
        // rejection concerns that item and the notice can name both pack and item.
        _folder.AddPack("broken", "Broken", PackFolder.Item("22_Wings", "Feathers"));
        var game = Start();
        game.Ui.EndFirstLoading(false);
        game.Seconds(3f);

        var popup = game.Ui.packNoticePop!;
        Assert.True(popup.GameObject.ActiveInHierarchy);
        Assert.Contains("Broken / Feathers: unknown category \"22_Wings\"", popup.messageTxt!.Text);
        Assert.StartsWith("One thing in your item packs was skipped:", popup.messageTxt.Text);
        // The good pack still loaded beside the broken one.
        Assert.Equal(4, CustomPacks.For(game.Host).Items.Count);

        // After the notice is closed, a second request must leave it closed; the half seconds give
        // the popup time to open or close before it is checked.
        game.Tap(popup.closeBtn!);
        game.Seconds(0.5f);
        Assert.False(popup.GameObject.ActiveInHierarchy);
        game.Ui.ShowPackNotice();
        game.Seconds(0.5f);
        Assert.False(popup.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void No_notice_opens_when_every_pack_loads()
    {
        _folder.CopySample();
        var game = Start();
        // Follows the same route as the test in which the notice does open, so its absence here
        // comes from the lack of rejections and not from stopping too early.
        game.Ui.EndFirstLoading(false);
        game.Seconds(3f);

        // Passes both when the popup was never created and when it exists but is hidden.
        Assert.False(game.Ui.packNoticePop is { } p && p.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Draws the skeleton off screen at template size and reads one pixel. The coordinates are
    /// template pixels, counted from the top left, so they can be read off a pack picture drawn on
    /// the template.
    /// </summary>
    private static (byte R, byte G, byte B, byte A) PixelAt(Skeleton skeleton, int x, int y)
    {
        // Returns the bones to the setup pose, so a pose left by earlier frames cannot shift the
        // art under the sampled point. World transforms must be recomputed afterwards, since they
        // are derived from the bones just reset. The caller's skeleton is changed by this.
        skeleton.SetBonesToSetupPose();
        skeleton.UpdateWorldTransform();
        var list = new DrawList(DollTemplate.Width, DollTemplate.Height) { ClearColor = Color.Clear };
        SkeletonDrawer.Draw(skeleton, list, DollTemplate.SkeletonToTemplate, Color.White);
        var picture = Snapshot.ToTexture(list, DollTemplate.Width, DollTemplate.Height);
        // Rows follow one another with four bytes to a pixel. In a picture 10 wide, pixel (3, 2)
        // starts at byte (2 * 10 + 3) * 4 = 92.
        var i = (y * picture.Width + x) * 4;
        return (picture.Pixels[i], picture.Pixels[i + 1], picture.Pixels[i + 2], picture.Pixels[i + 3]);
    }
}
