using System.Text;

namespace Vorlund.Engine;

/// <summary>Writes files all or nothing: a kill leaves the old contents or the new, never a part.</summary>
public static class AtomicFile
{
    public static void WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Replaces the file, making its folder when that is missing.</summary>
    public static void WriteBytes(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false)
    {
        using var draft = new FileDraft(path, ownerOnly);
        draft.Stream.Write(bytes);
        draft.Commit();
    }
}
