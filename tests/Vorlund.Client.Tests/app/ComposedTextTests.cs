using System.Globalization;
using System.Text.RegularExpressions;
using BattleLogConfig;
using Vorlund.Engine.Net;
using Zorvik.Tool.Http;
using static Vorlund.Client.NetworkConfig;

namespace Vorlund.Client.Tests;

/// <summary>
/// A text key that the code or a script composes at run time, from a code, an id or a kind, stands for as many keys as
/// there are values. The content build sees only that one key of the form exists; here every value that each form
/// can take is walked against the built sample's texts in English and in Korean.
/// </summary>
public sealed partial class ComposedTextTests : IDisposable
{
    const string Analytics = "only analytics events read it, in English";

    readonly TablesHost game = new(contentFolder: SampleContent.Folder);

    public ComposedTextTests() => Assert.True(game.LoadAll(), DataMgr.Instance.ErrorTitle);

    public void Dispose() => game.Dispose();

    /// <summary>Forms of the sweep that are not text keys, though a text key has their shape, or that the sample never reaches.</summary>
    static readonly Dictionary<string, string> Unwalked = new()
    {
        ["SkillName_{}"] = "only analytics events name a sanctum's buffs by it, and the local server opens no sanctum",
        ["item_{}"] = "the pictures of items are named so",
        ["item_{}_{}"] = "the pictures of gear are named so",
        ["hero_level_{}"] = "a column of the bots' tables",
        ["skill_{}"] = "a column of the battle's tables",
    };

    static readonly string[] Reminders = ["push_autoreward", "push_callback"];

    /// <summary>The values that fill each form's holes, in order, and why only the English text is read, where it is.</summary>
    static readonly Dictionary<string, (Func<IEnumerable<object[]>> Values, string? EnglishOnly)> Walks = new()
    {
        ["hero_name_{}"] = (() => Ids("Character").Concat(Ids("BattlePetInfo")).Select(One), null),
        ["hero_title_{}"] = (() => PlayerHeroes().Select(One), null),
        ["hero_story_{}"] = (() => PlayerHeroes().Concat(Ids("BattlePetInfo")).Select(One), null),
        ["tribe_{}"] = (() => Numbers("Character", "tribe_type").Select(Flags), null),
        ["character_job_{}"] = (() => Numbers("Character", "character_job").Select(Flags), null),
        ["character_attr_{}"] = (() => Enum.GetValues<EAttribute>().Select(value => One((int)value)), null),
        ["ui_equipment_part_{}"] = (() => ScriptList("game/Growth.lua", "Parts").Select(One), null),
        ["item_name_{}"] = (() => Ids("Item").Concat(Ids("ItemEquipment")).Select(One), null),
        // Gear is described by its attribute and grade instead.
        ["item_desc_{}"] = (() => Ids("Item").Except(Ids("ItemEquipment")).Select(One), null),
        // The mail screen's words for each refusal that the local server's mail service may answer.
        ["mail_refused_{}"] = (
            () => Enum.GetValues<Vorlund.Sample.Server.Refusal>().Select(code => One((int)code)),
            null
        ),
        ["mission_name_{}"] = (() => Ids("Mission").Select(One), null),
        ["chapter_name_{}"] = (() => Numbers("Map", "chapter_no").Select(One), null),
        ["lobby_tip_{}"] = (() => Enumerable.Range(1, ScriptNumber("LayerMain.lua", "TIPS")).Select(One), null),
        ["guild_rank_{}"] = (() => ScriptNumbers("PopupLayerGuild.lua", "OWNER, DEPUTY, MEMBER").Select(One), null),
        ["guild_position_{}"] = (
            () => ScriptNumbers("PopupLayerGuild.lua", "OWNER, DEPUTY, MEMBER").Select(One),
            Analytics
        ),
        ["skill_kind_{}"] = (() => SkillKinds().Select(One), null),
        ["skill_name_{}_{}"] = (() => HeroSkills(), null),
        ["skill_desc_{}_{}"] = (() => HeroSkills(), null),
        ["skill_name_{}_1"] = (() => Numbers("DimensionBuff", "mst_skill_id").Select(One), null),
        ["skill_desc_{}_1"] = (() => Numbers("DimensionBuff", "mst_skill_id").Select(One), null),
        // Pets play the skill banner too.
        ["SkillName_{}_{}"] = (() => Ids("Character").Concat(Ids("BattlePetInfo")).Select(unit => Two(unit, 0)), null),
        ["SkillName_{}_0"] = (() => Ids("Character").Concat(Ids("BattlePetInfo")).Select(One), null),
        ["stat_{}"] = (() => Stats().Select(One), null),
        // Only the chat's tabs compose it, and no screen of the sample makes them: a channel's tab by the channel's
        // language, which is English or Korean on the local server, and a language's tab by a language of the
        // player's choice, which the sample offers in English, Korean and Japanese.
        ["lang_{}"] = (
            () => new[] { SystemLanguage.English, SystemLanguage.Korean, SystemLanguage.Japanese }.Select(One),
            null
        ),
        ["ui_battle_effect_{}"] = (() => Effects().Select(One), null),
        // 8 and 9 are kinds of a marking's sources, never of a hit, and a description words them by the others or its own.
        ["ui_battle_value_type_{}"] = (
            () =>
                Enum.GetValues<EBattleValueType>()
                    .Where(type => type is > EBattleValueType.None and < EBattleValueType.Normal_Active_Passive)
                    .Select(type => One((int)type)),
            null
        ),
        ["{}_name_01"] = (() => Reminders.Select(One), null),
        ["{}_desc_01"] = (() => Reminders.Select(One), null),
        ["kit_log_{}"] = (() => Enumerable.Range(1, Vorlund.DevTools.SceneUIKit.LineKinds).Select(One), null),
        // A passive change of a stat may have a text for its stat, and falls back on the general one of its way.
        ["{}_{}"] = (
            () => [Two("ui_battle_stat_passive", "increase"), Two("ui_battle_stat_passive", "decrease")],
            null
        ),
    };

    [Fact]
    public void Every_key_that_the_code_or_a_script_composes_is_walked()
    {
        var forms = ComposedKeys
            .All.Where(name =>
                !Unwalked.ContainsKey(name.Name) && !CalledNameTests.IsKept(name) && !IsWalkedByItsCode(name)
            )
            .ToList();

        var unwalked = forms.Where(name => !Walks.ContainsKey(name.Name)).Select(name => name.ToString()).Order();
        var stale = Walks.Keys.Where(form => forms.All(name => name.Name != form));

        Assert.Empty(unwalked);
        Assert.Empty(stale);
    }

    public static TheoryData<string> Forms => new(Walks.Keys);

    [Theory]
    [MemberData(nameof(Forms))]
    public void Every_value_of_a_composed_key_has_a_text_in_English_and_in_Korean(string form)
    {
        var (values, englishOnly) = Walks[form];
        var keys = values().Select(value => Fill(form, value)).Distinct().ToList();

        var missing = keys.Where(key =>
            !(englishOnly is not null ? HasEnglish(key) : SampleDefinitions.Built.Defines(AsText(key)))
        );

        Assert.NotEmpty(keys);
        Assert.Empty(missing);
    }

    // The guild's transport reports its own states below the HTTP statuses, and the service its refusals above.
    static IEnumerable<int> GuildCodes() =>
        [
            .. Enum.GetValues<HttpRequestState>().Select(state => (int)state),
            HttpCodeState.jsonError,
            HttpCodeState.error,
            .. Enumerable.Range(100, 500).Where(status => status is not (200 or 304)),
            .. Enumerable.Range(112300, 200),
            .. GuildRefusals(),
            123008,
            123202,
        ];

    // The refusals of its own that the local guild service may answer.
    static IEnumerable<int> GuildRefusals() =>
        Enum.GetValues<Vorlund.Sample.Server.GuildRefusal>().Select(refusal => (int)refusal);

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void Every_refusal_of_the_local_guild_service_is_told_in_words_of_its_own(SystemLanguage language)
    {
        LoadTexts(language);

        // A refusal without words of its own is told by the words for any refusal, with its number.
        var unworded = GuildRefusals()
            .Select(code => (code, text: GuildMgr.ErrorTextOf(code)))
            .Where(refusal =>
                !IsWords(refusal.text, language) || refusal.text == Lang.Trans("guild_error_refused", refusal.code)
            )
            .Select(refusal => $"{refusal.code}: \"{refusal.text}\"");

        Assert.Empty(unworded);
    }

    // A code that the enumeration does not name, as a newer server may send.
    static IEnumerable<ResultCode> GameCodes() =>
        [.. Enum.GetValues<ResultCode>().Where(code => code != 0), (ResultCode)987654];

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void Every_failure_code_of_the_guild_and_the_game_reads_as_words_of_the_language(SystemLanguage language)
    {
        LoadTexts(language);

        var unreadable = GuildCodes()
            .Select(code => ($"guild {code}", GuildMgr.ErrorTextOf(code)))
            .Concat(GameCodes().Select(code => ($"game {(int)code}", FailureText.Of(code, null))))
            .Where(text => !IsWords(text.Item2, language))
            .Select(text => $"{text.Item1}: \"{text.Item2}\"")
            .ToList();

        Assert.True(
            unreadable.Count == 0,
            $"{unreadable.Count} codes read as:\n{string.Join('\n', unreadable.Take(20))}"
        );
    }

    // A walk that goes through the code's own choice of text, fallback included, rather than through its key.
    static bool IsWalkedByItsCode(CalledName name) =>
        name.Name == "server_err_{}"
        && (
            name.Where.Contains("GuildMgr.Events.cs", StringComparison.Ordinal)
            || name.Where.Contains("FailureText.cs", StringComparison.Ordinal)
        );

    void LoadTexts(SystemLanguage language)
    {
        Lang.LanguageType = language;
        Lang.DictStr.Clear();
        Assert.True(game.LoadAll(), DataMgr.Instance.ErrorTitle);
    }

    static bool IsWords(string text, SystemLanguage language) =>
        text.Length > 0
        && !text.Contains("Not Found", StringComparison.Ordinal)
        && !RawName().IsMatch(text)
        && (language != SystemLanguage.Korean || Hangul().IsMatch(text));

    static bool HasEnglish(string key) => Lang.TransToLENG(key).Length > 0;

    static CalledName AsText(string key) => new(NameKind.Text, key, nameof(ComposedTextTests));

    static string Fill(string form, object[] values)
    {
        var parts = form.Split(CalledName.Hole);
        Assert.Equal(parts.Length - 1, values.Length);
        return string.Concat(
            parts.Select(
                (part, at) =>
                    at < values.Length ? part + Convert.ToString(values[at], CultureInfo.InvariantCulture) : part
            )
        );
    }

    static object[] One<T>(T value) => [value!];

    static object[] Two<T, U>(T first, U second) => [first!, second!];

    static IEnumerable<long> Ids(string table) => DataMgr.Rows(table).Select(row => row.Key1).Distinct();

    static IEnumerable<int> Numbers(string table, string column) =>
        DataMgr.Rows(table).Select(row => row.GetIntValue(column)).Where(value => value != 0).Distinct();

    // The tables write the flags of a tribe or a job in binary digits, which the keys repeat.
    static object[] Flags(int value) => One(value);

    const int PlayableHero = 1;

    static IEnumerable<long> PlayerHeroes() =>
        DataMgr
            .Rows("Character")
            .Where(row => row.GetIntValue("character_type") == PlayableHero)
            .Select(row => row.Key1);

    // Kind 1 is the normal attack, 2 the active skill, 3 the passive and 4 the anger skill.
    static IEnumerable<int> SkillKinds() => Enumerable.Range(1, 4);

    static IEnumerable<object[]> HeroSkills() =>
        PlayerHeroes()
            .SelectMany(hero => SkillKinds().Select(kind => Two(hero, kind)))
            .Concat(Ids("BattlePetInfo").Select(pet => Two(pet, 2)));

    // The hero's page lists the stats of its icons, gear has two stats, and an effect may change a stat.
    static IEnumerable<int> Stats() =>
        Enumerable
            .Range(1, ScriptCount("LayerHeroDetail.lua", "STAT_ICONS"))
            .Concat(Numbers("ItemEquipment", "equipment_stat_1_type"))
            .Concat(Numbers("ItemEquipment", "equipment_stat_2_type"))
            .Concat(
                DataMgr
                    .Rows("CharacterSkillAction")
                    .Where(row =>
                        BattleLogUtil.IsBuffStat(row.GetIntValue("action_type"))
                        || BattleLogUtil.IsDebuffStat(row.GetIntValue("action_type"))
                    )
                    .Select(row => row.GetIntValue("action_value2"))
            )
            .Distinct();

    static IEnumerable<long> Effects() =>
        DataMgr
            .Rows("CharacterSkillAction")
            .SelectMany(row => new long[] { row.GetIntValue("action_type"), row.GetLongValue("action_key") })
            .Where(value => value > 0)
            .Where(value =>
                value > int.MaxValue
                || BattleLogUtil.IsBuff((int)value)
                || BattleLogUtil.IsDebuff((int)value)
                || BattleLogUtil.IsCC((int)value)
                || BattleLogUtil.IsStatusEffect((int)value)
            )
            .Distinct();

    static string Script(string file) =>
        File.ReadAllText(Path.Combine(SampleContent.Folder, "lua", file.Replace('/', Path.DirectorySeparatorChar)));

    static int ScriptNumber(string file, string name) =>
        int.Parse(Regex.Match(Script(file), $@"\blocal {name} = (\d+)").Groups[1].Value, CultureInfo.InvariantCulture);

    static int ScriptCount(string file, string name) =>
        Regex.Match(Script(file), $@"\blocal {name} = \{{([^}}]*)\}}").Groups[1].Value.Split(',').Length;

    static IEnumerable<int> ScriptNumbers(string file, string names) =>
        Regex
            .Match(Script(file), $@"\blocal {Regex.Escape(names)} = ([\d, ]+)")
            .Groups[1]
            .Value.Split(',')
            .Select(number => int.Parse(number, CultureInfo.InvariantCulture));

    static IEnumerable<int> ScriptList(string file, string name) =>
        Regex
            .Match(Script(file), $@"\b{name} = \{{ ([\d, ]+) \}}")
            .Groups[1]
            .Value.Split(',')
            .Select(number => int.Parse(number, CultureInfo.InvariantCulture));

    [GeneratedRegex(@"\bERR_|\bserver_err_|^\d+$")]
    private static partial Regex RawName();

    [GeneratedRegex(@"\p{IsHangulSyllables}")]
    private static partial Regex Hangul();
}
