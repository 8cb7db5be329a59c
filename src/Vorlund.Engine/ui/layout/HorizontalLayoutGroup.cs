namespace Vorlund.Engine.UI;

/// <summary>Places its children in a row, from left to right.</summary>
public sealed class HorizontalLayoutGroup() : LinearLayoutGroup(Axis.Horizontal);
