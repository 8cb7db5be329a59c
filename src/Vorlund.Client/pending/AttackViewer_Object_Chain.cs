/*
 * Inherits the hero, the index and IsAnimate unchanged; the type alone marks a chain.
 */
namespace Vorlund.Client;

public sealed class AttackViewer_Object_Chain : AttackViewer_Object { }
