/*
 * Clicks through the UI driver and advances the game's clock by hand to check that touch rings are
 * reused from a pool.
 */
namespace Vorlund.Client.Tests;

public sealed class TouchEffectTests : IDisposable
{
    const string Effect = "VFX_UI_Touch";

    readonly ReplayGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_touch_shows_a_ring_of_its_own_that_goes_back_to_the_pool_after_two_seconds()
    {
        var rings = () =>
            GameCtrl
                .Instance.GetComponentsInChildren<ParticleSystem>(includeInactive: true)
                .Where(effect => effect.Name == Effect)
                .ToList();
        var screen = new UIDriver(game);

        screen.Click(new Vector2(100, 100));
        game.StepFrames(1);
        screen.Click(new Vector2(400, 800));
        game.StepFrames(1);
        Assert.Equal([true, true], rings().Select(ring => ring.SceneObject.ActiveSelf));

        game.Advance(2.1f);
        Assert.Equal([false, false], rings().Select(ring => ring.SceneObject.ActiveSelf));
        screen.Click(new Vector2(200, 200));
        game.StepFrames(1);
        // The third click reuses an inactive ring, so the count stays at 2. The rings are found
        // with includeInactive, so one created needlessly would make it 3.
        Assert.Equal(2, rings().Count);
    }
}
