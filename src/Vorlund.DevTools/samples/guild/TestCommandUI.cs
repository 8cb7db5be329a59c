/*
 * Calls methods of the guild client's modules, picked by reflection, with arguments typed as JSON.
 * OnStart restores the saved inputs and logs in for a token; InitSDK then builds the client and
 * fills the module list, and SelectModule fills the method list from the chosen module.
 * SendCommand hands the chosen pair and the parsed JSON to the client. The inputs and the running
 * transaction id live in initData, which is written to the file after each initialisation and each
 * command.
 */
using System.Reflection;
using Newtonsoft.Json.Linq;
using Vorlund.DevTools;
using Vorlund.Engine.UI;
using Zorvik.Guild.Data;
using Zorvik.Guild.Module;

namespace Zorvik.Guild;

/// <summary>
/// A console that calls any operation of the guild client with parameters given as JSON, and remembers
/// its inputs. It bears the access token of this device's player, whose id fills an empty user input.
/// </summary>
public sealed class TestCommandUI : Component
{
    const int NoChoice = -1;

    /// <summary>
    /// JSON nested in strings: actionData is a string that holds JSON, and its userDesc is another
    /// one inside that. The raw literal passes the backslashes on unchanged, and each parse removes
    /// one level of them.
    /// </summary>
    const string SampleAction = """
        {"actionType":101,"guildId":"test-guild","userId":"test-user","actionData":"{\"info\":{\"cumulativeIndividualScore\":0,\"cumulativePersonalContribution\":0,\"curWeekPraiseNum\":0,\"engagementPoints\":0,\"individualScore\":0,\"joinGuildTime\":0,\"joinedGuildCount\":1,\"loginTime\":0,\"permissionLevel\":0,\"personalContribution\":0,\"praiseNum\":0,\"userDesc\":\"{\\\"head_frame\\\":1,\\\"stage_level\\\":1}\",\"userIcon\":\"1\",\"userId\":\"test-user\",\"userName\":\"Tester\"},\"name\":\"Tester\"}"}
        """;

    public InputField jsonDataInputField = null!;
    public InputField imidInputField = null!;
    public InputField urlInputField = null!;
    public InputField userInputField = null!;
    public InputField transIdInput = null!;
    public InputField versionInput = null!;
    public Button sendbutton = null!;
    public Button initBtn = null!;
    public Button showLog = null!;
    public SceneObject LogView = null!;
    public Dropdown moduleDrop = null!;
    public Dropdown methodDrop = null!;
    public string datafile = "initData.txt";

    readonly InitData initData = new();
    /// <summary>
    /// Null until the login succeeds. It is not part of InitData, so it does not reach the file.
    /// </summary>
    string? accessToken;
    List<GuildModuleBase> moduleList = [];
    MethodInfo[] methodList = [];
    int selectModuleIndex;
    int selectMethodIndex;

    string pathFile => $"{Folders.Data}/{datafile}";

    protected override void OnCreate()
    {
        // Runs before the listeners are added, so a sample that fails to parse would leave the
        // buttons without effect.
        CheckJson();
        showLog.OnClick.AddListener(OnShowLogClick);
        sendbutton.OnClick.AddListener(SendCommand);
        initBtn.OnClick.AddListener(InitSDKClick);
        moduleDrop.OnValueChanged.AddListener(SelectModule);
        methodDrop.OnValueChanged.AddListener(SelectMethod);
    }

    protected override void OnStart()
    {
        // Comes before the login, whose callback fills the user input just when the saved inputs
        // left it empty.
        ShowSavedInputs();
        SampleLogin.Start(
            this,
            account =>
            {
                if (account is null)
                    return;
                accessToken = account.accessToken;
                if (userInputField.OrNull() is not null && userInputField.Text.Length == 0)
                    userInputField.Text = SampleLogin.PlayerOf(account);
            }
        );
    }

    void ShowSavedInputs()
    {
        if (!File.Exists(pathFile))
        {
            // Without a file the data flows the other way, from the controls into initData. A text
            // that is no number counts as 0, which makes the next id "1".
            ReadInputs(int.TryParse(transIdInput.Text, out var transId) ? transId : 0);
            return;
        }
        initData.FromJson(File.ReadAllText(pathFile));
        imidInputField.Text = initData.imid;
        userInputField.Text = initData.userId;
        urlInputField.Text = initData.guildUrl;
        transIdInput.Text = initData.startTransId.ToString();
        versionInput.Text = initData.netVersion;
    }

    public void OnShowLogClick() => LogView.SetActive(!LogView.ActiveSelf);

    public void InitSDKClick()
    {
        InitSDK();
        // Skipped when InitSDK throws, so a malformed app id is not saved.
        SaveData();
    }

    /// <exception cref="FormatException">The chat app's id is no number; the client is then left torn down.</exception>
    public void InitSDK()
    {
        GuildSDKManager.UnInit();
        var settings = new GuildSettingSetData
        {
            UserID = userInputField.Text,
            IMAppID = long.Parse(imidInputField.Text),
            Version = versionInput.Text,
        };
        GuildSDKManager.IMLogLev = IMLogLevel.imLog_Test;
        GuildSDKManager.CreatTransIdDelgate = GetTransId;
        // Removing first keeps a single subscription however often the client is initialised;
        // removing an absent handler does nothing.
        GuildSDKManager.OnReciveEvent -= OnReciveMessageEvent;
        GuildSDKManager.OnReciveEvent += OnReciveMessageEvent;
        GuildSDKManager.SetGuildServerUrl(urlInputField.Text);
        GuildSDKManager.InitSDK(settings);
        GuildSDKManager.Setting.UpdateToken(accessToken);

        moduleList = GuildSDKManager.GetModuleList();
        Refill(moduleDrop, moduleList.Select(module => module.type.ToString()));
        // Called directly because Refill does not notify. It indexes the list, so an empty module
        // list throws here.
        SelectModule(0);
    }

    public void SelectModule(int pIndex)
    {
        selectModuleIndex = pIndex;
        // Inherited methods and property accessors are listed too, for instance as ToString(0).
        // The options keep this array's order, so an option's index is the method's index.
        methodList = moduleList[pIndex].GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance);
        Refill(methodDrop, methodList.Select(method => $"{method.Name}({method.GetParameters().Length})"));
        selectMethodIndex = 0;
    }

    public void SelectMethod(int pIndex) => selectMethodIndex = pIndex;

    public void SendCommand()
    {
        // Before initialisation both lists are empty and ElementAtOrDefault yields null instead of
        // throwing.
        GuildSDKManager.SendCommand(
            moduleList.ElementAtOrDefault(selectModuleIndex),
            methodList.ElementAtOrDefault(selectMethodIndex),
            DataConvert.FromJson<Dictionary<string, object?>>(jsonDataInputField.Text)
        );
        // The counter may have moved on through GetTransId. SaveData reads the input back into it,
        // so without this line the old number would return and ids would repeat.
        transIdInput.Text = initData.startTransId.ToString();
        SaveData();
    }

    public void SaveData() =>
        Guard.Run(() =>
        {
            // Parsed before ReadInputs runs, so a text that is no number leaves both initData and
            // the file as they were.
            ReadInputs(int.Parse(transIdInput.Text));
            AtomicFile.WriteText(pathFile, initData.ToJson()!);
        });

    public string GetTransId() => (++initData.startTransId).ToString();

    void ReadInputs(int transId)
    {
        initData.imid = imidInputField.Text;
        initData.userId = userInputField.Text;
        initData.guildUrl = urlInputField.Text;
        initData.startTransId = transId;
        initData.netVersion = versionInput.Text;
    }

    static void Refill(Dropdown list, IEnumerable<string> options)
    {
        list.ClearOptions();
        list.AddOptions(options);
        // Notifying would send -1 to SelectModule, which would index the list with it. The list
        // shows no choice, yet the selected index is 0, so sending at once uses the first entry.
        list.SetValueWithoutNotify(NoChoice);
        list.CaptionText?.Content = "";
    }

    static void CheckJson()
    {
        GuildDLog.Log(
            new IMUserProfile
            {
                nickName = "223",
                faceIcon = "332",
                customData = "",
            }.ToJson()
        );
        var message = JObject.Parse(SampleAction);
        GuildDLog.Log(message);
        GuildSampleLog.Json(message.ToObject<ActionData>());
    }

    static void OnReciveMessageEvent(MesssageEventBase pMsg)
    {
        GuildSampleLog.Event(pMsg);
        if (GuildSampleLog.ActionIn(pMsg) is { } action)
            OnActionRec(action);
    }

    static void OnActionRec(ActionData action)
    {
        GuildSampleLog.Json(action);
        // This kind is logged a second time as its bare text, without the escaping that JSON adds.
        if (action.actionType == ActionType.fixedChatContent)
            Log.Info(action.actionData);
    }

    /// <summary>The console's inputs, as its file keeps them.</summary>
    public sealed class InitData : BaseData
    {
        public string imid = "";
        public string userId = "";
        public string guildUrl = "";
        /// <summary>
        /// The last id given out, not the next: from 1, GetTransId returns "2".
        /// </summary>
        public int startTransId = 1;
        public string netVersion = "60";
    }
}
