using Vorlund.Client;

namespace Vorlund.Tours;

/// <summary>
/// What a screen rightly shows the same in every language: what players typed (their names, their guilds' names and
/// mottos), each language's name in that language, as a language picker offers it, and the game's own name.
/// </summary>
internal static class Untranslatable
{
    const string GameName = "VORLUND";

    static readonly SystemLanguage[] Offered = [SystemLanguage.English, SystemLanguage.Korean];

    public static IReadOnlyCollection<string> Now()
    {
        var guilds = GuildMgr.Instance;
        var own = guilds.GetSelfGuildInfoData();
        IEnumerable<string?> words =
        [
            InfoPersonal.GetInfoPersonal(UserData.Instance.Usid)?.user_nickname,
            own?.guildName,
            own?.guildContext,
            .. (guilds.GuildListItems ?? []).SelectMany(guild => new[] { guild.guildName, guild.guildContext }),
            .. guilds.GetMemberList().Select(member => member.userName),
            .. Offered.Select(InItsOwnName),
            GameName,
        ];
        return [.. words.OfType<string>().Where(word => word.Length > 0).Distinct()];
    }

    static string InItsOwnName(SystemLanguage language)
    {
        var key = $"lang_{language}";
        return language == SystemLanguage.English ? Lang.TransToLENG(key) : Lang.Trans(key);
    }
}
