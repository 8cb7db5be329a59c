/*
 * Covers the text helpers of Lang and VorUtil: Korean particles, translation fallbacks, colour
 * tags, number formats, the cipher and file reads. Most tests compare literal inputs with literal
 * outputs, so a changed rounding or fallback shows up as a changed string. The fixture starts a
 * TablesHost for each test, because translation needs tables and the cipher needs installed keys.
 */
namespace Vorlund.Client.Tests;

public sealed class TextTests : IDisposable
{
    readonly TablesHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A particle after a dot is adjusted only behind a closing brace, which is why the first "끝.이"
    /// stays. The choice goes by whether the word ends in a consonant, looking past the full-width
    /// mark in "책！". The text "3" is read aloud in Korean, but the number 3 is left alone, dot
    /// included.
    /// </summary>
    [Theory]
    [InlineData("{0}.를 보다", "책", "책을 보다")]
    [InlineData("{0}.을 보다", "나무", "나무를 보다")]
    [InlineData("{0}.으로", "나무", "나무로")]
    [InlineData("{0}.로", "책！", "책！으로")]
    [InlineData("{0}.가", "3", "3이")]
    [InlineData("{0}.을", 3, "3.을")]
    [InlineData("끝.이 {0}.이", "나무", "끝.이 나무가")]
    [InlineData("{x}.은", "나무", "{x}는")]
    public void A_particle_suits_the_word_before_it(string text, object word, string shown) =>
        Assert.Equal(shown, Lang.FormatK(text, word));

    [Fact]
    public void A_text_falls_back_to_English_and_then_to_its_key()
    {
        Lang.LanguageType = SystemLanguage.Korean;
        // The Korean cell is empty, so English is used. In this verbatim string the \n is two
        // characters and the braces are full-width; the text shown must have a real line break and
        // a filled placeholder.
        game.Load(@"Language: k,, / mst_lang_key,en,ko / hello,Hello\n｛0｝,");

        Assert.Equal("Hello\nAda", Lang.Trans("hello", "Ada"));
        // A missing key gives a visible notice when asked without arguments, the bare key with
        // them, and nothing from TransToVoid.
        Assert.Equal(
            ["Not Found [gone]", "gone", ""],
            [Lang.Trans("gone"), Lang.Trans("gone", 1), Lang.TransToVoid("gone")]
        );
    }

    /// <summary>
    /// A new colour closes the one before it, and the end of the text closes the last. Nine digits
    /// are three decimal channels, so 255000000 is 255, 0, 0, or FF0000. Brackets that hold no
    /// colour stay as written.
    /// </summary>
    [Theory]
    [InlineData("[FF0000]a[00FF00]b", "<color=#FF0000>a</color><color=#00FF00>b</color>")]
    [InlineData("[255000000]x[-]y", "<color=#FF0000>x</color>y")]
    [InlineData("[plain!] [", "[plain!] [")]
    public void Colour_tags_become_markup(string text, string markup) =>
        Assert.Equal(markup, VorUtil.ConvertColorString(ref text));

    [Fact]
    public void A_script_that_passes_no_text_gets_no_text_back_from_the_colour_tags()
    {
        string? nothing = null;

        Assert.Null(VorUtil.ConvertColorString(ref nothing!));
        Assert.Null(nothing);
    }

    [Fact]
    public void Numbers_times_and_prices_are_written_for_the_player()
    {
        // Five digits are still written out; from there the number is cut to its unit, so 123456
        // gives 123K.
        Assert.Equal(
            ["99,999", "123K", "150B", "-3"],
            new[] { 99999, 123456, 1.5e11, -2.5 }.Select(number => VorUtil.ConvertShortNumber(number))
        );
        // The extra digits are cut, not rounded: 123.456 becomes 123.45.
        Assert.Equal("123.45K", VorUtil.ConvertShortNumber(123456, includeEx: true));
        // Hundredths are rounded before the split into units, so 3599.999 carries all the way to
        // one hour instead of showing 60 seconds.
        Assert.Equal(
            ["00:00:02.00", "01:00:00.00", "00:01:01.25"],
            new[] { 1.996, 3599.999, 61.25 }.Select(VorUtil.ConvertTimeToMilliSecond)
        );
        // The unit changes just past half of the next one: 512 stays in bytes, while 513 / 1024 is
        // written as 0.5KB.
        Assert.Equal(["512.0Bytes", "0.5KB", "1.0MB"], new double[] { 512, 513, 1048576 }.Select(VorUtil.ByteToString));
        // Prices in different currencies are not added and the first stays; a price without a sign
        // takes the other's.
        Assert.Equal(
            ["€5", "$7", "$1,234.5"],
            [VorUtil.AddPrice("€5", "$5"), VorUtil.AddPrice("5", "$2"), VorUtil.AddPrice("$1,200", "$34.5")]
        );
        Assert.Equal(86400, VorUtil.ConvertStringToUtcTime("1970-01-02T00:00:00Z"));
        Assert.Equal(["1,234", "15.5%"], [DataMgr.GetStatValue(1, 1234.9), DataMgr.GetStatValue(5, 0.155)]);
    }

    [Fact]
    public void The_cipher_is_the_battle_librarys_and_never_passes_clear_text_as_enciphered()
    {
        // Enciphered by the client and deciphered by the battle library, so the two must agree on
        // key and format.
        Assert.Equal("비밀", Ostrel.BattleLogic.VorUtil.AesDecrypt(VorUtil.AesEncrypt("비밀")));
        Assert.Equal("id,name", VorUtil.AesDecrypt("id,name"));

        // Ends the fixture's game early to start a host without keys. The fixture disposes of it
        // again after the test, so a second Dispose has to be harmless.
        game.Dispose();
        using var withoutKeys = new TestHost();
        Assert.Contains(
            "AES_SecretKey",
            Assert.Throws<InvalidOperationException>(() => VorUtil.AesEncrypt("secret")).Message
        );
    }

    [Fact]
    public void More_distinct_numbers_than_there_are_cannot_be_drawn()
    {
        // Both ends of the range can be drawn, so three numbers from 1 to 3 are all of them, in
        // any order.
        Assert.Equal([1, 2, 3], VorUtil.GetRandomArray(3, 1, 3).Order());
        Assert.Throws<ArgumentOutOfRangeException>(() => VorUtil.GetRandomArray(4, 1, 3));
    }

    [Fact]
    public void The_cipher_takes_back_what_it_gave_and_leaves_anything_else_alone()
    {
        foreach (var text in new[] { "", "0123456789abcdef", "a\U0001F600b" })
            Assert.Equal(text, VorUtil.AesDecrypt(VorUtil.AesEncrypt(text)));
        // Padding adds a whole block to a full one: empty text makes 16 bytes, or 24 Base64
        // characters, and 16 characters make 32 bytes, or 44.
        Assert.Equal([24, 44], new[] { "", "0123456789abcdef" }.Select(text => VorUtil.AesEncrypt(text).Length));
        Assert.Equal("table", VorUtil.AesDecrypt(VorUtil.AesEncrypt("table") + "\r\n"));
        // These fail at different stages: no Base64, too short for a block, and a whole block that
        // does not decipher. Each comes back unchanged.
        foreach (var text in new[] { "", "a?b", "AAAA", "AAAAAAAAAAAAAAAAAAAAAA==" })
            Assert.Equal(text, VorUtil.AesDecrypt(text));
    }

    [Fact]
    public void Texts_are_scrambled_hashed_read_and_measured()
    {
        Assert.Equal("", VorUtil.Xor(""));
        Assert.Equal("hello, world", VorUtil.Xor(VorUtil.Xor("hello, world")));
        // The twelfth character is scrambled like the first, so the key starts over after 11
        // characters.
        Assert.Equal(VorUtil.Xor("a"), VorUtil.Xor("aaaaaaaaaaaa")[11..]);
        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", VorUtil.GetMD5Hash(""));
        // One ASCII letter and one Hangul syllable: 1 + 2 in the custom count, 1 + 3 in UTF-8, 2 +
        // 2 in UTF-16.
        Assert.Equal(
            [3, 4, 4, 4],
            new Func<string, int>[]
            {
                VorUtil.GetStringByteSizeToCustom,
                VorUtil.GetStringByteSizeToUTF8,
                VorUtil.GetStringByteSizeToUnicode,
                VorUtil.GetStringByteSize,
            }.Select(size => size("a\uD55C"))
        );

        using var folder = new TemporaryFolder();
        var path = folder.Write("lines.txt", "a\r\nb\r\n");
        Assert.Equal("a\nb", VorUtil.ShareFileRead(path));
        Assert.Equal("a\r\nb\r\n", VorUtil.SafeReadAllLines(path));
        // The holder may write, so a reader gets in only if it shares writing too, as
        // ShareFileRead does.
        using (File.Open(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite))
        {
            Assert.Equal("a\nb", VorUtil.ShareFileRead(path));
            Assert.Throws<IOException>(() => VorUtil.SafeReadAllLines(path));
        }
    }

    // The game, its server and the battle command read the same tables at once, and the command reads them without
    // sharing: neither kind of read may fail for the other's moment with the file.
    [Theory]
    [InlineData(FileShare.Read, FileShare.None)]
    [InlineData(FileShare.None, FileShare.Read)]
    public void A_read_that_meets_another_program_s_read_of_the_moment_waits_for_it(FileShare held, FileShare asked)
    {
        using var folder = new TemporaryFolder();
        var path = folder.Write("Mission.csv", "key,\r\nid\r\n1\r\n");
        var reader = File.Open(path, FileMode.Open, FileAccess.Read, held);
        var letGo = new Thread(() =>
        {
            Thread.Sleep(200);
            reader.Dispose();
        });
        letGo.Start();

        Assert.Equal("key,\r\nid\r\n1\r\n", Ostrel.BattleLogic.VorUtil.ReadWhole(path, asked));
        letGo.Join();
    }
}
