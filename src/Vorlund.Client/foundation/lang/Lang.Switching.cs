using Vorlund.Engine.UI;

namespace Vorlund.Client;

public static partial class Lang
{
    const int LoadingKey = 0;

    /// <summary>Changes the language for this run and the next, and reads all texts again.</summary>
    public static void SaveLanguage(SystemLanguage lang, Action? callback = null)
    {
        var changesFont = HasOwnFont(LanguageType) || HasOwnFont(lang);
        Preferences.SetInt(PreferenceKey, (int)lang);
        LanguageType = lang;
        PopupMgr.Instance?.ShowLoading(LoadingKey, false, 1);

        var tables = DataMgr.Instance;
        tables.ClearLoadData();
        tables.AddLoadContainsData(
            TableMark,
            () =>
            {
                if (changesFont && SceneMain.Instance is { } scene)
                    UpdateFont(scene);
                tables.LoadData(complete: _ => AnnounceLanguage(callback));
            }
        );
    }

    /// <summary>Gives every text under an object or component the font of the current language.</summary>
    public static void UpdateFont(SceneMember root) =>
        UpdateFont(root.GetComponentsInChildren<Text>(includeInactive: true));

    public static void UpdateFont(IReadOnlyList<Text?> texts)
    {
        var name =
            IsLanguageChinese() ? "FontChina"
            : LanguageType == SystemLanguage.Japanese ? "FontJapan"
            : "NanumSquareEB";
        if (ResourceMgr.GetFont(name) is not { } font)
            return;
        foreach (var text in texts)
            text.OrNull()?.Font = font;
    }

    static bool HasOwnFont(SystemLanguage language) => IsChinese(language) || language == SystemLanguage.Japanese;

    static void AnnounceLanguage(Action? callback)
    {
        PopupMgr.Instance?.HideLoading(LoadingKey);
        NetworkMgr.Instance.ChangeLanguage();
        PopupMgr.Instance?.ChangeLanguage();
        // A picture takes its language as it is enabled; one in sight, such as the globe of the settings that made the
        // switch, would keep the picture of the language before.
        foreach (var picture in Scenes.FindAll<ImageTranslator>())
            picture.Translate();
        callback?.Invoke();
    }
}
