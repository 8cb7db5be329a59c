namespace Vorlund.Client;

/// <summary>Dissolves a model in or out when it plays the state named by the key.</summary>
public sealed class ObjectDissolveData
{
    public string key = "";
    public bool on;
    public float time;
}
