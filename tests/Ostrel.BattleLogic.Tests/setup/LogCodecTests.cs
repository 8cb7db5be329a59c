/*
 * Checks that battle logs can be packed and unpacked here and by outside tools alike. A log is
 * JSON that is compressed by zlib, enciphered with AES in CBC mode and written as base64. The
 * fixed constants pin the exact form, while the crossing test runs Python and OpenSSL through
 * Tool, so both programs must be installed. VorUtil holds its key in static state, which the
 * constructor sets again before each test.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using Ostrel.BattleLogicRunner;

namespace Ostrel.BattleLogic.Tests;

public sealed class LogCodecTests
{
    const string Json = """{"영웅":[1,2.5]}""";

    // Made with Python's zlib, and then with OpenSSL.
    const string Compressed = "eNqrVnozo/HN7FYlq2hDHSM909haAE7EBzI=";
    const string Enciphered = "8fJjS1coVp0V9N22LUASyuMi1xjB1pSOQ8YIFlbCS1McNQcakpGL2j3um0cj+zj2";

    /// <summary>
    /// One test below puts a malformed key into the static setting. Without this call the tests
    /// that run after it would fail.
    /// </summary>
    public LogCodecTests() => VorUtil.Configure(TestTables.Key, TestTables.Vector);

    /// <summary>
    /// DecryptLog accepts both forms: the enciphered text, and text that is only compressed and
    /// encoded.
    /// </summary>
    [Fact]
    public void Logs_are_exchanged_with_other_tools()
    {
        Assert.Equal(Json, VorUtil.DecryptLog(Enciphered));
        Assert.Equal(Json, VorUtil.DecryptLog(Compressed));
        Assert.Equal(Enciphered, VorUtil.AesEncrypt(Compressed));
        Assert.Equal("eNoDAAAAAAE=", VorUtil.ZipCompress(""));
    }

    [Fact]
    public void A_battle_log_crosses_to_and_from_Python_zlib_and_OpenSSL()
    {
        var ours = SampleBattles.Read("full").Run(TestTables.Sample()).BattleLog!;
        var json = Runner.DecryptLog(ours);

        var decodedOutside = Inflate(Decipher(ours));
        var decodedHere = VorUtil.DecryptLog(Encipher(Deflate(json)));

        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(json), JsonNode.Parse(decodedOutside)));
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(json), JsonNode.Parse(decodedHere)));
        Assert.Contains("\"battle_data\"", json);
    }

    /// <summary>
    /// The key and the vector are passed as raw hex, so OpenSSL derives nothing from a password and
    /// adds no salt header. The option -A keeps the base64 on one line in both directions.
    /// </summary>
    static string Cipher(string direction, string text) =>
        Tool(
            "openssl",
            [
                "enc",
                direction,
                "-aes-256-cbc",
                "-base64",
                "-A",
                "-K",
                Hex(TestTables.Key),
                "-iv",
                Hex(TestTables.Vector),
            ],
            text
        );

    static string Encipher(string text) => Cipher("-e", text);

    static string Decipher(string text) => Cipher("-d", text);

    /// <summary>
    /// The empty end string keeps a line break out of the output, which would otherwise be
    /// enciphered along with the base64.
    /// </summary>
    static string Deflate(string json) =>
        Tool(
            "python3",
            [
                "-c",
                "import base64, sys, zlib; print(base64.b64encode(zlib.compress(sys.stdin.buffer.read(), 9)).decode(), end='')",
            ],
            json
        );

    static string Inflate(string base64) =>
        Tool(
            "python3",
            [
                "-c",
                "import base64, sys, zlib; sys.stdout.buffer.write(zlib.decompress(base64.b64decode(sys.stdin.buffer.read())))",
            ],
            base64
        );

    /// <summary>
    /// The key bytes are the UTF-8 bytes of the setting's characters; a setting that looks like hex
    /// or base64 is not decoded.
    /// </summary>
    static string Hex(string setting) => Convert.ToHexString(Encoding.UTF8.GetBytes(setting));

    /// <summary>Runs a program on the given standard input, and gives its standard output.</summary>
    static string Tool(string program, string[] arguments, string input)
    {
        // The input encoding is made without a byte order mark, which would otherwise stand before
        // the text and spoil what the program reads.
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardInputEncoding = new UTF8Encoding(false),
            StandardOutputEncoding = Encoding.UTF8,
        };
        using var process = OwnedProcess.Started(start);
        // Both readers start before the input is written. If they started later, a program that
        // fills its output pipe would wait for us while we wait for it to take more input.
        var output = process.StandardOutput.ReadToEndAsync(TestContext.Current.CancellationToken);
        var errors = process.StandardError.ReadToEndAsync(TestContext.Current.CancellationToken);
        process.StandardInput.Write(input);
        // The programs read to the end of their input, so they would never finish if it stayed
        // open.
        process.StandardInput.Close();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} failed: {errors.Result}");
        return output.Result;
    }

    /// <summary>
    /// Zero repeats test the empty text; 20,000 repeats of 14 characters make 280,000, far more
    /// than one small buffer.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(20_000)]
    public void Any_text_comes_back(int repeats)
    {
        var text = string.Concat(Enumerable.Repeat(Json, repeats));

        Assert.Equal(text, VorUtil.DecryptLog(VorUtil.AesEncrypt(VorUtil.ZipCompress(text))));
    }

    /// <summary>
    /// The loop tries each shorter length, from no bytes at all to a stream that lacks only the
    /// last byte of its checksum.
    /// </summary>
    [Fact]
    public void A_cut_off_stream_is_an_error()
    {
        var stream = Convert.FromBase64String(Compressed);

        for (var length = 0; length < stream.Length; length++)
            Assert.Throws<InvalidDataException>(() => Zlib.Decompress(stream[..length]));
    }

    /// <summary>
    /// Encrypting must throw rather than hand back its input, and the message names the setting
    /// without showing its value. Decrypting with the same key does not throw but returns the text
    /// unchanged.
    /// </summary>
    [Fact]
    public void A_malformed_key_fails_by_name_and_never_lets_clear_text_through()
    {
        VorUtil.AES_SecretKey = "hunter2";

        var error = Assert.Throws<InvalidOperationException>(() => VorUtil.AesEncrypt(Json));

        Assert.Contains("AES_SecretKey", error.Message);
        Assert.DoesNotContain("hunter2", error.Message);
        Assert.Equal(Enciphered, VorUtil.AesDecrypt(Enciphered));
    }
}
