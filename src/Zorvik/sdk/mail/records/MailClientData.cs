namespace Zorvik.Mail.Data;

/// <summary>What a request says about the device and the app, in the order in which it was added.</summary>
public sealed class MailClientData(IEnumerable<KeyValuePair<string, object?>> entries)
    : OrderedDictionary<string, object?>(entries);
