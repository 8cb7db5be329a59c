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
        if (!File.Exists(path) || FindDamage(File.ReadAllBytes(path)) is not var (kept, lost))
            return;
        var aside = Path.GetFileName(FreeName(Path.GetDirectoryName(path)!));
        File.Copy(path, Path.Combine(Path.GetDirectoryName(path)!, aside));
        if (lost <= 1)
            Operator.Say(ServerReasons.JournalDamaged, path, aside);
        else
            Operator.Say(ServerReasons.JournalDamagedWithin, path, $"{kept}", $"{kept + lost}", $"{lost}", aside);
    }

    /// <summary>
    /// Where a whole frame of this round of the journal fails its checksum: the changes committed before it, which
    /// SQLite keeps, and those committed from it on, which SQLite drops with it. Null for a journal without damage.
    /// </summary>
    static (int Kept, int Lost)? FindDamage(byte[] journal)
    {
        if (journal.Length < HeaderSize)
            return null;
        var magic = BinaryPrimitives.ReadUInt32BigEndian(journal);
        if (magic is not (BigEndianMagic or LittleEndianMagic))
            return null;
        var bigEndian = magic == BigEndianMagic;
        var pageSize = (int)BinaryPrimitives.ReadUInt32BigEndian(journal.AsSpan(8));
        var salts = journal.AsSpan(16, 8);
        var (first, second) = Checksum(journal.AsSpan(0, 24), bigEndian, 0, 0);
        if (first != Word(journal, 24) || second != Word(journal, 28))
            return null;
        var frameSize = FrameHeaderSize + pageSize;
        var (kept, lost) = (0, 0);
        var damaged = false;
        // Frames of an earlier round of the journal, which SQLite writes over from the start, end this round.
        for (
            var at = HeaderSize;
            at + frameSize <= journal.Length && journal.AsSpan(at + 8, 8).SequenceEqual(salts);
            at += frameSize
        )
        {
            var frame = journal.AsSpan(at, frameSize);
            if (!damaged)
            {
                (first, second) = Checksum(frame[..8], bigEndian, first, second);
                (first, second) = Checksum(frame[FrameHeaderSize..], bigEndian, first, second);
                damaged = first != Word(journal, at + 16) || second != Word(journal, at + 20);
            }
            // A frame that names the size of the state after it ends a committed change.
            if (Word(journal, at + 4) != 0)
            {
                if (damaged)
                    lost++;
                else
                    kept++;
            }
        }
        return damaged ? (kept, lost) : null;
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
