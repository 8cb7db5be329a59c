namespace Vorlund.Sample.Server;

/// <summary>
/// The one spelling of an address by which the accounts, the codes and the inbox know it. Mail reaches a mailbox
/// whatever the capitals, so an address typed with other capitals or with spaces round it is the same address.
/// </summary>
internal static class EmailAddress
{
    public static string Key(string email) => email.Trim().ToLowerInvariant();

    public static bool AreSame(string one, string other) => Key(one) == Key(other);
}
