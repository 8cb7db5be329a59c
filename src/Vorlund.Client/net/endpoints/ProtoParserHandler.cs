using System.Globalization;
using Vorlund.Engine.Lua;

namespace Vorlund.Client;

/// <summary>
/// The game server's operations, one method each. By the time a callback runs, the reply's user data has been written
/// into the player's state. Every callback is optional; where there is none for failures, only the transport's popup tells.
/// </summary>
public sealed partial class ProtoParserHandler
{
    const string RefreshPath = "/user/get_data.php";
    const int Succeeded = 0;

    static ProtoParserHandler? _instance;

    Proto.UserDataRes? _userDataRes;
    LuaEnv? _luaEnv;

    static ProtoParserHandler() => StaticState.OnReset(() => _instance = null);

    public static ProtoParserHandler Instance => _instance ??= new();

    static UserData Player => UserData.Instance;

    /// <summary>Binds a successful reply, right before its success handler runs.</summary>
    /// <remarks>A reply without a message binds none, so that no handler reads the last request's.</remarks>
    public void Init(NetworkHandler networkHandler) =>
        _userDataRes = networkHandler.UserDataRes = networkHandler.ProtoResponse?.Data;

    public void InitLua(LuaEnv luaEnv) => _luaEnv = luaEnv;

    static string UserPath(string rest) => $"/v2/users/{Text(Player.Usid)}/{rest}";

    static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>A list that a script left out counts as empty.</summary>
    static IEnumerable<TMessage> Each<T, TMessage>(IEnumerable<T>? items, Func<T, TMessage> convert) =>
        (items ?? []).Select(convert);

    static void CheckRedDots() => TellScripts(() => LuaGlobal.CheckRedDot((int)EMainLayerType.None, change_hero: true));

    /// <summary>
    /// Tells the main script what a reply did (missions, red dots, activity data). An error in the script is logged and
    /// ends only the telling, so that the caller still hears of the reply. False when the script failed.
    /// </summary>
    static bool TellScripts(Action tell)
    {
        var told = false;
        Guard.Run(() =>
        {
            tell();
            told = true;
        });
        return told;
    }

    EndpointRequest Request(string path) => new(path, () => _userDataRes);
}
