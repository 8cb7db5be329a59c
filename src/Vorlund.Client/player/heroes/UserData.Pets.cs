namespace Vorlund.Client;

public sealed partial class UserData
{
    /// <summary>The owned pets by unique id, in the order they came.</summary>
    public OrderedDictionary<long, InfoPet> DictPet { get; set; } = [];

    /// <summary>Copies of pets for the screens that impose a level.</summary>
    public OrderedDictionary<long, InfoPet> DictClonePet { get; set; } = [];

    /// <summary>Records made only to show pets just granted, by master id.</summary>
    public OrderedDictionary<long, InfoPet> DictTempPet { get; set; } = [];

    /// <summary>Whether lists and decks show the owned pets, rather than the copies.</summary>
    public bool PetFilterOriginal { get; set; } = true;

    public List<InfoPet> ListPetOriginal { get; set; } = [];
    public List<InfoPet> ListPetAll { get; set; } = [];
    public List<InfoPet> ListPetFilter { get; set; } = [];

    OrderedDictionary<long, InfoPet> CurrentPets => PetFilterOriginal ? DictPet : DictClonePet;

    public InfoPet? GetPet(long unique) => CurrentPets.GetValueOrDefault(unique);

    public bool IsPet(long unique) => CurrentPets.ContainsKey(unique);

    public InfoPet? GetOriginalPet(long unique) => DictPet.GetValueOrDefault(unique);

    public InfoPet? GetTempPet(long unique) => DictTempPet.GetValueOrDefault(unique);

    public void InitClonePet() => DictClonePet.Clear();

    /// <exception cref="ArgumentException">The pet has a copy already.</exception>
    public InfoPet AddClonePet(InfoPet info, int pet_level = 0)
    {
        var copy = info.Clone(pet_level);
        DictClonePet.Add(info.Unique, copy);
        return copy;
    }

    /// <summary>Builds the pet lists anew. The pets of deck <paramref name="deck_no"/> lead.</summary>
    public void SetPetFilterList(int deck_no = 0)
    {
        ListPetOriginal = [.. DictPet.Values.OrderByDescending(pet => (pet.Grade, pet.Index))];
        ListPetAll = [.. CurrentPets.Values];
        ListPetFilter = [.. ListPetAll.OrderByDescending(pet => (DeckRank(pet.DeckNo, deck_no), pet.Grade, pet.Index))];
    }

    public void SetPetListSetting(bool original)
    {
        PetFilterOriginal = original;
        SetPetFilterList();
    }
}
