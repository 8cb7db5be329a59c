/*
 * Pins down how GameCoreDataConvert turns protobuf messages into JSON and back, above all when
 * JSON is merged into a message that already holds values. MergeToObject applies members in the
 * order of the text, so a failure leaves those already read in place and is logged, not thrown.
 * ConvertStringToObject gives null for a document with an unknown member instead.
 */
namespace Vorlund.Client.Tests;

public sealed class MessageConversionTests : IDisposable
{
    readonly TestHost host = new();
    readonly GameCoreDataConvert convert = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Json_spells_out_defaults_and_refuses_unknown_members()
    {
        Assert.Equal("""{ "value01": "0" }""", convert.ConvertToString(new Proto.ErrorRes()));
        // The snake_case name is accepted here, and the merges below use zipFlag and csv_list side
        // by side, so both spellings must keep working.
        Assert.Equal(1, convert.ConvertStringToObject<Proto.VersionMessage>("""{"zip_flag":1}""")!.ZipFlag);
        Assert.Null(convert.ConvertStringToObject<Proto.VersionMessage>("""{"other":1}""", outLog: false));
    }

    [Fact]
    public void A_merge_overwrites_with_zero_appends_to_lists_and_keeps_what_came_before_a_failure()
    {
        host.Log.Expect("Unknown field: other");
        var message = new Proto.VersionMessage
        {
            Revision = 4,
            ZipFlag = 1,
            CsvList = { "A" },
        };

        // ZipFlag goes from 1 to 0 and "B" joins "A"; then the unknown member stops the reading,
        // so the 9 is never reached and Revision stays 4.
        convert.MergeToObject(message, """{"zipFlag":0,"csv_list":["B"],"other":1,"revision":9}""");

        Assert.Equal(new() { Revision = 4, CsvList = { "A", "B" } }, message);
        Assert.Single(host.Log.Errors);
    }

    [Fact]
    public void A_merge_cut_short_keeps_the_members_read_before_the_cut()
    {
        host.Log.Expect("Unterminated string");
        var message = new Proto.VersionMessage { Revision = 4, ZipFlag = 1 };

        convert.MergeToObject(message, """{"zipFlag":0,"csvList":["B"],"revis""");

        Assert.Equal(new() { Revision = 4, CsvList = { "B" } }, message);
        Assert.Single(host.Log.Errors);
    }

    /// <summary>
    /// The tails are a stray word, a second object and a surplus brace. The second object's
    /// revision must not be merged, so Revision stays 4 in all three.
    /// </summary>
    [Theory]
    [InlineData("""{"zipFlag":0} x""")]
    [InlineData("""{"zipFlag":0}{"revision":9}""")]
    [InlineData("""{"zipFlag":0}}""")]
    public void A_merge_with_text_after_its_object_keeps_the_object_and_logs_the_failure(string json)
    {
        host.Log.Expect("after");
        var message = new Proto.VersionMessage { Revision = 4, ZipFlag = 1 };

        convert.MergeToObject(message, json);

        Assert.Equal(new() { Revision = 4 }, message);
        Assert.Single(host.Log.Errors);
    }

    [Fact]
    public void A_merge_of_null_clears_a_list_and_a_value()
    {
        var message = new Proto.VersionMessage
        {
            Revision = 4,
            ZipFlag = 1,
            CsvList = { "A" },
        };

        // An explicit null resets the member to its default without an error, whereas Revision,
        // which the text does not mention, keeps its 4.
        convert.MergeToObject(message, """{"csvList":null,"zipFlag":null}""");

        Assert.Equal(new() { Revision = 4 }, message);
        Assert.Empty(host.Log.Errors);
    }
}
