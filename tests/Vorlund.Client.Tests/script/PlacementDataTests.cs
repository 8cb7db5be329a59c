/*
 * Runs each placement type inside the script host: a script saves the object and then asks
 * IsDirty, whose answer must be false and comes back as text through tostring.
 */
namespace Vorlund.Client.Tests;

public sealed class PlacementDataTests : IDisposable
{
    readonly ScriptHost game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(typeof(CameraTrasnformData))]
    [InlineData(typeof(NpcTransformData))]
    public void The_stored_placements_answer_the_editor_hooks_of_the_scripts_as_unchanged(Type placements)
    {
        game.Scripts.GetLuaEnv().Global["placements"] = Activator.CreateInstance(placements);

        Assert.Equal("false", game.Run("placements:Save() return tostring(placements:IsDirty())"));
    }
}
