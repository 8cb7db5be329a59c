/*
 * Marks a spawned object by type, with no state beyond the base.
 */
namespace Vorlund.Client;

public sealed class AttackViewer_Object_Spawn : AttackViewer_Object { }
