/*
 * Marks an object with a component type of its own, without state or behaviour.
 */
namespace Vorlund.Client;

public sealed class CameraRemote : Component { }
