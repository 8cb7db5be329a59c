namespace Zorvik.Initializer;

#pragma warning disable CS8981 // Scenes know the component by this name.

/// <summary>Starts the SDK's modules by their class names, and logs in.</summary>
public sealed class initsample : Component
{
    static readonly string[] Initializers =
    [
        .. SampleStartup.Initializers,
        "Zorvik.GameCore.ZorvikGameCoreInitializer",
        "Zorvik.Push.ZorvikPushInitializer",
    ];

    protected override void OnStart()
    {
        foreach (var name in Initializers)
            ZorvikSDKManager.RegisterInitializer(SampleStartup.Sdk, name);
        SampleStartup.StartAndLogIn();
    }

    /// <summary>The shape of a meta-game action.</summary>
    public sealed class testAction
    {
        public string UserId = "test-id";
        public string UserName = "test-name";
    }
}
