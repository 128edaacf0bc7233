namespace Mirelle.Game.Tests.doll;

using DataCore;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Skeleton;
using Mirelle.Game.Tests.foundation;
using SimpleDoll;

/// <summary>A headless main scene with saved state, the catalogue and dolls made from the fixture figure.</summary>
internal sealed class DollScene
{
    public DollScene(string? catalogue = null, string savedLook = "", string unlocks = "", int seed = 11)
    {
        Game = new TestGame(seed: seed);
        if (savedLook != "") Game.Prefs.SetString(CONFIG.ITEM_CHARACTER, savedLook);
        if (unlocks != "") Game.Prefs.SetString(CONFIG.ITEM_UNLOCK, unlocks);
        Db = Game.AddDataBase();
        Catalogue = AddCatalogue(catalogue ?? DollFixture.Catalogue);
    }

    public TestGame Game { get; }
    public DataBaseManager Db { get; }
    public CategoryController Catalogue { get; }

    /// <summary>A catalogue object that gets its built-in text before it wakes, as the scene builder does it.</summary>
    public CategoryController AddCatalogue(string builtIn)
    {
        var go = Game.Scene.CreateObject("CategoryController");
        go.SetActive(false);
        var c = go.AddComponent<CategoryController>();
        c._dataDefault = builtIn;
        go.SetActive(true);
        return c;
    }

    /// <summary>A started doll (one frame has run), of the fixture figure unless <paramref name="figure"/> is given.</summary>
    public CharacterController AddDoll(bool isGetDataMain = false, string[]? look = null, string name = "Doll", SkeletonData? figure = null)
    {
        var go = Game.Scene.CreateObject(name);
        go.SetActive(false);
        var renderer = go.AddComponent<SkeletonRenderer>();
        renderer.Initialize(figure ?? DollFixture.Data);
        var doll = go.AddComponent<CharacterController>();
        doll.tracks = DollFixture.Tracks;
        doll.isGetDataMain = isGetDataMain;
        doll._skeletonAnimation = renderer;
        if (look is not null) doll.combinedSkins = look;
        go.SetActive(true);
        Game.Step();
        return doll;
    }

    public static Skeleton Figure(CharacterController doll) => doll.GetComponent<SkeletonRenderer>()!.Skeleton!;

    public static Color SlotColor(CharacterController doll, string slot) => Figure(doll).FindSlot(slot)!.Color;

    /// <summary>
    /// Null means the slot is empty; an unknown slot name fails instead.
    /// </summary>
    public static string? Shown(CharacterController doll, string slot) => Figure(doll).FindSlot(slot)!.Attachment?.Name;

    public static GameObject Child(GameObject parent, string name) => parent.Children.Single(c => c.Name == name);
}
