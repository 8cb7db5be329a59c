/*
 * Adds no members to Component, so its presence is the only thing it tells.
 */
namespace Vorlund.Client;

public sealed class SafeAreaIgnore : Component { }
