namespace Vorlund.Client;

/// <summary>The size of a deck, the battle path, and the numbering of the tribe and job flags.</summary>
public static class GameConfig
{
    public const int UNIT_EQUIP_MAX = 8;
    public const int UNIT_BATTLE_EQUIP_MAX = 5;

    /// <summary>Where the game server plays a battle from its start.</summary>
    public const string URL_Battle_Play = "/battle/playv2";

    static readonly ETribe[] Tribes =
    [
        ETribe.Tribe1,
        ETribe.Tribe2,
        ETribe.Tribe3,
        ETribe.Tribe4,
        ETribe.Tribe5,
        ETribe.Tribe6,
    ];
    static readonly EJob[] Jobs = [EJob.Job1, EJob.Job2, EJob.Job3, EJob.Job4];

    public static int ConvertTribeToIndex(int tribe) => Array.IndexOf(Tribes, (ETribe)tribe) + 1;

    public static int ConvertIndexToTribe(int index) => (int)Tribes.ElementAtOrDefault(index - 1);

    public static int ConvertJobToIndex(int job) => Array.IndexOf(Jobs, (EJob)job) + 1;

    public static int ConvertIndexToJob(int index) => (int)Jobs.ElementAtOrDefault(index - 1);
}
