/*
 * Takes a handler, a Lua environment and save data without keeping them; RechargeItem returns
 * without invoking its callback.
 */
namespace Vorlund.Client;

public sealed class ProtoParserHandler
{
    public static ProtoParserHandler Instance => new();

    public void ClientSaveData(string client_data) { }

    public void RechargeItem(Action? callback) { }

    public void Init(NetworkHandler handler) { }

    public void InitLua(Engine.Lua.LuaEnv luaEnv) { }
}
