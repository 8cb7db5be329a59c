using Vorlund.Client;
using Vorlund.Engine.Desktop;

namespace Vorlund.Tours;

/// <summary>What the player sees first of the lobby when the game has started again.</summary>
public sealed class LobbyEntryTour
{
    // The iris opens from the middle; half open, the field and the team in front are in sight.
    const float MostShut = 0.5f;

    [Fact]
    public void After_a_restart_the_lobby_buttons_come_only_over_its_opened_scene()
    {
        using var tour = Tour.InLobby();
        var ui = tour.UI;
        NetworkMgr.Instance.ShowReloadPopup("Restart", "Once more.");
        ui.Click("Alert/Yes");
        ui.WaitForHidden("LayerMain");

        ui.WaitUntil(() => ui.IsShown("LayerMain/Fight") || ui.IsShown("LayerUiTop/Tabs"));
        if (tour.Host is DesktopHost)
            ScreenCapture.Save(Repository.PathOf("artifacts/screens/lobby-after-restart.png"));

        var shut = CustomEffectRenderControl.Instance!.Transition.progress.X;
        Assert.True(shut <= MostShut, $"The lobby's buttons came while its iris was still {shut:P0} shut.");
        var field = Client.SceneMain.Instance!.Field!.Transform;
        Assert.Contains(
            Enumerable.Range(0, field.ChildCount).Select(field.GetChild),
            child => child.SceneObject.ActiveSelf && child.SceneObject.Name.StartsWith("LobbyTerrain")
        );
        var marchers = Scenes.FindAll<BattleViewerHero>().Where(hero => hero.SceneObject.ActiveInHierarchy);
        Assert.True(marchers.Count() > 1, "No hero of the team stands in the lobby's field.");
    }
}
