namespace Vorlund.Client;

public sealed class VfxBattleData : EngineObject { }
