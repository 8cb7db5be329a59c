/*
 * Packs a guild event into JSON for chat payloads and the list of applications; ActionData is JSON
 * text of its own, so the details arrive as a string within the JSON.
 */
using System.Text.Json;

namespace Vorlund.Sample.Server;

/// <summary>Something that happened to a member, in the form that the client reads.</summary>
internal sealed class GuildAction(int type, Guild guild, Member member, object details)
{
    public const int JoinRequest = 100;
    public const int Joined = 101;
    public const int Parted = 102;
    public const int RankChanged = 103;
    /// <summary>
    /// Chat accepts this type and Text from players.
    /// </summary>
    public const int Sticker = 202;
    public const int Refused = 322;
    public const int Text = 400;

    public int ActionType => type;
    public string GuildId => guild.Id;
    public string UserId => $"{member.Id}";
    public string ActionData => JsonSerializer.Serialize(details, Routes.JsonOptions);

    public override string ToString() => JsonSerializer.Serialize(this, Routes.JsonOptions);
}
