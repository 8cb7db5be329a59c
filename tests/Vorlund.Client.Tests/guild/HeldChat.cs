using Zorvik.Guild;
using Zorvik.Guild.Data;
using Zorvik.Guild.Module;

namespace Vorlund.Client.Tests;

/// <summary>A chat back end that holds every login and translation until the test answers it.</summary>
sealed class HeldChat : GuildInteractive
{
    readonly Queue<MessageDelgate?> logins = [];
    readonly Queue<MessageDelgate<TranslateData>?> translations = [];

    public List<string?> Asked { get; } = [];

    public int PendingLogins => logins.Count;

    /// <summary>Sets the guild client up with this back end, and gives it.</summary>
    public static HeldChat Install()
    {
        GuildSDKManager.SetModuleType<HeldChat>(GuildModuleType.guildInterAction);
        GuildSDKManager.InitSDK(new() { UserID = "me" });
        return (HeldChat)GuildSDKManager.LlcModule!;
    }

    public void AnswerLogin() =>
        logins.Dequeue()?.Invoke(new MesssageEventBase(MessageEventType.guildLogin) { code = 0 });

    public void Answer(string? translation) =>
        translations
            .Dequeue()
            ?.Invoke(
                new(MessageEventType.translateText)
                {
                    code = 0,
                    data = new TranslateData { translatedMsg = translation },
                }
            );

    public override void SendTranslateText(
        string? originalMsg,
        string? targetLanguage,
        MessageDelgate<TranslateData>? onComplete
    )
    {
        Asked.Add(originalMsg);
        translations.Enqueue(onComplete);
    }

    public override void Login(MessageDelgate? onComplete) => logins.Enqueue(onComplete);

    /// <summary>What went to each group, in order.</summary>
    public List<(string? Group, string? Json)> Sent { get; } = [];

    public override void SendGroupCustom(string? jsonData, string? groupId, MessageDelgate? onComplete) =>
        Sent.Add((groupId, jsonData));

    /// <summary>A join is granted at once.</summary>
    public override void JoinOtherGroup(string groupId, MessageDelgate? onComplete) =>
        onComplete?.Invoke(new MesssageEventBase(MessageEventType.joinGroup) { code = 0 });

    public override void QuitOtherGroup(string groupId, MessageDelgate? onComplete) { }
}
