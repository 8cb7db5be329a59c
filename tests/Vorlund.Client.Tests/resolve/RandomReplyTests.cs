/*
 * Replies are built here from the protobuf schema and fed to the resolver, to see that whatever
 * they hold is read without error and kept undamaged. Filler walks the descriptors and asks its
 * three callbacks how often to fill a field and with what number or text, so a test differs from
 * the next mainly in those callbacks. The first three tests send one partition at a time to each
 * path and then look at the error log or the player's records. The last sends seeded random
 * mixtures, each followed by a known reply that must still arrive intact.
 */
using System.Collections;
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Vorlund.Client.Tests;

public sealed class RandomReplyTests
{
    /// <summary>
    /// Schema types may contain themselves, so filling has to end somewhere. The reply itself is
    /// depth 0; messages down to depth 5 get fields, and those at depth 6 are created but stay
    /// empty.
    /// </summary>
    const int DeepestMessage = 5;

    static readonly string[] Paths =
    [
        "/call",
        ResolveHost.Refresh,
        "/battle/savev2",
        "/battle/play/last",
        "/town/character/fusion.php",
        "/Vorlund/game/casual_field/battle/history/list",
        "/Vorlund/game/champions_arena/battle_area/info",
    ];

    // The guild's login data starts a service of its own.
    static readonly FieldDescriptor[] Partitions =
    [
        .. Proto.UserDataRes.Descriptor.Fields.InFieldNumberOrder().Where(field => field.Name != "guild_login"),
    ];

    // Steps name many fields by text, which the compiler cannot check.
    [Fact]
    public void Every_partition_resolves_when_all_its_fields_are_filled()
    {
        using var game = new ResolveHost(FittingTables);
        var filler = new Filler(count: () => 1, number: FittingNumber, text: FittingText);

        // One host serves the whole run, so a reply meets the state that the earlier ones left.
        // Sending partitions singly keeps a part that ends its reply from hiding the parts after
        // it.
        foreach (var path in Paths)
        {
            foreach (var partition in Partitions)
                game.Resolve(filler.Reply([partition]), path);
        }

        Assert.Empty(game.Log.UnexpectedErrors);
    }

    // Ids travel unsigned, and a script compares them with the ids that the player state keeps signed.
    [Fact]
    public void Every_unsigned_id_of_a_reply_is_kept_signed_in_the_records()
    {
        // As a ulong this is 2^63 + 7, and read back as a signed number it is negative. A record
        // that holds it as a large positive number has therefore kept it unsigned.
        const long IdFromTwoToThe63 = long.MinValue + 7;
        using var game = new ResolveHost(FittingTables);
        game.Log.Expect("");
        var filler = new Filler(
            count: () => 1,
            number: field => field.FieldType == FieldType.UInt64 ? IdFromTwoToThe63 : FittingNumber(field),
            text: FittingText
        );
        HashSet<string> unsigned = [];

        foreach (var path in Paths)
        {
            foreach (var partition in Partitions)
            {
                game.Resolve(filler.Reply([partition]), path);
                // The records are searched after every reply, because a later one may overwrite
                // the row. The set keeps one entry per table and column, however many replies show
                // the same fault.
                foreach (var (table, records) in game.Player.DynamicDictInfo)
                    unsigned.UnionWith(records.Values.SelectMany(record => UnsignedValues(table, record)));
            }
        }

        Assert.Empty(unsigned);

        // The comparison runs in double, where 2^63 + 7 rounds to exactly 2^63, so the test has to
        // be >= and not >. The cast comes before the minus because long.MinValue has no positive
        // counterpart in a long. Records nested in ValuesInfo are searched too, under a dotted
        // place name.
        static IEnumerable<string> UnsignedValues(string place, InfoBase record) =>
            record
                .Values.Where(value => value.Value.Value >= -(double)long.MinValue)
                .Select(value => $"{place}.{value.Key}")
                .Concat(record.ValuesInfo.SelectMany(inner => UnsignedValues($"{place}.{inner.Key}", inner.Value)));
    }

    [Fact]
    public void Every_64_bit_number_of_a_reply_is_kept_whole_in_the_records()
    {
        const int LowHalf = 123_457;
        // Cut to 32 bits, it reads as its low half, a number that no field is given.
        const long Wide = (1L << 40) + LowHalf;
        using var game = new ResolveHost(FittingTables);
        game.Log.Expect("");
        // Only Int64 fields that would otherwise get 1 are widened. Ids that FittingNumber answers
        // with 101 or 501 keep their value, so that they go on naming what they named.
        var filler = new Filler(
            count: () => 1,
            number: field =>
                field.FieldType == FieldType.Int64 && FittingNumber(field) == 1 ? Wide : FittingNumber(field),
            text: FittingText
        );
        HashSet<string> narrowed = [];

        foreach (var path in Paths)
        {
            foreach (var partition in Partitions)
            {
                game.Resolve(filler.Reply([partition]), path);
                foreach (var (table, records) in game.Player.DynamicDictInfo)
                    narrowed.UnionWith(records.SelectMany(record => Narrowed(table, record.Key, record.Value)));
            }
        }

        // A rank keys its row by its low 32 bits, as the ranking pages look the row up.
        Assert.Equal(["GDRanking key"], narrowed);

        // A nested record has no key of its own here, so it is passed the default one, whose parts
        // cannot equal LowHalf; only its values can then be reported.
        static IEnumerable<string> Narrowed(string place, DataKey key, InfoBase record) =>
            new[] { key._key1, key._key2, key._key3, key._key4, key._key5 }
                .Where(part => part == LowHalf)
                .Select(_ => $"{place} key")
                .Concat(
                    record.Values.Where(value => value.Value.Value == LowHalf).Select(value => $"{place}.{value.Key}")
                )
                .Concat(record.ValuesInfo.SelectMany(inner => Narrowed($"{place}.{inner.Key}", default, inner.Value)));
    }

    /// <summary>
    /// The rows are keyed by 1, the number that FittingNumber gives to a field it does not name, so
    /// lookups made with filled replies find them. Changing one side means changing the other.
    /// </summary>
    static readonly string[] FittingTables =
    [
        "EventScheduleInfo: k,k / mst_event_id,mst_event_no / 1,1",
        "ArenaSeasonInfo: k,, / id,season_name_key,season_reward_mst_item_id / 1,spring,2001",
        "PassSeason: k, / id,season_id / 1,1",
    ];

    /// <summary>
    /// Chosen by field name alone, whatever message the field sits in. The fallback of 1 also turns
    /// Bool fields true, since Filler reads any number but 0 as true.
    /// </summary>
    static long FittingNumber(FieldDescriptor field) =>
        field.Name switch
        {
            "hero_id" or "mst_character_id" => 101,
            "mst_id" or "mst_pet_id" => 501,
            _ => 1,
        };

    /// <summary>
    /// These fields are split or parsed by their steps, so the text must have the right shape: a
    /// match_id needs a number on both sides of the underscore. The fallback "1" can be read as
    /// text and as a number.
    /// </summary>
    static string FittingText(FieldDescriptor field) =>
        field.Name switch
        {
            "select" or "update" => "1,77,8101,1,0,1,1,0,0,0",
            "match_id" or "rewardClaimStatusMap" => "1_1",
            "client_data" => "",
            _ => "1",
        };

    [Fact]
    public void Random_replies_never_escape_the_resolver_or_spoil_the_next_reply()
    {
        using var game = new ResolveHost();
        game.Log.Expect("");
        // The fixed seed makes a failing round repeatable. Counts, numbers, texts, partitions and
        // paths all draw from this one generator, so adding a draw or a choice changes the replies
        // that follow.
        var random = new Random(8);
        long[] numbers = [0, 1, 2, 3, 4, 15, 18, 101, 501, 2003, -1, int.MaxValue, long.MinValue];
        string[] texts =
        [
            "",
            "1",
            "1_2",
            "-1_x",
            "now",
            "3,77,9011,1,0,1,2,0,0,0",
            "4,77,2001,5",
            "5,77,404,1",
            "3,1",
            "\0",
        ];
        // Next(3) gives 0, 1 or 2: a field is left out, filled once or filled twice. Twice gives a
        // list two entries, while a single field keeps the second value.
        var filler = new Filler(() => random.Next(3), _ => Any(numbers), _ => Any(texts));

        for (var round = 1; round <= Soak.Count(3000, 100_000); round++)
        {
            // GetItems may pick the same partition more than once, which adds to a repeated field
            // and overwrites a single one.
            game.Resolve(filler.Reply(random.GetItems(Partitions, 3)), Any(Paths));
            // The round number is part of this known reply, so a record left over from the round
            // before cannot pass the check below.
            game.Resolve(
                $"item_updating: {{update: ['900,77,2001,{round}']}}, novice_boost_info: {{expiration_time_stamp: {round}}}"
            );
            game.AssertRecord("UD_novice_boost_info", $"expiration_time_stamp={round}");
        }

        T Any<T>(T[] choices) => choices[random.Next(choices.Length)];
    }

    /// <summary>Fills messages by their schema. A count of 0 leaves a field out.</summary>
    sealed class Filler(Func<int> count, Func<FieldDescriptor, long> number, Func<FieldDescriptor, string> text)
    {
        public Proto.UserDataRes Reply(IEnumerable<FieldDescriptor> partitions) =>
            (Proto.UserDataRes)Fill(new Proto.UserDataRes(), partitions, depth: 0);

        /// <summary>
        /// Fills the given message in place and returns it. It recurses through Add and ValueOf,
        /// which hands every inner message back to it one level deeper.
        /// </summary>
        IMessage Fill(IMessage message, IEnumerable<FieldDescriptor> fields, int depth)
        {
            foreach (var field in fields)
            {
                // The count is drawn once per field, before the first value, and is not drawn at
                // all below the depth limit.
                for (var left = depth > DeepestMessage ? 0 : count(); left > 0; left--)
                    Add(message, field, depth);
            }
            return message;
        }

        void Add(IMessage message, FieldDescriptor field, int depth)
        {
            // For maps and lists this is the message's own collection, so adding to it changes the
            // message. Maps are tested first because protobuf also reports them as repeated. Their
            // entry type has the key as field 1 and the value as field 2, and the indexer lets a
            // duplicate key replace the earlier one where Add would throw.
            var held = field.Accessor.GetValue(message);
            if (field.IsMap)
                ((IDictionary)held)[ValueOf(field.MessageType.Fields[1], depth)] = ValueOf(
                    field.MessageType.Fields[2],
                    depth
                );
            else if (field.IsRepeated)
                ((IList)held).Add(ValueOf(field, depth));
            else
                field.Accessor.SetValue(message, ValueOf(field, depth));
        }

        /// <summary>
        /// The accessors unbox without converting, so every arm must box the field's exact type;
        /// the last one serves signed 32-bit fields and enums, which both unbox from an int. Casts
        /// wrap: -1 becomes 4294967295 in a UInt32, and long.MinValue becomes 0 in an int. An inner
        /// message is made by parsing no bytes, which needs only its descriptor.
        /// </summary>
        object ValueOf(FieldDescriptor field, int depth) =>
            field.FieldType switch
            {
                FieldType.Message => Fill(
                    field.MessageType.Parser.ParseFrom(ByteString.Empty),
                    field.MessageType.Fields.InFieldNumberOrder(),
                    depth + 1
                ),
                FieldType.String => text(field),
                FieldType.Bytes => ByteString.CopyFromUtf8(text(field)),
                FieldType.Bool => number(field) != 0,
                FieldType.Int64 => number(field),
                FieldType.UInt64 => (ulong)number(field),
                FieldType.UInt32 => (uint)number(field),
                FieldType.Float => (float)number(field),
                FieldType.Double => (double)number(field),
                _ => (object)(int)number(field),
            };
    }
}
