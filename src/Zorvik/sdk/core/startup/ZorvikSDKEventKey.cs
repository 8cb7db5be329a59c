namespace Zorvik;

/// <summary>The events by which the hub and the account client inform the other modules.</summary>
public static class ZorvikSDKEventKey
{
    public const string ZorvikInitializerStartInit = "ZorvikInitializerStartInit";
    public const string ZorvikInitializerInitEnd = "ZorvikInitializerInitEnd";
    public const string zorvikSDK_LoginSuccess = "zorvikSDK_LoginSuccess";
    public const string zorvikSDK_SetAppLanguage = "zorvikSDK_SetAppLanguage";
    public const string zorvikSDK_SetNetVersion = "zorvikSDK_SetNetVersion";
    public const string zorvikSDK_SetUserId = "zorvikSDK_SetUserId";

    /// <summary>Its data is an <see cref="AccessTokenSupplier"/>.</summary>
    public const string zorvikSDK_SetGetTokenDelgate = "zorvikSDK_SetGetTokenDelgate";
}
