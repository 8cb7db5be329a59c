/*
 * Checks that a dice effect called from a script with a number outside its range answers with a
 * readable message and keeps its callbacks unchanged.
 */
namespace Vorlund.Client.Tests;

public sealed class EventPieceScriptTests : IDisposable
{
    readonly ScriptHost game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("effect:SetEventCallback(-1, function() end)", "No clip event has the number -1.")]
    [InlineData("effect:Play(2, 0)", "The effect has no clip 2, only 1.")]
    [InlineData("effect:Play(-1, 0)", "The effect has no clip -1, only 1.")]
    public void A_dice_effect_asked_for_a_number_it_lacks_refuses_in_a_plain_error(string call, string error)
    {
        var effect = new SceneObject("Effect").AddComponent<PopupLayerEventDiceBoard_Ani>();
        // With a single clip, 0 is the one valid number, so 2 and -1 miss it on either side.
        effect.animationClips = [new AnimationClip("Roll", 1)];
        game.Scripts.GetLuaEnv().Global["effect"] = effect;

        var failure = Record.Exception(() => game.Run(call));

        Assert.NotNull(failure);
        Assert.Contains(error, failure.Message);
        // The script's author should see the plain sentence, without the name of a native
        // exception type.
        Assert.DoesNotMatch(@"\w+Exception", failure.Message);
        Assert.Equal(0, effect.GetCallbackCount());
    }
}
