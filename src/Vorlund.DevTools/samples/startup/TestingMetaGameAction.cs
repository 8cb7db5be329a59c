using Vorlund.Engine.UI;
using Zorvik.Account;
using Zorvik.Tool.Http;

namespace Zorvik.Initializer.testing;

/// <summary>Starts the SDK, lists the packaged meta-game actions, and can delete the test account.</summary>
public sealed class TestingMetaGameAction : Component
{
    public const string ActionFolder = "ZorvikSDK/InitExample/TestAction";
    const int DeleteTimeOutSeconds = 60;

    public Dropdown actionList = null!;
    public Button sendAction = null!;
    public Button clearAccount = null!;

    readonly List<TestActionJsonObject> configList = [];
    int selectIndex;

    /// <summary>What the send button last picked. There is no meta-game client to take it further.</summary>
    public TestActionJsonObject? PickedAction { get; private set; }

    protected override void OnCreate()
    {
        foreach (var type in SampleStartup.Initializers.Select(SampleStartup.Sdk.GetType).OfType<Type>())
            ZorvikSDKManager.RegisterInitializer(Activator.CreateInstance(type) as ZorvikSDKInitializer);
        SampleStartup.StartAndLogIn();

        ListActions();
        actionList.OnValueChanged.AddListener(index => selectIndex = index);
        actionList.SetValueWithoutNotify(0);
        sendAction.OnClick.AddListener(() => PickedAction = configList.ElementAtOrDefault(selectIndex));
        clearAccount.OnClick.AddListener(DeleteAccount);
    }

    void ListActions()
    {
        actionList.ClearOptions();
        foreach (var file in Directory.GetFiles(Path.Combine(Folders.Content, ActionFolder), "*.json"))
        {
            if (DataConvert.FromJson<TestActionJsonObject>(File.ReadAllText(file)) is not { } action)
                continue;
            configList.Add(action);
            actionList.AddOptions([Path.GetFileName(file)]);
        }
    }

    static void DeleteAccount() =>
        AccountHttpManager.Instance.StartDeleteSend<object>(
            // The id is the account service's, and stays one segment of the path whatever it holds.
            AccountRequestPath.UrlOf("v1/admin/users/" + HttpManagerBase.EscapeURL(ZorvikAccount.UserId)),
            null,
            null,
            DeleteTimeOutSeconds
        );

    /// <summary>The content of one action file.</summary>
    public sealed class TestActionJsonObject
    {
        public string? actionName;
        public Dictionary<string, object?>? actionData;
        public Dictionary<string, object?>? response;
    }
}
