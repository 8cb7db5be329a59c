/// <summary>One hero in a round's snapshot.</summary>
public sealed class Characters
{
    public long UserCharacterId;
    public int CharacterConfId;
    public float CurrentHealth;
    public float DefaultHealth;
    public float StatHealth;
    public float StatRateHealth;
    public float DeckBuffHealth;

    /// <summary>Further values as "name:value," pieces; despite its name it is not JSON.</summary>
    public string? PropJson;
}
