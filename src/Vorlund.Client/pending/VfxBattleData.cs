/*
 * Gives an effect's common data by name, as a new object at each call.
 */
namespace Vorlund.Client;

public sealed class VfxBattleData : EngineObject
{
    public VfxBattleCommonData GetCommonData(string name) => new();
}
