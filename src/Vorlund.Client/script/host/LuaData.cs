using System.Buffers.Binary;
using System.IO.Hashing;
using Newtonsoft.Json;
using Zorvik;

namespace Vorlund.Client;

/// <summary>The script manifest: every script file with its check value.</summary>
public sealed class LuaData
{
    public List<LuaScriptData> datas = [];

    /// <summary>Null when the text is no manifest, or names a file outside the scripts' folder.</summary>
    internal static LuaData? Parse(string json)
    {
        try
        {
            var manifest = JsonConvert.DeserializeObject<LuaData>(json, ExactKeys.Settings());
            return manifest?.datas?.TrueForAll(entry => SafePath.IsInside(entry?.file_name)) == true ? manifest : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The names of the files that <paramref name="held"/> lacks or has in another form.</summary>
    internal IEnumerable<string> ChangedSince(LuaData? held) =>
        datas.Where(entry => held?.datas.Contains(entry) != true).Select(entry => entry.file_name).Distinct();
}

/// <summary>One file of the script manifest.</summary>
public sealed record LuaScriptData
{
    public string file_name = "";
    public uint file_crc;

    /// <summary>The manifest holds the CRC-32 with its bytes in reverse order.</summary>
    public static uint CheckValueOf(ReadOnlySpan<byte> file) =>
        BinaryPrimitives.ReverseEndianness(Crc32.HashToUInt32(file));
}
