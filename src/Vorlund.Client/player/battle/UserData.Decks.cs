using Newtonsoft.Json.Linq;
using static Ostrel.BattleLogic.EBattleType;

namespace Vorlund.Client;

public sealed partial class UserData
{
    const int PetPosition = BattleConfig.PET_POS;
    const int MaxDeckWaves = 10;
    const int DefenderWaves = 3;

    static readonly int[] HeroPositions = [.. UpTo(GameConfig.UNIT_EQUIP_MAX)];
    static readonly int[] AllPositions = [.. HeroPositions, PetPosition];

    // A fixed list of the game's battle types.
    /// <summary>The battle types whose decks the server keeps.</summary>
    public List<int> DeckDefendTypeList { get; } =
        Numbers(
            ArenaDefend,
            ArenaAdvancedDefend,
            GuildWarDefend,
            ArenaChampionDefend,
            CasualFieldDefend1,
            CasualFieldDefend2,
            CasualFieldDefend3,
            ArenaWorldDefend
        );

    public bool IsDeckDefendTypeList(int type = 0) => DeckDefendTypeList.Contains(OrSelected(type));

    public int GetDeckPositionNum(int position) => position == PetPosition ? position : HeroPosition(position);

    /// <summary>The wave as it stands in the stored keys, where some battle types write their first wave as 0.</summary>
    public int GetDeckBattleWave(int type, int wave) =>
        (EBattleType)type switch
        {
            _ when wave != 1 => wave,
            ArenaAdvancedAttack
            or ArenaAdvancedDefend
            or GuildWarAttack
            or GuildWarDefend
            or ArenaChampionAttack
            or ArenaChampionDefend => 1,
            Chapter => IsBattleWave() ? 1 : 0,
            CasualFieldDefend1 or CasualFieldDefend2 or CasualFieldDefend3 => 0,
            _ => DeckEquipmentPresetBattleTypeList.Contains(type) ? 0 : 1,
        };

    public long GetData_DeckValue(JObject json, int type, int wave, int position) =>
        json.Read(DeckKey(type, wave, position), 0L);

    public void SetData_DeckValue(JObject json, int type, int wave, int position, long unique) =>
        json[DeckKey(type, wave, position)] = unique;

    /// <summary>The hero or pet at a position; 0 when the player no longer has it.</summary>
    public long GetDeckUnique(int type, int wave, int position) =>
        StoredId(type, wave, position) is var id && (position == PetPosition ? IsPet(id) : IsHero(id)) ? id : 0;

    /// <summary>Fills or empties a position. A hero who is in the wave already stays where he is.</summary>
    public void SetDeckUnique(int type, int wave, int position, long unique)
    {
        if (position == PetPosition || IsDeckHeroMountable2(type, wave, unique))
            StoreId(type, wave, position, unique);
    }

    /// <summary>The hero at a position, unless his tribe is not allowed at present.</summary>
    public InfoHero? GetDeckInfoHero(int type, int wave, int position) =>
        GetHero(GetDeckUnique(type, wave, position)) is { } hero
        && (HeroTribeFilterData == 0 || (HeroTribeFilterData & hero.Tribe) == hero.Tribe)
            ? hero
            : null;

    public InfoPet? GetDeckInfoPet(int type, int wave, int position = PetPosition) =>
        GetPet(GetDeckUnique(type, wave, position));

    public bool IsDeckNotEmpty(int type, int wave = 0) =>
        AllPositions.Any(position =>
            GetDeckUnique(OrSelected(type), wave == 0 ? SelectBattleWave : wave, position) != 0
        );

    public int GetDeckCount(int type, int wave) =>
        HeroPositions.Count(position => GetDeckUnique(type, wave, position) != 0);

    /// <summary>The first free position among those that are <paramref name="usable"/>, or 0.</summary>
    public int GetDeckVoidNumber(int type, int wave, IReadOnlyList<bool>? usable = null) =>
        HeroPositions.FirstOrDefault(position =>
            GetDeckInfoHero(type, wave, position) is null && usable?[position - 1] != false
        );

    public int GetDeckHeroNumber(int type, int wave, long unique) =>
        unique == 0 ? 0 : HeroPositions.FirstOrDefault(position => GetDeckUnique(type, wave, position) == unique);

    public int GetDeckPetNumber(int type, int wave, long unique) =>
        unique != 0 && GetDeckUnique(type, wave, PetPosition) == unique ? PetPosition : 0;

    public int GetDeckHeroNumber_Index(int type, int wave, int index) =>
        index == 0
            ? 0
            : HeroPositions.FirstOrDefault(position => GetDeckInfoHero(type, wave, position)?.Index == index);

    public int GetDeckPetNumber_Index(int type, int wave, int index) =>
        GetDeckInfoPet(type, wave)?.Index == index ? PetPosition : 0;

    /// <summary>Whether such a hero is in any wave up to <paramref name="wave"/>.</summary>
    public bool IsDeckHeroIndex(int type, int wave, int index) =>
        DeckWaves(wave).Any(each => DeckHeroes(type, each).Any(hero => hero.Index == index));

    public bool IsDeckHeroUnique(int type, int wave, long unique) =>
        GetDeckHeroWave(type, unique) is > 0 and var first && first <= wave;

    public bool IsDeckPetIndex(int type, int wave, int index) =>
        DeckWaves(wave).Any(each => GetDeckInfoPet(type, each)?.Index == index);

    public bool IsDeckPetUnique(int type, int wave, long unique) =>
        GetDeckPetWave(type, unique) is > 0 and var first && first <= wave;

    public int GetDeckHeroWave(int type, long unique) =>
        DeckWaves().FirstOrDefault(wave => DeckHeroes(type, wave).Any(hero => hero.Unique == unique));

    public int GetDeckPetWave(int type, long unique) => GetDeckPetBattleWave(type, unique);

    /// <summary>The first wave that holds the hero, whatever his tribe. The id is taken whole, beyond 32 bits too.</summary>
    public int GetDeckHeroBattleWave(int type, long unique) =>
        DeckWaves().FirstOrDefault(wave => !IsDeckHeroMountable2(type, wave, unique));

    /// <summary>The first wave whose pet this is, by the whole unique id.</summary>
    public int GetDeckPetBattleWave(int type, long unique) =>
        DeckWaves().FirstOrDefault(wave => !IsDeckPetMountable2(type, wave, unique));

    /// <summary>Whether the hero is in no other wave.</summary>
    public bool IsDeckHeroMountable(int type, int wave, long unique) =>
        DeckWaves().All(other => other == wave || IsDeckHeroMountable2(type, other, unique));

    public bool IsDeckPetMountable(int type, int wave, long unique) =>
        DeckWaves().All(other => other == wave || IsDeckPetMountable2(type, other, unique));

    /// <summary>Whether the hero is not in this wave.</summary>
    public bool IsDeckHeroMountable2(int type, int wave, long unique) => GetDeckHeroNumber(type, wave, unique) == 0;

    public bool IsDeckPetMountable2(int type, int wave, long unique) => GetDeckPetNumber(type, wave, unique) == 0;

    /// <summary>Empties the defender decks of a battle type, or of all for 0.</summary>
    public void ClearDeckDefendType(int battle_type = 0)
    {
        foreach (var type in battle_type == 0 ? DeckDefendTypeList : [battle_type])
        {
            foreach (var wave in UpTo(GlobalFunction.IsBattleThreeWaveDefend(type) ? DefenderWaves : 1))
                AllPositions.ForEach(position => StoreId(type, wave, position, 0));
        }
    }

    public long GetSelectDeckUnique(int type, int slot_count, int slot) =>
        _userDataJson.Read(SlotKey(type, slot_count, slot), 0L);

    public void SetSelectDeckUnique(int type, int slot_count, int slot, long unique) =>
        _userDataJson[SlotKey(type, slot_count, slot)] = unique;

    public int GetSelectDeckSlot(int type, int slot_count, long unique) =>
        UpTo(slot_count)
            .FirstOrDefault(slot => _userDataJson.Read<long?>(SlotKey(type, slot_count, slot), null) == unique);

    public bool IsSelectDeckUnique(int type, int slot_count, long unique) =>
        UpTo(slot_count).Any(slot => GetSelectDeckUnique(type, slot_count, slot) == unique);

    /// <summary>The heroes of one wave, in the order of their positions.</summary>
    internal IEnumerable<InfoHero> DeckHeroes(int type, int wave) =>
        HeroPositions.Select(position => GetDeckInfoHero(type, wave, position)).OfType<InfoHero>();

    static List<int> Numbers(params EBattleType[] types) => [.. types.Select(type => (int)type)];

    static int HeroPosition(int position) => Math.Clamp(position, 1, GameConfig.UNIT_EQUIP_MAX);

    static IEnumerable<int> DeckWaves(int last = MaxDeckWaves) => UpTo(Math.Min(last, MaxDeckWaves));

    static string SlotKey(int type, int count, int slot) => $"{type}_{Math.Max(1, Math.Min(slot, count))}";

    string DeckKey(int type, int wave, int position) =>
        $"{type}_{GetDeckBattleWave(type, wave)}_{GetDeckPositionNum(position)}";

    long StoredId(int type, int wave, int position) => GetData_DeckValue(_userDataJson, type, wave, position);

    void StoreId(int type, int wave, int position, long id) =>
        SetData_DeckValue(_userDataJson, type, wave, position, id);
}
