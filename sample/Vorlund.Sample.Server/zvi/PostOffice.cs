namespace Vorlund.Sample.Server;

/// <summary>Two text files in place of e-mail. A line of either holds an address and, last, a code.</summary>
internal sealed class PostOffice(string folder)
{
    public const string Address = "codes@vorlund.example";

    string Outbox => Path.Combine(folder, "outbox.txt");
    string Inbox => Path.Combine(folder, "inbox.txt");

    public void Send(string email, string code)
    {
        var line = $"Mail to {email} - your Vorlund code is {code}";
        File.AppendAllLines(Outbox, [line]);
        Console.WriteLine(line);
    }

    public bool HasReceived(string email, string code) =>
        File.Exists(Inbox)
        && File.ReadLines(Inbox)
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Any(words => words.Any(word => EmailAddress.AreSame(word, email)) && words[^1] == code);
}
