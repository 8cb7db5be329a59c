namespace Vorlund.Client;

/// <summary>The first wave of the chapter deck, which the tutorials teach with.</summary>
internal static class ChapterDeck
{
    const int BattleType = 1;
    const int Wave = 1;

    public static bool Holds(int heroIndex) => UserData.Instance.IsDeckHeroIndex(BattleType, Wave, heroIndex);

    public static int SlotOf(int heroIndex) => UserData.Instance.GetDeckHeroNumber_Index(BattleType, Wave, heroIndex);

    public static bool IsOccupied(int slot) => UserData.Instance.GetDeckInfoHero(BattleType, Wave, slot) != null;
}
