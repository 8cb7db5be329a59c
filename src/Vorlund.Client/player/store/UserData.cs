namespace Vorlund.Client;

/// <summary>The one model of the logged-in player. Replies write into it; scripts and native features read and change it.</summary>
public sealed partial class UserData : Component
{
    const int NoServer = -1;

    static UserData? _instance;

    EncValue _uid;
    EncValue _usid;
    EncValue _osType;

    public static UserData Instance => SingleInstance.FindOrCreate(ref _instance);

    /// <summary>While this is off, timers stand still and no content is checked against the tables.</summary>
    public bool IsLoadedUserData { get; set; }

    /// <summary>The account's id.</summary>
    public long Uid
    {
        get => _uid;
        set => _uid = value;
    }

    /// <summary>The player's user id; 0 before the login.</summary>
    public long Usid
    {
        get => _usid;
        set => _usid = value;
    }

    public int OSType
    {
        get => _osType == 0 ? (int)EOSType.Android : _osType.IntValue;
        set => _osType = value;
    }

    public int SelectServer { get; set; }

    /// <summary>The player's id at the account service.</summary>
    public string? SocialId { get; set; }

    public bool IsNickname { get; set; }

    public int AccountLevel { get; set; }

    public long AccountExp { get; set; }

    public float AccountExpPercent =>
        AccountExp > 0
        && DataMgr.Row("AccountLevel", AccountLevel).GetLongValue("levelup_item_amount") is > 0 and var needed
            ? (float)AccountExp / needed
            : 0;

    /// <summary>The age of the account in seconds.</summary>
    public long GetSinceOfAccountCreateTime() =>
        Numeric.ToLong(GetTimer(ServerClock)) - InfoPersonal.GetInfoPersonal(0).create_time;

    /// <summary>Empties the stores. The named values, the clones, the battle selection and the powers stay.</summary>
    /// <param name="all_init">Also save, log the player out and forget the tables.</param>
    public void InitUserData(bool all_init = true)
    {
        if (all_init)
        {
            SavePlayerPrefs();
            IsLoadedUserData = false;
            Uid = Usid = 0;
            SelectServer = NoServer;
            DataMgr.Instance.ResetData();
        }

        System.Collections.IDictionary[] stores =
        [
            DictDirtyFlag,
            DictCount,
            DictTimer,
            DictItem,
            DictItemByIndex,
            DictHero,
            DictTownShop,
            DictPet,
            DynamicDictInfo,
            DynamicListValue,
            DynamicListString,
        ];
        stores.ForEach(store => store.Clear());
        DynamicInfo.ClearRowCache();
        _timer_key = null;
        (_userDataJson, _userDataCopyJson, _userPlayerPrefs, _userServerPrefs) = ([], [], [], []);
        SortMail([]);
    }

    /// <summary>The current language as the services name it, or as the translation service does.</summary>
    public string GetAppLanguage(bool isAwsTranslate = false) =>
        Lang.LanguageType switch
        {
            SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => isAwsTranslate ? "zh" : "zh-CN",
            SystemLanguage.ChineseTraditional => "zh-TW",
            SystemLanguage.Arabic => "ar",
            SystemLanguage.French => "fr",
            SystemLanguage.German => "de",
            SystemLanguage.Indonesian => "id",
            SystemLanguage.Italian => "it",
            SystemLanguage.Japanese => "ja",
            SystemLanguage.Korean => "ko",
            SystemLanguage.Portuguese => "pt",
            SystemLanguage.Russian => "ru",
            SystemLanguage.Spanish => "es",
            SystemLanguage.Thai => "th",
            SystemLanguage.Vietnamese => "vi",
            _ => "en",
        };

    public string GetStoreChannel() => "Android";

    protected override void OnCreate()
    {
        SceneObject.KeepAcrossScenes();
        App.RunInBackground = false;
        InitUserData(all_init: true);
    }
}
