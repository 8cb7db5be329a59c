using System.Buffers.Binary;

namespace Vorlund.Sample.Server;

/// <summary>
/// The state's write-ahead journal, looked at before SQLite opens it: SQLite passes over a frame whose checksum fails,
/// and every change after it, without a word. A whole frame of this journal's own salts that fails is damage that
/// can be seen; a frame cut short is a write that a killed server never finished, and lost nothing it had answered.
/// </summary>
internal static class Journal
{
    public const string Suffix = "-wal";
    const string DamagedStem = "state.damaged";
    const int HeaderSize = 32;
    const int FrameHeaderSize = 24;
    const uint BigEndianMagic = 0x377f0683;
    const uint LittleEndianMagic = 0x377f0682;

    /// <summary>Keeps a damaged journal aside, and says so, before the state is opened; SQLite then reads what was whole.</summary>
    public static void KeepAsideIfDamaged(string statePath)
    {
        var path = statePath + Suffix;
        if (!File.Exists(path) || !IsDamaged(File.ReadAllBytes(path)))
            return;
        var aside = FreeName(Path.GetDirectoryName(path)!);
        File.Copy(path, aside);
        Operator.Say(ServerReasons.JournalDamaged, path, Path.GetFileName(aside));
    }

    static bool IsDamaged(byte[] journal)
    {
        if (journal.Length < HeaderSize)
            return false;
        var magic = BinaryPrimitives.ReadUInt32BigEndian(journal);
        if (magic is not (BigEndianMagic or LittleEndianMagic))
            return false;
        var bigEndian = magic == BigEndianMagic;
        var pageSize = (int)BinaryPrimitives.ReadUInt32BigEndian(journal.AsSpan(8));
        var salts = journal.AsSpan(16, 8);
        var (first, second) = Checksum(journal.AsSpan(0, 24), bigEndian, 0, 0);
        if (first != Word(journal, 24) || second != Word(journal, 28))
            return false;
        var frameSize = FrameHeaderSize + pageSize;
        for (var at = HeaderSize; at + frameSize <= journal.Length; at += frameSize)
        {
            var frame = journal.AsSpan(at, frameSize);
            // Frames of an earlier round of the journal, which SQLite writes over from the start.
            if (!frame.Slice(8, 8).SequenceEqual(salts))
                return false;
            (first, second) = Checksum(frame[..8], bigEndian, first, second);
            (first, second) = Checksum(frame[FrameHeaderSize..], bigEndian, first, second);
            if (first != Word(journal, at + 16) || second != Word(journal, at + 20))
                return true;
        }
        return false;
    }

    static uint Word(byte[] bytes, int at) => BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at));

    // SQLite's own sum over pairs of words, in the byte order that the journal's magic names.
    static (uint, uint) Checksum(ReadOnlySpan<byte> data, bool bigEndian, uint first, uint second)
    {
        for (var at = 0; at + 8 <= data.Length; at += 8)
        {
            var (x, y) = bigEndian
                ? (
                    BinaryPrimitives.ReadUInt32BigEndian(data[at..]),
                    BinaryPrimitives.ReadUInt32BigEndian(data[(at + 4)..])
                )
                : (
                    BinaryPrimitives.ReadUInt32LittleEndian(data[at..]),
                    BinaryPrimitives.ReadUInt32LittleEndian(data[(at + 4)..])
                );
            first += x + second;
            second += y + first;
        }
        return (first, second);
    }

    /// <summary>state.damaged.wal, then state.damaged.2.wal, and so on.</summary>
    static string FreeName(string folder)
    {
        for (var number = 1; ; number++)
        {
            var name = Path.Combine(folder, number == 1 ? $"{DamagedStem}.wal" : $"{DamagedStem}.{number}.wal");
            if (!File.Exists(name))
                return name;
        }
    }
}
