/*
 * Keys of the machine's state table; Defeault is zero, so a machine starts there.
 */
namespace ZorvikSdk.ZorvikId;

/// <summary>The states of the core.</summary>
public enum State
{
    Defeault,
    SilentLoginState_01,
    CheckAccountState_02,
    ActiveLoginState_03,
    RegisterZVIState_04,
    Authentication_05,
    LoginSuccess_07,
    Logout_08,
    ModifyInfo_10,
}
