/*
 * Checks the table of spawn kinds itself, without opening any of them. Broken tables are handed to
 * RegisterTemplates with a fresh loader to show that start-up refuses them as a whole; the real
 * table is then checked for templates, release flags and group membership. A new row that breaks
 * one of these rules fails here.
 */
namespace Mirelle.Game.Tests.spawning;

using CoreUI;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

public class SpawnTableTests
{
    private static GameObject Build(GameObject parent) => new UiNode("Built") { Anchor = Anchors.Stretch }.Build(parent);

    /// <summary>
    /// The rows share the rateView reference because only the key and the template matter to the
    /// check.
    /// </summary>
    private static SpawnKind Popup(string key, Func<GameObject, GameObject>? template) =>
        new SpawnKind<RateView>(key, SpawnGroupKind.Popup, true, ui => ref ui.rateView, template);

    /// <summary>
    /// Columns are a label for the failure message, the table, and the fragments the error must
    /// contain. The last row has two faults, so the check may not stop at the first.
    /// </summary>
    public static TheoryData<string, SpawnKind[], string[]> BrokenTables() => new()
    {
        { "no template", [Popup("Good", Build), Popup("Unbuilt", null)], ["popup \"Unbuilt\" has no template"] },
        { "one key twice", [Popup("Twice", Build), Popup("Twice", Build)], ["popup \"Twice\" appears twice"] },
        { "no key", [Popup("", Build)], ["a popup kind of RateView has no key"] },
        { "every fault named", [Popup("A", null), Popup("B", null)], ["popup \"A\" has no template", "popup \"B\" has no template"] },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void StartUpRefusesATableWithAnUnusableRowNamingItAndRegistersNothing(string fault, SpawnKind[] kinds, string[] named)
    {
        var templates = new TemplateLoader();

        var error = Assert.Throws<InvalidOperationException>(() => SpawnTable.RegisterTemplates(templates, kinds));

        foreach (var part in named) Assert.True(error.Message.Contains(part), $"{fault}: \"{error.Message}\" lacks \"{part}\"");
        // Even the valid "Good" row is not registered, so the whole table is checked before
        // anything is added.
        Assert.Empty(templates.Keys);
    }

    [Fact]
    public void TheGamesTableRegistersATemplateForEveryRowAtStartUp()
    {
        var game = new SpawnGame();

        Assert.All(SpawnTable.All, kind => Assert.True(game.Spawner.Templates.Has(kind.Key), kind.ToString()));
    }

    [Fact]
    public void OnlyTheEditorTheBackgroundsTheBattleStageAndTheScoringOpenOverTheScreenBelow()
    {
        var keep = SpawnTable.All.Where(k => k.Group == SpawnGroupKind.Screen && !k.Release).Select(k => k.Key);

        // Compares in sequence, so reordering these rows in the table fails the test as well.
        Assert.Equal(["GameScreen", "BGSelectionScreen", "PKScreen", "ScoringScreen"], keep);
        // The saved-state and pack notices open over whatever is up, so a dialog already open is not lost by them.
        SpawnKind[] notices = [SpawnTable.SavedStatePop, SpawnTable.PackNoticePop];
        Assert.All(SpawnTable.All.Where(k => k.Group != SpawnGroupKind.Screen && !notices.Contains(k)),
            k => Assert.True(k.Release, k.ToString()));
        Assert.All(notices, k => Assert.False(k.Release, k.ToString()));
    }

    [Fact]
    public void AKindIsInThePopupGroupExactlyWhenItsReferenceIsADialog()
    {
        // Comparing two booleans checks both directions: a dialog outside the popup group fails,
        // and so does a popup row whose reference is not a dialog.
        Assert.All(SpawnTable.All, k =>
            Assert.True((k.Group == SpawnGroupKind.Popup) == typeof(BasePopupController).IsAssignableFrom(k.ReferenceType), k.ToString()));
    }
}
