/*
 * Holds what chat rows share: the row's data, its font size, and the switching of a message
 * between its source text and a translation. SetTranslationData draws the current state and wires
 * the button; a press goes to ToggleTranslation when a cache entry exists, and otherwise to
 * CallTranslate, which asks the SDK and stores the reply. Entries live in a dictionary shared by
 * all boxes, keyed by message id, so they outlast any one box. Text reaches the label through
 * Show, which also calls SetTranslationIcon for subclasses to react to.
 */
using Vorlund.Engine.UI;
using Zorvik.Guild;

namespace Vorlund.Client;

/// <summary>The box of one row. It is recycled, so a message's translations are kept by the guild manager.</summary>
public class ChatBoxBase : UITableViewCell
{
    public const int DefaultFontSize = 35;

    public int chatIndex;
    public ChatData? msgData;
    public int fontSize = DefaultFontSize;

    static Dictionary<int, TranslatedCache> Caches => GuildMgr.Instance.msgIdToTranslatedCacheDictionary;
    static string CurrentLanguage => UserData.Instance.GetAppLanguage(isAwsTranslate: true);

    /// <summary>
    /// Only stores the values. Subclasses call it before they draw, because Write uses the font
    /// size set here.
    /// </summary>
    public virtual void SetData(int index, ChatData data, int fontSize) =>
        (chatIndex, msgData, this.fontSize) = (index, data, fontSize);

    public virtual void RefreshUI() { }

    public virtual void SetTranslationIcon(bool isTranslated) { }

    /// <summary>Shows a message as it was last shown, translated or not, and lets the button change that.</summary>
    public void SetTranslationData(int msgId, ChatTextData textData, Text Text_Msg, ButtonBase TranslationButton)
    {
        // The cache and the language are looked up at each press, so a translation that arrived
        // after the row was drawn is found.
        TranslationButton.SetCallback(() =>
        {
            if (CacheOf(msgId, textData) is { } cache)
                ToggleTranslation(msgId, CurrentLanguage, textData, Text_Msg, cache);
            else
                CallTranslate(msgId, CurrentLanguage, textData, Text_Msg, null);
        });
        var isTranslated = TryGetTranslatedText(msgId, CurrentLanguage, textData, out var translation);
        // Clears the flag when the current language has no text. If a message was translated to
        // English and the app is now in French, the source is shown, and the next press turns the
        // flag on and asks for French.
        CacheOf(msgId, textData)?.isTranslated = isTranslated;
        Show(textData, Text_Msg, translation);
    }

    public bool TryGetTranslatedText(
        int msgId,
        string currentLanguage,
        ChatTextData textData,
        out string? translatedText
    )
    {
        // Stays null whenever the method returns false, and Show then falls back to the source
        // text.
        translatedText = null;
        return CacheOf(msgId, textData) is { isTranslated: true } cache
            && cache.languageToTextDictionary.TryGetValue(currentLanguage, out translatedText);
    }

    public void ToggleTranslation(
        int msgId,
        string currentLanguage,
        ChatTextData textData,
        Text Text_Msg,
        TranslatedCache translatedCache
    )
    {
        translatedCache.isTranslated = !translatedCache.isTranslated;
        if (!translatedCache.isTranslated)
            Show(textData, Text_Msg, null);
        else if (translatedCache.languageToTextDictionary.TryGetValue(currentLanguage, out var translation))
            Show(textData, Text_Msg, translation);
        else
            CallTranslate(msgId, currentLanguage, textData, Text_Msg, translatedCache);
    }

    /// <summary>
    /// Does nothing without an LLC module. The reply arrives later, when this box may already show
    /// another message.
    /// </summary>
    public void CallTranslate(
        int msgId,
        string currentLanguage,
        ChatTextData textData,
        Text Text_Msg,
        TranslatedCache? translatedCache
    ) =>
        GuildSDKManager.LlcModule?.SendTranslateText(
            textData.text,
            currentLanguage,
            result =>
            {
                // A reply with no translated text, or an empty one, is a failure, so that the next press asks again.
                var reply = result is { code: 0, typeData.translatedMsg.Length: > 0 } ? result.typeData : null;
                // The cache is filled whatever the box shows by now, so the translation is there
                // when the message is drawn again.
                if (reply != null)
                {
                    // Without a usable entry a new one is stored, replacing any under the same id
                    // that belongs to another text.
                    var cache = translatedCache ?? (Caches[msgId] = new() { sourceText = textData.text });
                    cache.isTranslated = true;
                    cache.languageToTextDictionary[currentLanguage] = reply.translatedMsg;
                }
                // The box may have been recycled for another row while the reply was on its way.
                if (msgData == textData && index != null && !IsDestroyed)
                    Show(textData, Text_Msg, reply?.translatedMsg);
                GuildDLog.Log(
                    reply != null ? "TranslateText succ. " + reply.ToJson() : "TranslateText fail. " + result.ToJson()
                );
            }
        );

    protected void Write(Text label, string? text) => (label.Content, label.FontSize) = (text ?? "", fontSize);

    /// <summary>
    /// An entry counts only if it was made from this very text; a mere match of ids gives null.
    /// </summary>
    static TranslatedCache? CacheOf(int msgId, ChatTextData textData) =>
        Caches.TryGetValue(msgId, out var cache) && cache.sourceText == textData.text ? cache : null;

    void Show(ChatTextData textData, Text label, string? translation)
    {
        // The label is set before the icon, because overrides of SetTranslationIcon read the label
        // to fit the row's height.
        label.Content = translation ?? textData.text ?? "";
        SetTranslationIcon(translation != null);
    }
}
