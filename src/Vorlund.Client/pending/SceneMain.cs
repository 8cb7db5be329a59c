namespace Vorlund.Client;

public sealed class SceneMain : LuaSceneBase
{
    public static SceneMain? Instance => null;
}
