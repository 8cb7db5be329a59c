using Zorvik.Account.Data;

namespace Zorvik.Account.Process;

/// <summary>One whole login, with the callbacks of everyone who waits for it.</summary>
public sealed class ProcessAccountLogin(ILoginControl loginCtl, LoginParams? loginParams)
    : ProcessBase<ZorvikAccountData>
{
    public ZorvikAccountLoginEvent? OnRequestCompleteEvent { get; set; }

    protected override void OnStart() => loginCtl.StartLogin(OnEnd, loginParams);
}
