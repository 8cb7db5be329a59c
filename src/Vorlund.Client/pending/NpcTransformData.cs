/*
 * Derives from EngineObject, not Component, and adds no members to it.
 */
namespace Vorlund.Client;

public sealed class NpcTransformData : EngineObject { }
