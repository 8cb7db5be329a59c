/*
 * Keeps the current layer number and accepts function calls by name.
 */
namespace Vorlund.Client;

public class LuaSceneBase : Component
{
    public int CurrentLayer { get; set; }

    /// <summary>
    /// A lone null literal arrives as a null array, while no extra arguments arrive as an empty
    /// one.
    /// </summary>
    public void CallFunction(string function_name, params object?[] values) { }
}
