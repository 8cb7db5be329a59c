/*
 * Turns a function name into an address by joining two views of the window library: where the
 * running process has it mapped, and what its file on disk lists. Find takes the address of one
 * exported function, MappedFile leads from that address to the file and its base, and SymbolValues
 * reads the file's offsets for both names. Nothing is cached here, so each call that gets that far
 * reads the whole file again.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace Vorlund.Engine.Desktop;

/// <summary>
/// Finds functions that the window library holds but does not export, by the symbol table of its loaded file. Only
/// 64-bit ELF files on Linux are read; anywhere else, and wherever the table does not agree with an exported
/// function's real address, nothing is found.
/// </summary>
internal static class WindowLibrarySymbols
{
    const string KnownExport = nameof(Raylib.GetWindowHandle);
    /// <summary>
    /// The section type of the full table, which lists unexported functions too; the table for
    /// dynamic linking has another type and is skipped.
    /// </summary>
    const uint SymbolTable = 2;
    const int SectionHeaderSize = 64;
    const int SymbolSize = 24;

    static ReadOnlySpan<byte> ElfMagic => [0x7F, (byte)'E', (byte)'L', (byte)'F'];

    /// <summary>The function's address in this process, or null.</summary>
    public static nint? Find(string name)
    {
        if (!OperatingSystem.IsLinux() || !BitConverter.IsLittleEndian)
            return null;
        try
        {
            if (
                !NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
                || !NativeLibrary.TryGetExport(library, KnownExport, out var known)
                || MappedFile(known) is not var (path, start)
            )
                return null;
            var values = SymbolValues(File.ReadAllBytes(path), [KnownExport, name]);
            // A symbol's value counts from the library's base. With the base at 0x7000 and a value
            // of 0x120, the export must lie at 0x7120; otherwise the other value cannot be relied
            // on and null is returned.
            return
                values.TryGetValue(KnownExport, out var knownValue)
                && start + (nint)knownValue == known
                && values.TryGetValue(name, out var value)
                ? start + (nint)value
                : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // A slice outside a cut-off or malformed file throws an ArgumentOutOfRangeException,
            // which is an ArgumentException, so it ends here too.
            return null;
        }
    }

    /// <summary>The file mapped at this address, and where its first byte is mapped.</summary>
    static (string Path, nint Start)? MappedFile(nint address)
    {
        var lines = File.ReadAllLines("/proc/self/maps");
        // Lines that Parse rejects are null, and comparing null with an address gives false, so
        // they never match.
        var path = lines.Select(Parse).FirstOrDefault(map => map?.Start <= address && address < map?.End)?.Path;
        // A library is mapped in several pieces; the one at file offset 0 gives the base, while
        // the address usually falls in a later piece.
        var first = lines.Select(Parse).FirstOrDefault(map => map?.Path == path && map?.Offset == 0);
        return path is null || first is null ? null : (path, first.Value.Start);

        static (nint Start, nint End, long Offset, string Path)? Parse(string line)
        {
            // The limit of six keeps a path with spaces whole in the last field; anonymous memory
            // and entries such as [heap] are turned away below.
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6 || !fields[5].StartsWith('/'))
                return null;
            var range = fields[0].Split('-');
            return (Hex(range[0]), Hex(range[1]), long.Parse(fields[2], NumberStyles.HexNumber), fields[5].Trim());
        }

        static nint Hex(string digits) => (nint)long.Parse(digits, NumberStyles.HexNumber);
    }

    /// <summary>The values of the named symbols in the file's full symbol table.</summary>
    static Dictionary<string, ulong> SymbolValues(byte[] file, string[] names)
    {
        var values = new Dictionary<string, ulong>();
        var image = file.AsSpan();
        if (image.Length < SectionHeaderSize || !image[..4].SequenceEqual(ElfMagic) || image[4] != 2)
            return values;
        var sections = (int)BinaryPrimitives.ReadUInt64LittleEndian(image[0x28..]);
        var count = BinaryPrimitives.ReadUInt16LittleEndian(image[0x3C..]);
        for (var index = 0; index < count; index++)
        {
            var header = image.Slice(sections + index * SectionHeaderSize, SectionHeaderSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable)
                continue;
            var symbols = image.Slice(
                (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]),
                (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..])
            );
            // The link field holds the index of the section with this table's names.
            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            var stringsHeader = image.Slice(sections + link * SectionHeaderSize, SectionHeaderSize);
            var strings = image.Slice(
                (int)BinaryPrimitives.ReadUInt64LittleEndian(stringsHeader[0x18..]),
                (int)BinaryPrimitives.ReadUInt64LittleEndian(stringsHeader[0x20..])
            );
            for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.Slice(at, SymbolSize);
                var text = strings[(int)BinaryPrimitives.ReadUInt32LittleEndian(symbol)..];
                var name = Encoding.ASCII.GetString(text[..text.IndexOf((byte)0)]);
                // The first entry of a name wins, as local functions may share one.
                if (names.Contains(name))
                    values.TryAdd(name, BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]));
            }
        }
        return values;
    }
}
