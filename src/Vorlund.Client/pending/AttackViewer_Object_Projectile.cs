/*
 * Marks a projectile by type and takes its state from the base.
 */
namespace Vorlund.Client;

public sealed class AttackViewer_Object_Projectile : AttackViewer_Object { }
