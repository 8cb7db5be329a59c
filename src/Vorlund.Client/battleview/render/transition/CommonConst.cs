namespace Vorlund.Client;

/// <summary>Shader property names that components and features share.</summary>
public static class CommonConst
{
    public const string m_Transition = "_TransitionData";
}
