/*
 * Registers the JSON settings that the service clients read and a set of developer scenes for
 * trying those clients by hand. AddTo is the entry: it adds the settings as text resources, then
 * passes one build method per scene to AddToolScene, which calls it with an empty column to fill.
 * A build method attaches the client's sample component and makes the controls that the component
 * holds in its fields, looks up by name or is bound to. The two tables drive the chat and guild
 * scenes, so a new button there is a new table entry.
 */
using Newtonsoft.Json;
using Zorvik.Account;
using Zorvik.Guild;
using Zorvik.Initializer;
using Zorvik.Initializer.testing;
using Zorvik.Mail;

namespace Vorlund.Sample.Builder;

/// <summary>The scenes that drive the service clients by hand.</summary>
internal sealed class SdkSampleContent : IContentSet
{
    /// <summary>The start-up samples read packaged addresses, so they need "./run serve --port 7420".</summary>
    const string FixedServer = "http://127.0.0.1:7420";

    /// <summary>
    /// Each string is both the caption of a button and the argument its click passes to
    /// SampleInit.OnBtnClick. With nameof, renaming a method there breaks the build instead of
    /// leaving a dead button.
    /// </summary>
    static readonly string[] ChatCalls =
    [
        nameof(SampleInit.Login),
        nameof(SampleInit.GetChannelList),
        nameof(SampleInit.GetChannelMessageList),
        nameof(SampleInit.JoinChannel),
        nameof(SampleInit.AppealMessage),
        nameof(SampleInit.ComplaintMessage),
        nameof(SampleInit.SendMessageTest),
    ];

    // The guild client's test scene finds its buttons by these names, misspellings included; the labels are ours. The
    // last two call nothing.
    static readonly (string Name, string Label)[] GuildCalls =
    [
        ("Creat", "Create"),
        ("Join", "Join"),
        ("Quit", "Quit"),
        ("ApplyJoin", "Apply to join"),
        ("ResurJoin", "Refuse a request"),
        ("Kick", "Remove a member"),
        ("Head", "Hand over"),
        ("memberlist", "Members"),
        ("guildinfo", "Guild info"),
        ("seachGuild", "Search guilds"),
        ("updateinfo", "Update info"),
        ("joinrequest", "Join requests"),
        ("testHtp", "HTTP test"),
    ];

    public void AddTo(ContentBuilder content)
    {
        // The property names of the anonymous objects become the JSON keys, so renaming one
        // changes the resource the client reads. Json.NET writes an enum such as accountType as
        // its number unless a converter is set.
        AddConfig(
            "ZorvikAccountConfig",
            new
            {
                url = FixedServer + "/account",
                netVersion = "1",
                accountType = ZorvikAccountInitializer.AccountType.onlyDefault,
            }
        );
        AddConfig(
            "ZorvikMailConfig",
            new
            {
                url = FixedServer + "/mail",
                netVersion = "1",
                storeChannel = "Desktop",
            }
        );
        AddConfig("ZorvikGuildConfig", new { url = FixedServer + "/guild", netVersion = "1" });
        content.AddToolScene(
            "sdk-start",
            "SDK start-up",
            tool => tool.With<initsample>().Note($"Starts every module and logs in at {FixedServer}.")
        );
        content.AddToolScene("sdk-actions", "Meta-game actions", BuildActions);
        content.AddToolScene("sdk-mail", "Mail client", BuildMail);
        content.AddToolScene("sdk-account", "Account client", BuildAccount);
        content.AddToolScene("sdk-chat", "Guild chat", BuildChat);
        content.AddToolScene("sdk-guild", "Guild client", BuildGuild);
        content.AddToolScene("sdk-console", "Guild console", BuildConsole);

        // The name becomes the last part of the resource path, under the SDK manager's own folder.
        // Serialising sits in a callback, so the JSON is made when the content asks for it, not
        // while AddTo runs.
        void AddConfig(string name, object config) =>
            content.AddTextResource(
                $"{Zorvik.ZorvikSDKManager.defaultFolder}/{name}",
                () => JsonConvert.SerializeObject(config)
            );
    }

    static void BuildActions(Widget tool) =>
        tool.With<TestingMetaGameAction>(sample =>
        {
            sample.actionList = tool.PlainDropdown("Actions");
            // The count only sizes the grid and must follow the buttons made below: two buttons in
            // two columns take one row.
            var buttons = tool.ButtonGrid("Buttons", 2, columns: 2);
            sample.sendAction = buttons.PlainButton("Send");
            // The object is named "Delete", while the second argument is only what the player
            // reads.
            sample.clearAccount = buttons.PlainButton("Delete", "Delete the account", ButtonColor.Red);
        });

    static void BuildMail(Widget tool) =>
        tool.With<SampleMail>(sample =>
        {
            // Seven buttons in the default three columns need three rows, the last holding one
            // button. Adding a button means raising this number, or the grid's height falls short
            // once the rows are full.
            var buttons = tool.ButtonGrid("Buttons", 7);
            sample.list = buttons.PlainButton("List");
            sample.reward = buttons.PlainButton("Claim");
            sample.mark = buttons.PlainButton("Mark", "Mark as read");
            sample.btnDelete = buttons.PlainButton("Delete");
            sample.gglist = buttons.PlainButton("Notices");
            sample.ggmark = buttons.PlainButton("MarkNotice", "Mark a notice");
            sample.config = buttons.PlainButton("Config");
        });

    static void BuildAccount(Widget tool) =>
        tool.With<AccountSample>(sample =>
        {
            // Five buttons fill two rows of three, with one cell free.
            var buttons = tool.ButtonGrid("Buttons", 5);
            sample.btn1 = buttons.PlainButton("Login");
            sample.btn2 = buttons.PlainButton("Spare", color: ButtonColor.Night);
            sample.btn3 = buttons.PlainButton("Token");
            sample.btn4 = buttons.PlainButton("Signature");
            sample.btn5 = buttons.PlainButton("Bind", "Bind e-mail");
        });

    static void BuildChat(Widget tool)
    {
        // The component has to exist before the buttons, because each click is bound to this very
        // instance.
        var sample = tool.With<SDKInitTest>().With<SampleInit>().Get<SampleInit>();
        // Seven calls in two columns give four rows; the count follows the table by itself.
        var buttons = tool.ButtonGrid("Buttons", ChatCalls.Length, columns: 2);
        foreach (var call in ChatCalls)
            buttons.PlainButton(call).OnClick.Bind(sample.OnBtnClick, call);
    }

    static void BuildGuild(Widget tool)
    {
        // Thirteen entries in three columns give five rows, with two cells left over.
        var buttons = tool.ButtonGrid("Buttons", GuildCalls.Length);
        foreach (var (name, label) in GuildCalls)
            buttons.PlainButton(name, label);
        // No click is bound here. The component gets the grid that holds the buttons, and it is
        // attached once they all exist, so they can be found from the start.
        tool.With<TestGuildSDK>(sample => sample.testBtnPlan = buttons.Rect);
    }

    /// <summary>
    /// The widget is a column already; this call passes a gap of 12 for the console's long list of
    /// rows.
    /// </summary>
    static void BuildConsole(Widget tool) =>
        tool.AsColumn(gap: 12)
            .With<TestCommandUI>(console =>
            {
                console.urlInputField = tool.NamedInput("Address");
                console.imidInputField = tool.NamedInput("Chat app", "1");
                console.userInputField = tool.NamedInput("User");
                console.transIdInput = tool.NamedInput("Transaction", "1");
                console.versionInput = tool.NamedInput("Version", "60");
                // PlainDropdown adds no options, so both lists leave here empty.
                console.moduleDrop = tool.PlainDropdown("Module");
                console.methodDrop = tool.PlainDropdown("Operation");
                console.jsonDataInputField = tool.PlainInput("Parameters", "Parameters as JSON");
                var buttons = tool.ButtonGrid("Buttons", 3);
                console.initBtn = buttons.PlainButton("Init", "Set up");
                console.showLog = buttons.PlainButton("ShowLog", "Show or hide log");
                // The log panel is a sibling of the tool column, made by AddToolScene before it
                // calls the build method. The lookup depends on that order and on the name "Log";
                // the exclamation mark only quiets the compiler, so a missing panel would fail
                // here.
                console.LogView = tool.Rect.Parent!.Find("Log")!.SceneObject;
                console.sendbutton = buttons.PlainButton("Send", color: ButtonColor.Gold);
            });
}
