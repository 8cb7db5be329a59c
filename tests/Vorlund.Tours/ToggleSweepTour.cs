using Raylib_cs;
using Vorlund.Client;

namespace Vorlund.Tours;

/// <summary>Every toggle of the sample's screens, hovered and clicked through the window as a player does.</summary>
public sealed class ToggleSweepTour
{
    const string Address = "toggles@example.com";
    const int SteppedMode = 2;

    [Fact]
    public void Every_toggle_shows_its_value_under_the_pointer_after_each_of_two_clicks_and_once_the_pointer_leaves()
    {
        using var tour = Tour.InLobby();
        using var devices = FakeDevices.Open(tour);
        var ui = tour.UI;
        var sweep = new ToggleSweep(tour, devices);
        Raylib.SetWindowFocused();

        // The address is valid, so that only the agreement holds Register back.
        ui.Click("LayerMain/Settings");
        ui.Click("PopupSettings/Account/Open");
        ui.Click("ZVI_GuildUi/Next");
        ui.Fill("ZVI_LoginUi/Address", Address);
        ui.Aim("ZVI_LoginUi/Agree");
        sweep.TryThoseInSight();
        // Registered, the account's home offers its mail switches.
        ui.Click("ZVI_LoginUi/Agree");
        ui.Click("ZVI_LoginUi/Continue");
        var code = ui.Find<Engine.UI.InputField>("ZVI_VerifyUi/Code");
        ui.WaitUntil(() => code.IsFocused, () => "The code field does not take the keys.");
        ui.Type(new Mailbox(tour.ServerFolder!, Address).LastCode);
        ui.Aim("PopupSettings/Account/Leave");
        ui.Click("PopupSettings/Account/Open");
        ui.Aim("ZVI_HomeUi/Privacy");
        sweep.TryThoseInSight();
        ui.Click("ZVI_BGUi/Close");
        ui.WaitForHidden("ZVI_BGUi/Close");
        ui.Click("PopupSettings/Close");
        ui.WaitForHidden("PopupSettings");

        ui.Click("Bars/Tabs/Tab2");
        ui.Click("LayerHeroes/Filter/Open");
        ui.Aim("Filter/Panel/Tribe0");
        sweep.TryThoseInSight();
        ui.Click("LayerHeroes/Filter/Open");
        ui.Click("Bars/Tabs/Tab3");

        // A stepped battle offers the developers' settings beside the meter's switch, which opens the meter's own.
        ui.Click("LayerMain/Fight");
        ui.Aim("LayerBattleReady/Fight");
        UserData.Instance.SelectBattleMode = SteppedMode;
        ui.Click("LayerBattleReady/Fight");
        tour.WaitForReplay();
        ui.Aim("Hud/Meter");
        sweep.TryThoseInSight();
        ui.Click("Hud/Meter");
        ui.Aim("DamageMeter/Controls/View");
        sweep.TryThoseInSight();
        ui.Click("LayerBattleViewer/Skill");
        ui.Aim("DebugViewerSetting/Close");
        sweep.TryThoseInSight();

        WalkCounts.Note("toggles", sweep.Report);
        // The rift's cards come between the rounds of a battle that plays on by itself, and its first battle may end
        // while they are tried. Auto is the kit's switch that the meter's two are, and Next is a button that its screen
        // greys while it cannot act, pressed once.
        sweep.AssertSound(notMet: ["/Layer/Hud/Rift/Cards/Auto", "/Layer/Hud/Rift/Cards/Next"]);
    }
}
