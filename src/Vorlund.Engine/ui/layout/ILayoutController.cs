namespace Vorlund.Engine.UI;

/// <summary>A component that sizes its own rectangle or places its children.</summary>
internal interface ILayoutController
{
    void Arrange(Axis axis);
}
