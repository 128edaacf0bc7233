/*
 * Follows an exact hair colour and a shuffle lock through an album save and a restart, modelled as
 * two games run one after the other over the same preferences. The look travels as one string,
 * which must come back unchanged.
 */
namespace Mirelle.Game.Tests.saving;

using Mirelle.Engine.Core;
using Mirelle.Engine.Storage;

public class ExactColourAlbumTests
{
    private static readonly Color Plum = Color.FromBytes(0x6A, 0x2C, 0x91);

    [Fact]
    public void AnExactColourAndTheLocksSurviveTheAlbumAndTheNextStart()
    {
        var prefs = new MemoryPreferences();
        string saved;
        using (var s = new SavingGame(prefs))
        {
            s.Ui.SetExactHairColor(upper: true, Plum);
            CoreUI.ShuffleLocks.Toggle(s.Db, "02_Hair");
            Assert.True(s.SaveToArchives(bgId: 2));
            saved = s.Db.GetArchivesFullItem(1);
            // The colour is written as hex bytes in red, green, blue order: 0x6A, 0x2C, 0x91 give
            // 6A2C91.
            Assert.Contains("22_HairUpExact/6A2C91", saved);
            Assert.Equal(s.Ui.GetDataAllItem(), saved);
            s.Ui.SaveDataMain();
        }

        using var next = new SavingGame(prefs);
        var doll = next.Ui.player!;
        Assert.Equal(saved, next.Db.GetItemCharacter());
        // The loading screen wears a default look; home puts the saved one back on.
        next.Ui.ReloadItem();
        Assert.Equal(Plum, doll.GetExactHairColor(upper: true));
        Assert.Equal(["02_Hair"], CoreUI.ShuffleLocks.Read(next.Db));

        // Reopening the album slot over another look brings the colour back.
        doll.ResetItem();
        // The reset must really clear the colour, or the check after QuickSetItem would prove
        // nothing.
        Assert.Null(doll.GetExactHairColor(upper: true));
        next.Ui.QuickSetItem(next.Db.GetArchivesFullItem(1));
        Assert.Equal(Plum, doll.GetExactHairColor(upper: true));
        Assert.Equal(saved, next.Ui.GetDataAllItem());
    }
}
