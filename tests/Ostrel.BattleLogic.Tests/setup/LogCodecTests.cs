namespace Ostrel.BattleLogic.Tests;

public sealed class LogCodecTests
{
    const string Json = """{"영웅":[1,2.5]}""";

    // Made with Python's zlib, and then with OpenSSL.
    const string Compressed = "eNqrVnozo/HN7FYlq2hDHSM909haAE7EBzI=";
    const string Enciphered = "8fJjS1coVp0V9N22LUASyuMi1xjB1pSOQ8YIFlbCS1McNQcakpGL2j3um0cj+zj2";

    public LogCodecTests() => VorUtil.Configure(TestTables.Key, TestTables.Vector);

    [Fact]
    public void Logs_are_exchanged_with_other_tools()
    {
        Assert.Equal(Json, VorUtil.DecryptLog(Enciphered));
        Assert.Equal(Json, VorUtil.DecryptLog(Compressed));
        Assert.Equal(Enciphered, VorUtil.AesEncrypt(Compressed));
        Assert.Equal("eNoDAAAAAAE=", VorUtil.ZipCompress(""));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20_000)]
    public void Any_text_comes_back(int repeats)
    {
        var text = string.Concat(Enumerable.Repeat(Json, repeats));

        Assert.Equal(text, VorUtil.DecryptLog(VorUtil.AesEncrypt(VorUtil.ZipCompress(text))));
    }

    [Fact]
    public void A_cut_off_stream_is_an_error()
    {
        var stream = Convert.FromBase64String(Compressed);

        for (var length = 0; length < stream.Length; length++)
            Assert.Throws<InvalidDataException>(() => Zlib.Decompress(stream[..length]));
    }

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
