/*
 * Drives the client against a test server through a proxy that spoils chosen replies, and checks
 * what the player is told and where on the screen. The constructor builds the proxy on the server
 * and writes its gateway text to the folder. The two tests of the guild hall start a tour from
 * that gateway file, reach the lobby, and only then spoil replies and click the guild. The third
 * test needs no failure: it raises a toast itself over an open popup and compares rectangles.
 */
using Vorlund.Client;
using Vorlund.Engine.UI;

namespace Vorlund.Tours;

/// <summary>The toast that names a failed call, in the player's language, beside the popup that the failure brings.</summary>
public sealed class FailureToastTour : IDisposable
{
    readonly TemporaryFolder _folder = new();
    readonly TestServer _server = new();
    /// <summary>
    /// Set in the constructor, since a field's initializer cannot refer to another instance field,
    /// here the server.
    /// </summary>
    readonly FaultProxy _proxy;

    public FailureToastTour()
    {
        _proxy = new(_server);
        _folder.Write("gateway.json", _proxy.GatewayText);
    }

    public void Dispose()
    {
        // The reverse of the order of building: the proxy goes before the server that it was built
        // on, and the folder goes last.
        _proxy.Dispose();
        _server.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void A_guild_hall_that_cannot_be_reached_is_named_in_words_on_a_toast_that_keeps_clear_of_the_alert(
        SystemLanguage language
    )
    {
        // Written before the tour starts on this data folder. With two dollar signs the single
        // braces are plain JSON, and only the doubled ones take the language's number.
        _folder.Write("data/preferences.json", $$"""{ "lang_type": {{(int)language}} }""");
        using var tour = new Tour(
            inWindow: true,
            dataFolder: _folder.PathOf("data"),
            gatewayFile: _folder.PathOf("gateway.json")
        );
        tour.Log.Expect("");
        tour.UI.Click("Skip");
        tour.UI.Aim("LayerMain/Fight");
        // Spoiled only after the lobby is reached, so the requests made on the way there are not
        // touched.
        _proxy.Spoil("", Faults.Refuse, FaultProxy.Always);
        var popups = PopupMgr.Instance!;

        tour.UI.Click("LayerMain/Guild");
        // The three conditions must hold in one check: the alert is up, has grown to full size,
        // and the toast has faded in. Rectangles measured earlier could be those of an alert still
        // growing.
        tour.UI.WaitUntil(
            () => tour.UI.IsShown("Alert") && popups._alertPopup.LocalScale == Vector3.One && IsToasting(popups),
            () => $"The alert is shown: {tour.UI.IsShown("Alert")}; the toast: {IsToasting(popups)}."
        );
        var toast = popups._toastText.Content;
        // The inspection reports on the whole screen; only the problems that name the toast count
        // here.
        var covered = ScreenInspection
            .Problems(language == SystemLanguage.Korean, Untranslatable.Now())
            .Where(problem => problem.Contains("Toast", StringComparison.Ordinal))
            .ToList();
        tour.Screenshot($"guild-unreachable-toast-{Lang.EnumToLangKey(language)}");

        // Asserted after the picture is taken, so a failure still leaves the screenshot to look
        // at.
        Assert.True(covered.Count == 0, string.Join("\n", covered));
        // The expected words are looked up in the running tour's language, so one line serves both
        // English and Korean.
        Assert.Equal(Lang.Trans("guild_error_unreachable"), toast);
    }

    // The hall answered, and refused: its alert says so, and not that nobody answered.
    [Fact]
    public void A_guild_list_that_the_hall_refused_is_said_to_be_refused()
    {
        using var tour = new Tour(
            inWindow: true,
            dataFolder: _folder.PathOf("data"),
            gatewayFile: _folder.PathOf("gateway.json")
        );
        tour.Log.Expect("GetGuildList failed, code: 404");
        tour.Log.Expect("The error code = 404");
        tour.UI.Click("Skip");
        tour.UI.Aim("LayerMain/Fight");
        _proxy.Spoil("/teams", Faults.Replace(404, """{"code":404,"message":"Not Found"}"""), FaultProxy.Always);

        tour.UI.Click("LayerMain/Guild");
        tour.UI.WaitForShown("Alert/No");
        tour.Screenshot("guild-list-refused");

        var refused = Lang.Trans("guild_error_status", 404);
        // Counts texts that match exactly, so the test fails when the refusal is missing and also
        // when two labels repeat it.
        var said = tour.UI.VisibleTexts.Count(text => text == refused);
        Assert.True(said == 1, $"\"{refused}\" is said {said} times: [{string.Join(" | ", tour.UI.VisibleTexts)}].");
        Assert.DoesNotContain(Lang.Trans("ui_network_error_content"), tour.UI.VisibleTexts);
        tour.UI.Click("Alert/No");
        tour.UI.WaitUntil(() => !tour.UI.IsShown("Alert"), () => "The alert is still up.");
    }

    // Any toast, here one that a script would show while the player reads an item's popup over the bag.
    [Fact]
    public void A_toast_keeps_clear_of_the_words_of_a_script_s_popup_in_front()
    {
        using var tour = Tour.InLobby();
        tour.UI.Click("LayerMain/Bag");
        tour.UI.Click("PopupBag/Content/0/ItemBox");
        tour.UI.WaitForShown("PopupItemInfo/Close");
        tour.UI.Step(15);
        var popups = PopupMgr.Instance!;

        popups.ShowToast(Lang.Trans("guild_error_unreachable"));
        tour.UI.WaitUntil(() => IsToasting(popups));
        // The overlay and the scripts' screens have canvases of different kinds, which the screen's inspection does
        // not set one over the other; the toast is drawn over every screen.
        var toast = RectTransformUtility.ScreenRect(popups._toastImage.RectTransform);
        // A text with no content has a rectangle but shows no words, so it is left out. Each
        // overlap is kept with its path and words for the failure message.
        var hidden = tour
            .UI.Find("PopupItemInfo")
            .GetComponentsInChildren<Text>()
            .Where(text =>
                text.Content.Length > 0 && RectTransformUtility.ScreenRect(text.RectTransform).Overlaps(toast)
            )
            .Select(text => $"{text.Transform.Path}: \"{text.Content}\"")
            .ToList();
        tour.Screenshot("item-popup-toast");

        Assert.True(hidden.Count == 0, $"The toast lies over {string.Join(", ", hidden)}.");
    }

    /// <summary>
    /// An active object is not enough, since the toast fades: at an alpha of 0.5 it is there but
    /// does not yet count.
    /// </summary>
    static bool IsToasting(PopupMgr popups) => popups._toastObject.ActiveSelf && popups._toastImage.Color.A > 0.9f;
}
