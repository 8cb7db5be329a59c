namespace Vorlund.Engine;

/// <summary>The service through which servers reach the device. Its events and tasks may come on any thread.</summary>
public interface IPushMessaging
{
    event Action<string>? TokenReceived;
    event Action<PushMessage>? MessageReceived;

    Task RequestPermissionAsync();

    Task<string> GetTokenAsync();

    Task SubscribeAsync(string topic);

    Task UnsubscribeAsync(string topic);
}
