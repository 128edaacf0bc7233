/*
 * Drops a gift box, hides the editor 0.2 s later and lets the landing time pass while it is
 * hidden. No warning may be logged, and once the editor is shown again the box must be there and
 * tappable.
 */
namespace Mirelle.Game.Tests.dressup;

using Mirelle.Engine.Core;
using Mirelle.Game.Tests.foundation;

/// <summary>A gift box that lands while the editor is out of sight.</summary>
[Collection(ProcessStateCollection.Name)]
public sealed class GiftLandingTests
{
    [Fact]
    public void A_box_landing_while_the_editor_is_hidden_stays_for_the_player_and_logs_nothing()
    {
        using var e = new EditorGame();
        using var log = new LogCapture();
        var gift = e.Editor.lstGift[0];
        gift.Drop();
        e.Seconds(0.2f);
        e.Editor.GameObject.SetActive(false);
        // Waits out the whole fall and a second more, so the landing falls due while the editor is
        // inactive.
        e.Seconds(gift.duration + 1f);

        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
        e.Editor.GameObject.SetActive(true);
        e.Seconds(0.2f);
        Assert.True(gift.GameObject.ActiveSelf);
        Assert.True(gift.myBtn!.Interactable);
    }
}
