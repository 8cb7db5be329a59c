/*
 * Checks the member tables that describe what scripts use against the loaded types and a running
 * Lua state. MemberTable.Read turns a table's text into rows and format faults, and MemberCheck
 * holds the rows to the surface that GameSurface assembles. Walked supplies the types that scripts
 * are handed beyond the listed ones. Other tests ask whether each reached type has a section and
 * whether extensions and message fields work from a script. The last ones test the checker itself
 * on small fixture types and texts.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Vorlund.Engine.Lua;

namespace Vorlund.Client.Tests;

// The members that scripts use, as the tables in members/ give them, held to the code and to a real Lua state.
public sealed partial class ScriptSurfaceSweep
{
    /// <summary>
    /// The tables are read from beside the test binaries, so a new one has to be copied to the
    /// build output to be seen.
    /// </summary>
    static string TableFolder => Path.Combine(AppContext.BaseDirectory, "script", "members");

    /// <summary>
    /// Each file becomes a case of its own under its bare name, in sorted order, so the case names
    /// do not depend on where the build lies.
    /// </summary>
    public static TheoryData<string> Tables =>
        [.. Directory.GetFiles(TableFolder, "*.members").Select(file => Path.GetFileName(file)).Order()];

    /// <summary>
    /// The walk is done once, on first use, and shared by all the cases that need it. Handed is
    /// read only after Walk has run.
    /// </summary>
    static readonly Lazy<HandedWalk> Walked = new(() =>
    {
        var walk = new HandedWalk(Listed);
        walk.Walk();
        return walk;
    });

    /// <summary>The game's own bindings, with the types that scripts reach and the objects that the game would make.</summary>
    MemberSurface GameSurface()
    {
        game.Log.Expect("");
        var walk = Walked.Value;
        var objects = new NilWalk(this);
        // ObjectOf tries its sources in order: the objects made by hand, then those of the nil
        // walk, then a blank instance for a concrete class that is not a component. Anything else
        // gives null. A handed type counts as reached only if it has a listed base or is listed
        // itself.
        return new()
        {
            Types = [.. Listed.Where(IsOwn).Select(type => type.Assembly).Distinct().SelectMany(own => own.GetTypes())],
            Listed = [.. Listed],
            IsReached = type =>
                walk.IsListed(type) || walk.Handed.ContainsKey(type) && NearestListedBase(type, walk) != null,
            IsLeftOut = LuaConfig.IsLeftOut,
            ObjectOf = type =>
                MadeAsTheGameMakesThem.TryGetValue(type, out var make) ? make()
                : objects.ObjectOf(type) is { } made ? made
                // An object whose constructor was not run still shows a script what its type offers.
                : type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false }
                && !type.IsSubclassOf(typeof(Component))
                    ? RuntimeHelpers.GetUninitializedObject(type)
                : null,
            Lua = lua,
        };
    }

    /// <summary>Objects that take what the game gives them when it makes them.</summary>
    static readonly Dictionary<Type, Func<object>> MadeAsTheGameMakesThem = new()
    {
        [typeof(BattleLogHero)] = () => SetUpBattle().GetBattleHero(1, 1),
        [typeof(BattleLogTeam)] = () => SetUpBattle().GetAllyTeam(),
        [typeof(IDataManager)] = () => new InfoHero().DataMgr,
        [typeof(BattleLogHeroEffect)] = () =>
            new BattleLogHeroEffect(new DataBattleAction(), SetUpBattle().GetBattleHero(1, 1), null),
    };

    /// <summary>A battle that is set up with a hero in the first slot of its first side, as the battle screens meet it.</summary>
    static BattleLogic SetUpBattle()
    {
        // Each call makes a new battle, so no state passes between the objects built from it. The
        // hero is placed before ResetBattleHero, and the second slot is left empty, which the
        // empty-slot test relies on.
        var battle = new BattleLogic();
        battle.Init(8, null);
        battle.SetBattleHero(1, 1, new InfoHero());
        battle.ResetBattleHero();
        return battle;
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_member_in_a_table_is_declared_and_found_by_scripts_as_its_row_gives(string table)
    {
        // Format faults are reported along with those of the check, so a row that could not be
        // read is not silently skipped.
        var (rows, faults) = MemberTable.Read(File.ReadAllText(Path.Combine(TableFolder, table)), table);
        var check = new MemberCheck(GameSurface());
        check.Check(rows);

        Report(faults.Concat(check.Faults));
    }

    /// <summary>
    /// The game's own types that scripts reach, listed or handed to them showing members of their own, each have a
    /// section in some table, unless they are of a kind that the reasons below give.
    /// </summary>
    [Fact]
    public void Every_type_of_the_game_that_scripts_reach_has_a_section_in_a_table()
    {
        // Only the bracketed headings count, with the spaces around and inside the brackets
        // trimmed: "[ Foo ]" gives "Foo". Names are then compared by exact case.
        var sections = Directory
            .GetFiles(TableFolder, "*.members")
            .SelectMany(File.ReadLines)
            .Select(line => line.Trim())
            .Where(line => line.StartsWith('[') && line.EndsWith(']'))
            .Select(line => line[1..^1].Trim())
            .ToHashSet();
        var walk = Walked.Value;
        var reached = Listed
            .Concat(walk.Handed.Keys.Where(walk.IsListed))
            .Where(type => IsOwn(type) && !type.IsGenericTypeDefinition)
            // A message's members are its fields, which the message check reads one by one.
            .Where(type => !type.IsAssignableTo(typeof(Google.Protobuf.IMessage)))
            .Distinct()
            .ToList();
        var named = reached.ToDictionary(type => type, type => SectionName(type));
        // A heading may give the name alone or with its namespace. KindWithoutSection is asked
        // only about types with no heading; here it matters only whether it returns null, while
        // its text tells the reader why.
        var missing = reached
            .Where(type => !sections.Contains(named[type]) && !sections.Contains($"{type.Namespace}.{named[type]}"))
            .Where(type => KindWithoutSection(type, walk) == null)
            .Select(type => $"{type.FullName} has no section in any table");

        // This guards against a walk or filter that finds too little, which would leave nothing
        // missing and pass.
        Assert.True(reached.Count > 200, $"only {reached.Count} types of the game were reached");
        Report(missing);
    }

    /// <summary>
    /// Works outwards through the declaring types, so a type C nested in B nested in A becomes
    /// "A.B.C".
    /// </summary>
    static string SectionName(Type type) =>
        type.IsNested ? $"{SectionName(type.DeclaringType!)}.{type.Name}" : type.Name;

    /// <summary>Why a type of a kind that scripts reach has no section, or null where it should have one.</summary>
    static string? KindWithoutSection(Type type, HandedWalk walk) =>
        type.Namespace?.StartsWith("Vorlund.Engine") == true
            ? "an engine type of our own, which the engine's tests hold to what it offers"
        : type.IsEnum ? "an enumeration, whose names scripts read as the numbers that the code declares"
        : type.IsSubclassOf(typeof(Delegate)) ? "a callback, which a script gives as a function of its own"
        : IsExtensionsOnly(type)
            ? "a set of extensions, which scripts call on the objects they extend, in the sections of those types"
        : !type.GetMembers(Exposed | BindingFlags.DeclaredOnly)
            .Any(member => member is FieldInfo or PropertyInfo or MethodInfo { IsSpecialName: false })
            ? "it declares nothing of its own: scripts use what its bases and nested types declare"
        // The guild's records are listed by their namespace, with the requests and replies of the guild client.
        : type.Namespace?.StartsWith("Zorvik.Guild") == true && !walk.Handed.ContainsKey(type)
            ? "a request or reply that the guild client builds and reads for the guild manager, never handed to a script"
        : null;

    /// <summary>
    /// The attribute on the class is needed as well, since All is also true of a type with no
    /// public static methods. One public static method that is not an extension makes the answer
    /// false, so the type needs a section.
    /// </summary>
    static bool IsExtensionsOnly(Type type) =>
        type.IsDefined(typeof(ExtensionAttribute))
        && type.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .All(method => method.IsDefined(typeof(ExtensionAttribute)));

    [Fact]
    public void A_script_calls_the_extensions_on_the_objects_that_they_extend()
    {
        var image = new SceneObject("Plate").AddComponent<Vorlund.Engine.UI.Image>();
        lua.Global["image"] = image;

        var seen = lua.DoString(
            """
            image:SetSize(120, 40)
            image.SceneObject:SetPosition(5, 6)
            image:SetColor('ff0000')
            local fade = image:IAnimateColor(Native.Color(0, 0, 1, 1), 0.5)
            local grow = image:IAnimateSize(Native.Vector2(10, 10), 0.5)
            return image:GetSize().X, image:GetPosition().Y, image.Color.R, fade ~= nil and grow ~= nil,
                image:IsNotNull()
            """
        );

        // Lua may hand numbers back as float or double, so floats are widened before comparing.
        // The two animations are only created, and no time passes, so the size still reads 120 and
        // the red part of 'ff0000' still reads 1.
        Assert.Equal([120.0, 6.0, 1.0, true, true], seen.Select(value => value is float f ? (double)f : value));
    }

    /// <summary>Every message that scripts reach reads each of its fields, down to the lists and maps.</summary>
    [Fact]
    public void Every_message_that_scripts_reach_reads_each_of_its_fields_from_a_script()
    {
        // A type can be both listed and handed over, so Distinct keeps it from being counted twice
        // towards the floor below.
        var messages = Listed
            .Concat(Walked.Value.Handed.Keys)
            .Where(type => type.IsAssignableTo(typeof(Google.Protobuf.IMessage)) && !type.IsAbstract)
            .Distinct()
            .ToList();
        var (fields, unread) = (0, new List<string>());
        foreach (var type in messages)
        {
            var message = (Google.Protobuf.IMessage)Activator.CreateInstance(type)!;
            lua.Global["target"] = message;
            foreach (var field in message.Descriptor.Fields.InDeclarationOrder())
            {
                fields++;
                // The read runs under pcall, so one failing field does not end the sweep.
                // Comparing with nil inside the script reduces the value to a flag, whatever its
                // type.
                var read = lua.DoString(
                    $"local ok, value = pcall(function() return target.{field.PropertyName} end) return ok, value ~= nil"
                );
                // A nil is a fault only where the message itself holds something. An unset nested
                // message is null on both sides and passes, while an empty list or a number at 0
                // must not read as nil.
                if (read[0] is not true)
                    unread.Add($"{type.Name}.{field.PropertyName}: {read[1]}");
                else if (read[1] is not true && field.Accessor.GetValue(message) != null)
                    unread.Add($"{type.Name}.{field.PropertyName}: a script reads nil where the message holds a value");
            }
        }

        // Both counts must be high enough, since an empty set of messages would leave nothing
        // unread and pass.
        Assert.True(messages.Count > 100 && fields > 1000, $"only {messages.Count} messages and {fields} fields");
        Report(unread);
    }

    /// <summary>
    /// The rows cover the kinds a table can state: methods, virtual ones, class members, and fields
    /// that are read, written or both. The expected failures are named in the order of these rows.
    /// </summary>
    const string FixtureTable = """
        # The fixture's use by scripts, as a table would give it.
        [TYPE]
        Sort        op
        Create      class op
        Awake       op virtual
        count       field rw
        Title       field rw
        size        field r
        Paused      field w
        Made        class field rw
        """;

    /// <summary>
    /// All of these are bound in the fixture's Lua state for every case, while the table names just
    /// the one under test.
    /// </summary>
    static readonly Type[] Fixtures =
    [
        typeof(MemberFixture),
        typeof(MemberFixtureStatic),
        typeof(MemberFixturePrivate),
        typeof(MemberFixtureUnbound),
        typeof(MemberFixtureMissing),
        typeof(MemberFixtureRefusing),
    ];

    [Theory]
    [InlineData(typeof(MemberFixture), "", "")]
    [InlineData(typeof(MemberFixtureStatic), "", "Sort count")]
    [InlineData(typeof(MemberFixturePrivate), "", "Sort count")]
    [InlineData(typeof(MemberFixtureUnbound), "", "Sort count")]
    [InlineData(typeof(MemberFixtureMissing), "", "Sort count")]
    // A value that scripts only write has none to read back, so it is written one of its declared type.
    [InlineData(typeof(MemberFixtureRefusing), "", "Paused")]
    // A reason accepts the difference that it explains, and goes stale once the row passes without it.
    [InlineData(typeof(MemberFixtureStatic), "-- the fixture's own reason", "count")]
    [InlineData(typeof(MemberFixture), "-- the fixture's own reason", "Sort")]
    public void The_table_check_fails_on_a_member_missing_made_static_private_or_unbound_unless_a_reason_says_why(
        Type fixture,
        string sortReason,
        string failing
    )
    {
        // The same rows are held against each fixture by putting its name in the heading. The
        // replaced text must match the Sort row's spacing exactly, or the reason would silently
        // not be added.
        var text = FixtureTable.Replace("TYPE", fixture.Name).Replace("Sort        op", $"Sort op {sortReason}");
        var (rows, faults) = MemberTable.Read(text, "fixture.members");
        // The bindings leave out Sort and count of the unbound fixture alone, so they exist in the
        // type but not for scripts. The check below is given the same rule, and the two must
        // agree.
        using var fixtureLua = new LuaEnv(
            new LuaBindings
            {
                Types = [typeof(object), .. Fixtures],
                Callbacks = [],
                IsLeftOut = member =>
                    LuaConfig.IsLeftOut(member)
                    || member.DeclaringType == typeof(MemberFixtureUnbound) && member.Name is "Sort" or "count",
            }
        );
        // Objects come straight from Activator.CreateInstance, so a fixture needs a constructor
        // without arguments.
        var check = new MemberCheck(
            new()
            {
                Types = Fixtures,
                Listed = Fixtures,
                IsReached = Fixtures.Contains,
                IsLeftOut = member =>
                    member.DeclaringType == typeof(MemberFixtureUnbound) && member.Name is "Sort" or "count",
                ObjectOf = Activator.CreateInstance,
                Lua = fixtureLua,
            }
        );
        check.Check(rows);

        // The text must parse cleanly first, or an unread row could be mistaken for one that
        // passed.
        Assert.Empty(faults);
        // The names are joined in row order and compared whole, so an extra failure fails the test
        // just as a lacking one does.
        Assert.True(
            string.Join(' ', check.Failures.Select(failure => failure.Row.Member)) == failing,
            $"expected faults of '{failing}', found:\n{string.Join('\n', check.Faults)}"
        );
    }

    [Theory]
    [InlineData("Sort op", "comes before any [Type]")]
    [InlineData("[T]\nSort", "gives no kind")]
    [InlineData("[T]\nSort op field", "either an op or a field")]
    [InlineData("[T]\nSort op r", "an op is not read or written")]
    [InlineData("[T]\nSort field virtual", "only an op is virtual")]
    [InlineData("[T]\nSort op --", "no reason after it")]
    [InlineData("[T]\nSort opp", "'opp' is none of")]
    [InlineData("[T]\nSort op\nSort op", "listed twice")]
    public void A_row_that_the_format_does_not_allow_is_a_fault_of_its_table(string text, string fault)
    {
        // The rows are ignored here, and it is enough that one of the faults contains the expected
        // words.
        var (_, faults) = MemberTable.Read(text, "fixture.members");

        Assert.Contains(faults, found => found.Contains(fault));
    }

    [Fact]
    public void A_row_reads_as_its_kind_and_its_reason()
    {
        var (rows, faults) = MemberTable.Read(
            "[BattleLogHero]\n  sort_value1  field rw \nInstance class field\nFoo op -- a reason -- with a dash\n",
            "fixture.members"
        );

        // A field with neither r nor w reads as "field r". The reason starts after the first "--",
        // so a later one stays part of it, and surplus spaces in a row do not matter.
        Assert.Empty(faults);
        Assert.Equal(["field rw", "class field r", "op"], rows.Select(row => row.Kind));
        Assert.Equal([null, null, "a reason -- with a dash"], rows.Select(row => row.Reason));
        Assert.Equal("fixture.members:2", rows[0].Where);
    }
}
