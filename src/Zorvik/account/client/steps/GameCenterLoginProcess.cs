namespace Zorvik.Account.Process;

/// <summary>A step of the Game Center account that does no work of its own; no login sequence holds it.</summary>
public sealed class GameCenterLoginProcess(ZorvikAccount_GameCenter account) : ProcessBase<object>
{
    public readonly ZorvikAccount_GameCenter account = account;

    protected override void OnStart() { }
}
