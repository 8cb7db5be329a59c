using Vorlund.Client;
using Vorlund.Engine.UI;

namespace Vorlund.Tours;

/// <summary>The toast that names a failed call, in the player's language, beside the popup that the failure brings.</summary>
public sealed class FailureToastTour : IDisposable
{
    readonly TemporaryFolder _folder = new();
    readonly TestServer _server = new();
    readonly FaultProxy _proxy;

    public FailureToastTour()
    {
        _proxy = new(_server);
        _folder.Write("gateway.json", _proxy.GatewayText);
    }

    public void Dispose()
    {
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
        _folder.Write("data/preferences.json", $$"""{ "lang_type": {{(int)language}} }""");
        using var tour = new Tour(
            inWindow: true,
            dataFolder: _folder.PathOf("data"),
            gatewayFile: _folder.PathOf("gateway.json")
        );
        tour.Log.Expect("");
        tour.UI.Click("Skip");
        tour.UI.Aim("LayerMain/Fight");
        _proxy.Spoil("", Faults.Refuse, FaultProxy.Always);
        var popups = PopupMgr.Instance!;

        tour.UI.Click("LayerMain/Guild");
        tour.UI.WaitUntil(
            () => tour.UI.IsShown("Alert") && popups._alertPopup.LocalScale == Vector3.One && IsToasting(popups),
            () => $"The alert is shown: {tour.UI.IsShown("Alert")}; the toast: {IsToasting(popups)}."
        );
        var toast = popups._toastText.Content;
        var covered = ScreenInspection
            .Problems(language == SystemLanguage.Korean, Untranslatable.Now())
            .Where(problem => problem.Contains("Toast", StringComparison.Ordinal))
            .ToList();
        tour.Screenshot($"guild-unreachable-toast-{Lang.EnumToLangKey(language)}");

        Assert.True(covered.Count == 0, string.Join("\n", covered));
        Assert.Equal(Lang.Trans("guild_error_unreachable"), toast);
    }

    static bool IsToasting(PopupMgr popups) => popups._toastObject.ActiveSelf && popups._toastImage.Color.A > 0.9f;
}
