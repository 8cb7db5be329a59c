using CsCheck;
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Ostrel.Network.Proto.Tests;

public sealed class SchemaTests
{
    static readonly Dictionary<string, (IMessage Message, string Bytes)> WorkedOut = new()
    {
        ["a lone field 7"] = (new BattleHeroDeckItem { HeroUnique = { 1 } }, "3A01 01"),
        ["dark before light"] = (
            new UserTalentSystem { MajorDarkTalentCurrentLevel = 5, MajorLightTalentCurrentLevel = 6 },
            "1005 1806"
        ),
        ["a oneof member at its default"] = (new Value { Int32Value = 0 }, "1000"),
        ["a packed list"] = (new Int64Array { Items = { 1, 300 } }, "0A03 01 AC02"),
        ["a map"] = (new UserSwitch { KeyValue = { ["a"] = 1 } }, "0A05 0A0161 1001"),
        ["the highest uint64"] = (new BlockListPostData { BlockUserId = ulong.MaxValue }, "08 FFFFFFFFFFFFFFFFFF01"),
        ["an empty request in its envelope"] = (new RequestMessageBody { OpenContents = new() }, "9201 00"),
    };

    public static TheoryData<string> Cases => [.. WorkedOut.Keys];

    [Fact]
    public void The_whole_protocol_is_compiled()
    {
        var files = typeof(UserDataRes)
            .Assembly.GetTypes()
            .Select(type => type.GetProperty("Descriptor")?.GetValue(null))
            .OfType<FileDescriptor>()
            .ToList();

        Assert.Equal((128, 501), (files.Count, files.Sum(file => file.MessageTypes.Count)));
        Assert.Equal(178, UserDataRes.Descriptor.Fields.InDeclarationOrder().Count);
        Assert.Equal(179, RequestMessageBody.Descriptor.Oneofs.Single().Fields.Count);
    }

    [Fact]
    public void Messages_keep_their_place_in_their_file()
    {
        // A message's index in its file's descriptor is part of what the peers share.
        Assert.Equal(
            [2, 3, 0, 1, 0, 4],
            new[]
            {
                RequestMessageBody.Descriptor.Index,
                ResponseMessageBody.Descriptor.Index,
                BattleStartPostData.Descriptor.Index,
                HeroListOfUpdating.Descriptor.Index,
                DeckV2.Descriptor.Index,
                Hero.Descriptor.Index,
            }
        );
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_message_is_written_and_read_as_its_bytes(string name)
    {
        var (message, hex) = WorkedOut[name];
        var bytes = Convert.FromHexString(hex.Replace(" ", ""));

        Assert.Equal(bytes, message.ToByteArray());
        Assert.Equal(message, message.Descriptor.Parser.ParseFrom(bytes));
    }

    [Fact]
    public void A_field_of_a_newer_server_survives_a_read_and_a_write()
    {
        byte[] withField1000 = [0x08, 0x07, 0xC0, 0x3E, 0x01];

        Assert.Equal(withField1000, DelHero.Parser.ParseFrom(withField1000).ToByteArray());
    }

    [Fact]
    public void Cut_or_random_bytes_give_a_parse_error_and_nothing_worse()
    {
        Assert.Throws<InvalidProtocolBufferException>(() => Int64Array.Parser.ParseFrom([0x0A, 0x03, 0x01]));
        Gen.Byte.Array[0, 64]
            .Sample(
                bytes =>
                    Record.Exception(() => UserDataRes.Parser.ParseFrom(bytes))
                        is null
                            or InvalidProtocolBufferException,
                iter: 5000
            );
    }
}
