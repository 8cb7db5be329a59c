/*
 * Checks that repeated preloading of a layer or popup leaves one hidden copy under its own area,
 * running the same steps for both kinds through delegates.
 */
namespace Vorlund.Client.Tests;

public sealed class PreloadTests : IDisposable
{
    readonly ReplayGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("LayerMissions", false)]
    [InlineData("PopupBag", true)]
    public void A_screen_preloaded_twice_at_once_is_kept_once_and_hidden_in_its_area(string name, bool isPopup)
    {
        var control = GameCtrl.Instance;
        var scene = GameCtrl.CurrentScene!;
        Action<string[]> preload = isPopup ? control.PreloadingPopup : control.PreloadingLayer;
        Func<string, bool> exists = isPopup ? control.ExistPopup : control.ExistLayer;

        preload([name]);
        // Comes before the first request has finished; the third one below comes after. The ten
        // frames after each give a duplicate time to appear.
        preload([name]);
        new UIDriver(game).WaitUntil(() => exists(name));
        game.StepFrames(10);
        preload([name]);
        game.StepFrames(10);

        var kept = (isPopup ? scene.LuaPopupList : scene.LuaLayerList).FindAll(screen => screen.Name == name);
        var area = isPopup ? scene.AreaPopup : scene.AreaLayer;
        Assert.Single(kept);
        Assert.Equal((false, area.Transform), (kept[0].SceneObject.ActiveSelf, kept[0].Transform.Parent));
        // Searches the scene itself, because a duplicate might exist there without being in the
        // list.
        Assert.Single(
            scene.GetComponentsInChildren<LuaLayerBase>(includeInactive: true),
            screen => screen.Name == name
        );
    }
}
