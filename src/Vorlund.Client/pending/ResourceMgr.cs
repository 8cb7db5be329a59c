namespace Vorlund.Client;

public sealed class ResourceMgr : Component
{
    public static Engine.UI.Font? GetFont(string file_name) => null;

    public static Engine.Rendering.Sprite? GetSprite(string file_name, string atlas_name = "") => null;

    public static LuaLayerBase? CreateUILayer(string file_name, Transform t) => null;
}
