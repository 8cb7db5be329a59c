namespace Vorlund.Sample.Server;

/// <summary>How the server was asked to run.</summary>
/// <param name="Port">0 for a free one.</param>
/// <param name="IsAttached">End when standard input closes.</param>
internal sealed record ServerOptions(string DataFolder, int Port, bool IsAttached)
{
    public string StateFolder => Path.Combine(DataFolder, "server");
}
