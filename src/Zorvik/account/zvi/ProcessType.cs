namespace ZorvikSdk.ZorvikId;

/// <summary>Whether the player attaches a new address to the game account or signs in with a known one.</summary>
public enum ProcessType
{
    Register,
    Login,
}
