using Vorlund.DevTools;
using Vorlund.Engine.UI;

namespace Zorvik.Mail;

/// <summary>A button for each call of the mail service.</summary>
public sealed class SampleMail : Component
{
    const string Language = "zh-CN";
    const string MailId = "test-mail";
    const string AnnouncementId = "testannouncement0001";
    const int MailScope = 1;

    public Button list = null!;
    public Button reward = null!;
    public Button mark = null!;
    public Button? btnDelete;
    public Button gglist = null!;
    public Button ggmark = null!;
    public Button config = null!;

    protected override void OnCreate()
    {
        list.OnClick.AddListener(() => MailManager.GetMailList(null));
        reward.OnClick.AddListener(() => MailManager.GetMailReward([MailId], null));
        mark.OnClick.AddListener(() => MailManager.MarkMailAsRead(MailId, MailScope, null));
        btnDelete?.OnClick.AddListener(() => MailManager.DeleteMails([MailId], null));
        gglist.OnClick.AddListener(() => MailManager.GetAnnouncements(null));
        ggmark.OnClick.AddListener(() => MailManager.MarkAnnouncementAsRead(AnnouncementId, null));
        config.OnClick.AddListener(() => MailManager.GetConfig((reply, _, _) => Log.Error(DataConvert.ToJson(reply))));
    }

    protected override void OnStart()
    {
        var setting = new MailSetting
        {
            serverUrl = DevSettings.Current.SampleMailUrl,
            userId = "test-user",
            appLanguage = Language,
            netVersion = "1",
            storeChannel = "AppStore",
        };
        MailManager.Init(setting);
        MailManager.SetCustomField("usid", "test-usid");
        MailManager.Setting.appLanguage = Language;
        MailManager.UpdateSettingDataEvent += () => setting;
    }
}
