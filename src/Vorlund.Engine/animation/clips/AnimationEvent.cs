namespace Vorlund.Engine;

/// <summary>
/// A call that a clip makes when it passes a time, to the method of that name on each component of the animated object.
/// The method takes nothing, a text, a float, an integer, an enumeration, or the event itself.
/// </summary>
public sealed class AnimationEvent
{
    /// <summary>Seconds into the clip.</summary>
    public float Time;
    public string FunctionName = "";
    public string StringParameter = "";
    public float FloatParameter;
    public int IntParameter;

    public AnimationEvent() { }

    public AnimationEvent(float time, string functionName) => (Time, FunctionName) = (time, functionName);
}
