namespace Vorlund.Engine;

/// <summary>Copied text. It stays inside the process until a host connects the system's clipboard.</summary>
public static class Clipboard
{
    static Func<string> read = () => "";
    static Action<string>? write;

    public static string Text
    {
        get => read();
        set
        {
            if (write != null)
                write(value);
            else
                read = () => value;
        }
    }

    public static void Connect(Func<string> readSystem, Action<string> writeSystem) =>
        (read, write) = (readSystem, writeSystem);

    internal static void Reset() => (read, write) = (() => "", null);
}
