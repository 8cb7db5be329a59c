/*
 * Adds no members to Component; being unsealed, it can serve as a base for cells.
 */
namespace Vorlund.Client;

public class UIResizeViewCell : Component { }
