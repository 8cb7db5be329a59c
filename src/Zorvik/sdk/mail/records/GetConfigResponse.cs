namespace Zorvik.Mail.Data;

/// <summary>The remote configuration, as a JSON text.</summary>
public sealed class GetConfigResponse
{
    public string? jsonStr;
}
