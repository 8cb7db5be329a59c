namespace Zorvik.Mail.Data;

/// <summary>The base of every request body, and the whole body of the reading calls.</summary>
public class MailRequest
{
    public string? userId = "";
    public MailClientData? clientData;
}
