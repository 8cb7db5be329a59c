namespace Vorlund.Client.Tests;

/// <summary>A game with keys and a table store but no scene: all that the tables and the player's state need.</summary>
class TablesHost : TestHost
{
    public static readonly ClientSettings Keys = new()
    {
        CipherKey = "01234567890123456789012345678901",
        CipherVector = "0123456789012345",
        XorKey = "abcdefghijk",
    };

    public TablesHost(string? dataFolder = null, string? contentFolder = null, Vector2Int? screenSize = null)
        : base(dataFolder, contentFolder, screenSize)
    {
        Keys.Install();
        GlobalInventory.DataManager = new DataManager();
        Lang.LanguageType = SystemLanguage.English;

        // Its creation forgets the tables, so it comes before any is loaded.
        Player = UserData.Instance;
    }

    public UserData Player { get; }

    /// <summary>Loads files that are each written as "Name: marks / names / row / row".</summary>
    public bool Load(params string[] files)
    {
        foreach (var parts in files.Select(file => file.Split(": ", 2)))
            DataMgr.Instance.AddLoadData(parts[0], parts[1].Replace(" / ", "\n"));
        return this.Await<bool>(done => DataMgr.Instance.LoadData(complete: done));
    }

    /// <summary>Loads the packaged and the downloaded tables.</summary>
    public bool LoadAll(Action<int, int, float>? progress = null)
    {
        this.Await(DataMgr.Instance.AddLoadDataAll);
        return this.Await<bool>(done => DataMgr.Instance.LoadData(progress, done));
    }

    public InfoHero GiveHero(long unique, int index, int grade = 5, int level = 1) =>
        Player.DictHero[unique] = new InfoHero
        {
            Unique = unique,
            Index = index,
            Grade = grade,
            Level = level,
        };

    public InfoItem GiveItem(long unique, int index, long count = 1) =>
        Player.DictItem[unique] = new InfoItem(unique, index, count);
}
