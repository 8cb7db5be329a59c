namespace Vorlund.Engine.UI;

/// <summary>What an element asks for along one axis. A negative value leaves that wish to the object's other elements.</summary>
/// <param name="Min">The least it can do with.</param>
/// <param name="Preferred">What it takes when there is room.</param>
/// <param name="Flexible">Its weight in sharing what is left over.</param>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible)
{
    public const float Unset = -1;
}
