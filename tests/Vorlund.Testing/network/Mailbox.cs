namespace Vorlund.Testing;

/// <summary>A player's e-mail, as the local server with this data folder keeps it. Mail comes whatever the capitals.</summary>
public sealed class Mailbox(string serverDataFolder, string address)
{
    public string LastCode =>
        File.ReadLines(PathOf("outbox.txt"))
            .Last(line => line.Contains(address.Trim(), StringComparison.OrdinalIgnoreCase))
            .Split(' ')[^1];

    public void Send(string code) => File.AppendAllLines(PathOf("inbox.txt"), [$"{address} {code}"]);

    string PathOf(string file) => Path.Combine(serverDataFolder, "server", file);
}
