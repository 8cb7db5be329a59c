/*
 * Names the body points for placing an effect, numbered by order from Floor as 0 to Head as 3, so
 * an inserted member shifts those after it.
 */
namespace Vorlund.Client;

public enum VfxPivot
{
    Floor,
    Foot,
    Chest,
    Head,
}
