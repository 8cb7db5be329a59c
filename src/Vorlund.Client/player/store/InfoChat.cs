namespace Vorlund.Client;

/// <summary>A chat line as the scripts keep it.</summary>
public sealed class InfoChat
{
    public string nickname = "";
    public int profile;
    public string guildname = "";
    public int chat_id;
    public int chat_type;
    public string? chat_message;
}
