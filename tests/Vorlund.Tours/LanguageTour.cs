/*
 * Switches the language in the lobby's settings and back, polling after each press until the
 * scene's texts use exactly the one font expected.
 */
using Vorlund.Client;
using Vorlund.Engine.UI;

namespace Vorlund.Tours;

public sealed class LanguageTour
{
    [Fact]
    public void Japanese_gives_the_lobby_its_own_font_and_english_gives_the_common_one_back()
    {
        using var tour = Tour.InLobby(inWindow: false);
        var ui = tour.UI;
        ui.Click("LayerMain/Settings");

        ui.Click("Choice/Tab3");
        ui.WaitUntil(() => FontsInScene().SetEquals(["FontJapan"]), () => $"The lobby shows {Seen()}.");
        ui.WaitForText("Settings");

        ui.Click("Choice/Tab1");
        ui.WaitUntil(() => FontsInScene().SetEquals(["NanumSquareEB"]), () => $"The lobby shows {Seen()}.");
        ui.Click("PopupSettings/Close");
        ui.WaitForHidden("PopupSettings");
    }

    /// <summary>
    /// Hidden texts count too, so one left in the old font keeps the wait going; a text without a
    /// font adds null.
    /// </summary>
    static HashSet<string?> FontsInScene() =>
        [.. SceneMain.Instance!.GetComponentsInChildren<Text>(includeInactive: true).Select(text => text.Font?.Name)];

    static string Seen() => string.Join(", ", FontsInScene());
}
