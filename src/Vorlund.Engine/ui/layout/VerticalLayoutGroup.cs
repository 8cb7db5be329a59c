namespace Vorlund.Engine.UI;

/// <summary>Places its children in a column, from the top down.</summary>
public sealed class VerticalLayoutGroup() : LinearLayoutGroup(Axis.Vertical);
