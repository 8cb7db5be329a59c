/*
 * Pins down four singleton bases by where their instance comes from: made on first use, only found
 * in the scene, taken from the newest component, or built as a plain object. Each nested type
 * derives from a different base, so no test touches another's instance. The component tests open a
 * TestHost first, and two of them step it before looking at what was destroyed or chosen.
 */
namespace Vorlund.Client.Tests;

public sealed class SingletonTests
{
    [Fact]
    public void A_created_on_use_component_outlasts_scene_loads_and_a_later_one_destroys_its_own_object()
    {
        using var host = new TestHost();

        var first = Created.Instance;
        Scenes.Replace("next");
        host.Step();
        // By now Created has its instance, so this second component has to give way, and its whole
        // scene object goes with it.
        var later = new SceneObject("later");
        later.AddComponent<Created>();
        host.Step();

        Assert.Equal(("Created", false), (first.SceneObject.Name, first.IsDestroyed));
        Assert.Same(first, Created.Instance);
        Assert.True(later.IsDestroyed);
    }

    [Fact]
    public void A_scene_brought_component_is_found_when_inactive_and_none_is_never_made()
    {
        using var host = new TestHost();
        Assert.Null(Brought.Instance);
        Assert.False(Brought.IsInstance);

        // Deactivated before the component is added, so the lookup must reach inactive objects.
        var holder = new SceneObject("holder");
        holder.SetActive(false);
        var brought = holder.AddComponent<Brought>();

        Assert.Same(brought, Brought.Instance);
    }

    [Fact]
    public void The_newest_scene_bound_component_is_the_instance()
    {
        using var host = new TestHost();

        var older = new SceneObject("older").AddComponent<Newest>();
        var newer = new SceneObject("newer").AddComponent<Newest>();
        host.Step();

        Assert.Same(newer, Newest.Instance);
        Assert.False(older.IsDestroyed);
    }

    [Fact]
    public void Asking_whether_a_plain_singleton_exists_creates_it() => Assert.True(Plain.IsInstance);

    sealed class Created : SingletonBehaviour<Created>;

    sealed class Brought : ExistSingletonBehaviour<Brought>;

    sealed class Newest : DestroySingletonBehaviour<Newest>;

    sealed class Plain : SingletonObject<Plain>;
}
