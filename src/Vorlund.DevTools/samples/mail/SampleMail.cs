using Vorlund.DevTools;
using Vorlund.Engine.UI;

namespace Zorvik.Mail;

/// <summary>
/// A button for each call of the mail service, as the logged-in player of this device, or as a test player while
/// no login has succeeded. The mail and the notice that the buttons act on are the first that the last list showed,
/// since fixed test ids name nothing that this player has.
/// </summary>
public sealed class SampleMail : Component
{
    const string Language = "zh-CN";
    const int MailScope = 1;
    const string TestPlayer = "sample-player";

    public Button list = null!;
    public Button reward = null!;
    public Button mark = null!;
    public Button? btnDelete;
    public Button gglist = null!;
    public Button ggmark = null!;
    public Button config = null!;

    string mailId = "test-mail";
    string announcementId = "testannouncement0001";

    protected override void OnCreate()
    {
        list.OnClick.AddListener(() =>
            MailManager.GetMailList((mails, _, _) => mailId = mails?.FirstOrDefault()?.mailId ?? mailId)
        );
        reward.OnClick.AddListener(() => MailManager.GetMailReward([mailId], null));
        mark.OnClick.AddListener(() => MailManager.MarkMailAsRead(mailId, MailScope, null));
        btnDelete?.OnClick.AddListener(() => MailManager.DeleteMails([mailId], null));
        gglist.OnClick.AddListener(() =>
            MailManager.GetAnnouncements(
                (reply, _, _) =>
                    announcementId = reply?.announcements?.FirstOrDefault()?.announcementId ?? announcementId
            )
        );
        ggmark.OnClick.AddListener(() => MailManager.MarkAnnouncementAsRead(announcementId, null));
        config.OnClick.AddListener(() => MailManager.GetConfig((reply, _, _) => Log.Error(DataConvert.ToJson(reply))));
    }

    protected override void OnStart()
    {
        var setting = new MailSetting
        {
            serverUrl = DevSettings.Current.SampleMailUrl,
            appLanguage = Language,
            netVersion = "1",
            storeChannel = "AppStore",
            userId = TestPlayer,
        };
        MailManager.Init(setting);
        MailManager.SetCustomField("usid", TestPlayer);
        MailManager.Setting.appLanguage = Language;
        MailManager.UpdateSettingDataEvent += () => setting;
        SampleLogin.Start(
            this,
            account =>
            {
                if (account is null)
                    return;
                MailManager.Setting.userId = setting.userId = SampleLogin.PlayerOf(account);
                MailHttpManager.Instance.Token = account.accessToken;
                MailManager.SetCustomField("usid", setting.userId);
                Log.Info($"The mail sample calls as the player {setting.userId}.");
            }
        );
    }
}
