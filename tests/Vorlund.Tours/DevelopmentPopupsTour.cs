/*
 * Drives one battle through the game's UI and uses its development popups in turn, checking each
 * by the state it leaves behind: user data, preferences, units on the field or text on screen. The
 * test starts a battle in the stepped mode, then hands the same tour to one helper for each popup.
 * The helpers share that running battle, so their order matters: the settings turn on the auto
 * play that the meter waits on, and the new battle comes last because it replaces the one the
 * others work with.
 */
using System.Globalization;
using Vorlund.Client;
using Vorlund.Engine.Rendering;
using BattleCipher = Ostrel.BattleLogic.VorUtil;

namespace Vorlund.Tours;

/// <summary>The development buttons of a battle that a developer steps through, each opening its popup.</summary>
public sealed class DevelopmentPopupsTour
{
    const int SteppedMode = 2;
    const int Cave = 10;
    const int RaidBoss = 2;
    const int HollowKing = 301;
    const int HealthStat = 3;
    const string RaidBossShader = "Vorlund/Character/Raid Boss";

    /// <summary>
    /// Looked up at each use rather than held, so the helpers see whichever viewer is current after
    /// a battle is started again.
    /// </summary>
    static BattleViewer Viewer => BattleViewer.Instance;

    [Fact]
    public void Each_development_button_opens_a_popup_that_does_its_work()
    {
        using var tour = Tour.InLobby();
        var ui = tour.UI;
        ui.Click("LayerMain/Fight");
        ui.Aim("LayerBattleReady/Fight");
        // Set before the press that starts the battle; NewBattle later expects this mode to be
        // still selected.
        UserData.Instance.SelectBattleMode = SteppedMode;
        ui.Click("LayerBattleReady/Fight");
        tour.WaitForReplay();

        Setting(tour);
        Meter(tour);
        DecryptLog(tour);
        ChangeStat(tour);
        NewBattle(tour);
    }

    static void Setting(Tour tour)
    {
        var ui = tour.UI;
        ui.Click("LayerBattleViewer/Skill");
        ui.Click("DebugViewerSetting/Speed/Tab2");
        ui.Click("DebugViewerSetting/Auto/Toggle");
        ui.Click("DebugViewerSetting/Side/Tab2");
        ui.Click("DebugViewerSetting/Always/Toggle");
        // The second speed tab must give both type 2 and a time scale of 2, and the enemy side's
        // "always" toggle must be stored as 1. IsAuto has to be true here, since Meter relies on
        // the replay moving by itself.
        Assert.Equal(
            (2, 2f, true, 1),
            (
                UserData.Instance.ViewerSpeedType,
                Time.TimeScale,
                Viewer.IsAuto,
                Preferences.GetInt("BattleSetting_CaseEnemyOption1")
            )
        );
        tour.Still("dev-popup-setting");
        ui.Click("DebugViewerSetting/Close");
        ui.WaitForHidden("DebugViewerSetting");
    }

    /// <summary>The replay plays on by itself from the settings, until the meter has something to show.</summary>
    static void Meter(Tour tour)
    {
        var ui = tour.UI;
        // Waits for damage above zero, then turns auto off, so that the figure read below is still
        // the one the popup shows.
        ui.WaitUntil(() => Units(Side.Enemy).Any(unit => unit.CurrentData.MeterRecvDamage > 0));
        ui.Click("LayerBattleViewer/Auto");
        Assert.False(Viewer.IsAuto);

        ui.Click("LayerBattleViewer/Meter");
        ui.Click("PopupViewerMeter/Measure/Tab2");
        // The largest damage received on either side, sought as the meter writes it: 12345 would
        // be "12,345".
        var most = Units(Side.Ally).Concat(Units(Side.Enemy)).Max(unit => unit.CurrentData.MeterRecvDamage);
        ui.WaitUntil(() => ui.VisibleTexts.Contains(most.ToString("#,##0", CultureInfo.InvariantCulture)));
        tour.Still("dev-popup-meter");
        ui.Click("PopupViewerMeter/Close");
        ui.WaitForHidden("PopupViewerMeter");
    }

    /// <summary>The log is pasted as the server would send it.</summary>
    static void DecryptLog(Tour tour)
    {
        var ui = tour.UI;
        var log = BattleLogCreator.Instance.battleLogic.GetLogData();
        ui.Click("LayerBattleViewer/Log");
        // Pressed before the test has pasted anything, so the popup must refuse.
        ui.Click("DebugViewerDecryptLog/Decrypt");
        ui.WaitForText("This is not a battle log of this game.");

        // Compressed first and encrypted second; the popup has to undo the two in reverse to give
        // back the log.
        Clipboard.Text = Client.VorUtil.AesEncrypt(BattleCipher.ZipCompress(log));
        ui.Click("DebugViewerDecryptLog/Cipher");
        ui.Key(KeyCode.V, KeyCode.LeftControl);
        ui.Click("DebugViewerDecryptLog/Decrypt");
        ui.WaitUntil(() => Unspaced(ui.TextOf("DebugViewerDecryptLog/Plain/Viewport/Content/Text")) == Unspaced(log));
        tour.Still("dev-popup-log");
        ui.Click("DebugViewerDecryptLog/Close");
        ui.WaitForHidden("DebugViewerDecryptLog");
    }

    /// <summary>The first ally gets a great deal of health, and the battle is fought again.</summary>
    static void ChangeStat(Tour tour)
    {
        const int Health = 999_999;
        var ui = tour.UI;
        var first = Units(Side.Ally).First();
        // Noted before Apply, because the hero is looked up again by position once the battle
        // restarts.
        var (index, pos) = (first.ViewerHero_Index, first.ViewerHero_Pos);
        ui.Click("LayerBattleViewer/Stat");
        ui.Click($"DebugViewerChangeStat/Stat/Tab{HealthStat}");
        ui.Fill("DebugViewerChangeStat/Value", Health.ToString(CultureInfo.InvariantCulture));
        tour.Still("dev-popup-stat");
        ui.Click("DebugViewerChangeStat/Apply");

        tour.WaitForReplay();
        // A position with no hero yet fails the pattern, so the wait simply goes on.
        ui.WaitUntil(() => Viewer.GetViewerHero(Side.Ally, pos) is { CurrentData.MaxHealth: >= Health });
        Assert.Equal(index, Viewer.GetViewerHero(Side.Ally, pos)!.ViewerHero_Index);
    }

    /// <summary>A battle against the cave's boss as a raid, which wears the raid look.</summary>
    static void NewBattle(Tour tour)
    {
        var ui = tour.UI;
        ui.Click("LayerBattleViewer/New");
        ui.Click("DebugViewerNewBattle/Kind/Tab3");
        ui.Click("DebugViewerNewBattle/Value/More");
        tour.Still("dev-popup-new");
        ui.Click("DebugViewerNewBattle/Start");

        // Playing alone is not enough, as the earlier battle may still be in view; the boss among
        // the enemies marks the new one.
        ui.WaitUntil(() => Viewer.IsPlaying && Units(Side.Enemy).Any(unit => unit.ViewerHero_Index == HollowKing));
        var player = UserData.Instance;
        Assert.Equal(
            (Cave, 2L, RaidBoss, SteppedMode),
            (
                player.SelectBattleType,
                player.SelectBattleValue1,
                (int)player.SelectBattleValue3,
                player.SelectBattleMode
            )
        );
        Assert.NotEmpty(Units(Side.Ally));
        var boss = Assert.Single(Units(Side.Enemy));
        tour.Still("dev-popup-raid-boss");
        var worn = boss.GetComponentInChildren<SkinnedMeshRenderer>()!.SharedMaterials;
        // A missing material or shader gives null here, which fails the comparison.
        Assert.All(worn, material => Assert.Equal(RaidBossShader, material?.Shader?.Name));
    }

    /// <summary>The log is shown laid out over lines.</summary>
    static string Unspaced(string json) => string.Concat(json.Where(letter => !char.IsWhiteSpace(letter)));

    /// <summary>
    /// Positions run from 1 to 8, and empty ones are dropped by OfType. The query is lazy, so each
    /// pass inside a wait reads the field afresh.
    /// </summary>
    static IEnumerable<BattleViewerHero> Units(int team) =>
        Enumerable.Range(1, 8).Select(pos => Viewer.GetViewerHero(team, pos)).OfType<BattleViewerHero>();
}
