namespace Vorlund.Client;

/// <summary>How far a pre-instantiation has come.</summary>
public enum PreStateType
{
    none,
    start,
    loading,
    done,
}
