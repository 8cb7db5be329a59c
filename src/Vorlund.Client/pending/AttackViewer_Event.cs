/*
 * Wraps one optional data entry, which may also be the chain variant.
 */
namespace Vorlund.Client;

public sealed class AttackViewer_Event
{
    public AttackViewer_Data? data;
}
