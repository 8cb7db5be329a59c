/*
 * Adds no members to Component and serves only as a distinct type to look up.
 */
namespace Vorlund.Client;

public sealed class SoundPlayer : Component { }
