namespace Vorlund.Client;

/// <summary>The panels. Each one's object is named "ZVI_" and its id; "Guild" stands for the guide.</summary>
public enum eZVIUI
{
    BGUi,
    HomeUi,
    GuildUi,
    LoginUi,
    VerifyUi,
    RedirectionUi,
    TipUi,
    ToastUi,
    SecondConfirmation,
    LoginSuccess,
    IconAnim,
}
