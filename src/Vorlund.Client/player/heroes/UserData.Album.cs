namespace Vorlund.Client;

public sealed partial class UserData
{
    const string AlbumTable = "HeroAlbum";

    // An album entry has one of these letters for each grade.
    const char NotAttained = 'A';
    const char RewardWaiting = 'B';
    const char RewardTaken = 'C';

    public List<DataDynamic> ListHeroAlbum { get; set; } = [];

    static IEnumerable<DataDynamic> AlbumCharacters =>
        DataMgr.Rows("Character").Where(row => row.GetIntValue("character_type") == InfoHero.NormalType);

    public void ResetHeroAlbumList() =>
        ListHeroAlbum = [
            .. AlbumCharacters.OrderByDescending(row =>
                (row.GetIntValue("base_grade"), row.GetIntValue("mst_character_id"))
            ),
        ];

    public bool IsHeroAlbum(int index) => IsDynamicInfoData(AlbumTable, index);

    /// <summary>The character code of a grade's letter. A grade below 1 names no letter, and reads as not attained.</summary>
    public int GetHeroAlbumState(int index, int grade) =>
        AlbumLetters(index) is var letters && grade >= 1 && grade <= letters.Length ? letters[grade - 1] : NotAttained;

    /// <summary>The last grade of the first unbroken run of attained grades.</summary>
    public int GetHeroAlbumHigher(int index)
    {
        var reached = 0;
        foreach (var (position, letter) in AlbumLetters(index).Index())
        {
            if (letter is RewardWaiting or RewardTaken)
                reached = position + 1;
            else if (letter == NotAttained && reached > 0)
                break;
        }
        return reached;
    }

    public int GetHeroAlbumGradeCount(int base_grade, int find_grade) =>
        AlbumCharacters.Count(row =>
            row.GetIntValue("base_grade") == base_grade && GetHeroAlbumHigher((int)row.Key1) >= find_grade
        );

    public bool GetHeroAlbumReceiveEnable(int index) => AlbumLetters(index).Contains(RewardWaiting);

    string AlbumLetters(int index) => GetDynamicInfoData(AlbumTable, index)?.GetStrValue("reward_data") ?? "";
}
