/*
 * Adds no members to its base; a type test tells the two apart.
 */
namespace Vorlund.Client;

public sealed class AttackViewer_Data_Chain : AttackViewer_Data { }
