/*
 * Pins down how the static Instance properties of ProbeManager, DataBaseManager and ProbeHelper
 * resolve against the scene in use. Each test builds its own TestGame first, because its
 * constructor loads a new empty scene and that decides which objects Instance may return.
 * ProbeManager only finds what the scene already holds, while ProbeHelper makes an object when
 * there is none. The object count of the scene is checked where a lookup must not create, or must
 * create just once.
 */
namespace Mirelle.Game.Tests.foundation;

using DataCore;

public sealed class SingletonTests
{
    [Fact]
    public void The_first_object_created_is_the_instance_and_the_second_lives_on()
    {
        var game = new TestGame();
        var first = game.Add<ProbeManager>("First");
        var second = game.Add<ProbeManager>("Second");

        Assert.Same(first, ProbeManager.Instance);
        // Two frames give the second object the chance to take over the instance or to destroy
        // itself; neither may happen.
        game.Step(2);
        Assert.Same(first, ProbeManager.Instance);
        Assert.False(second.IsDestroyed);
    }

    [Fact]
    public void A_destroyed_instance_is_looked_up_again()
    {
        var game = new TestGame();
        var first = game.Add<ProbeManager>("First");
        var second = game.Add<ProbeManager>("Second");
        Assert.Same(first, ProbeManager.Instance);

        first.GameObject.Destroy();

        Assert.Same(second, ProbeManager.Instance);
    }

    [Fact]
    public void Reading_the_instance_never_creates_one()
    {
        var game = new TestGame();
        Assert.Null(ProbeManager.Instance);
        Assert.Empty(game.Scene.AllObjects());
    }

    [Fact]
    public void An_instance_of_a_scene_that_was_replaced_counts_as_empty()
    {
        // This host is dropped but the component stays referenced. Reading Instance before the
        // next TestGame makes the old object the known one, so the null below shows it was let go,
        // not merely never found.
        var old = new TestGame().Add<ProbeManager>("Old");
        Assert.Same(old, ProbeManager.Instance);

        var game = new TestGame();
        Assert.Null(ProbeManager.Instance);
        var fresh = game.Add<ProbeManager>("Fresh");
        Assert.Same(fresh, ProbeManager.Instance);
    }

    [Fact]
    public void An_inactive_object_is_not_found_until_it_is_activated()
    {
        var game = new TestGame();
        var go = game.Scene.CreateObject("Later");
        // Deactivated before the component is added, so the manager has not been active for a
        // moment before the first read.
        go.SetActive(false);
        var manager = go.AddComponent<ProbeManager>();
        Assert.Null(ProbeManager.Instance);

        go.SetActive(true);
        Assert.Same(manager, ProbeManager.Instance);
    }

    [Fact]
    public void The_saved_state_manager_is_reached_through_its_instance()
    {
        var game = new TestGame();
        var db = game.AddDataBase();
        Assert.Same(db, DataBaseManager.Instance);
    }

    [Fact]
    public void A_self_creating_singleton_makes_exactly_one_named_object()
    {
        var game = new TestGame();

        var helper = ProbeHelper.Instance;

        Assert.NotNull(helper);
        Assert.Same(helper, ProbeHelper.Instance);
        // Instance has been read twice by now, so a second creation would show up as an extra
        // object.
        var created = Assert.Single(game.Scene.AllObjects());
        Assert.Equal("_SingleBehaviour_<ProbeHelper>", created.Name);
        Assert.Same(created, helper!.GameObject);
    }

    [Fact]
    public void A_self_creating_singleton_takes_an_existing_object_first()
    {
        var game = new TestGame();
        // The name differs from the one a created object gets, so the lookup has to go by
        // component type.
        var existing = game.Add<ProbeHelper>("Review");

        Assert.Same(existing, ProbeHelper.Instance);
        Assert.Single(game.Scene.AllObjects());
    }

    [Fact]
    public void A_destroyed_self_creating_singleton_is_made_again()
    {
        var game = new TestGame();
        var first = ProbeHelper.Instance!;
        first.GameObject.Destroy();

        var second = ProbeHelper.Instance;

        Assert.NotNull(second);
        Assert.NotSame(first, second);
        // No frame runs after the destroy, so the dead object must already be missing from the
        // list.
        Assert.Single(game.Scene.AllObjects());
    }
}
