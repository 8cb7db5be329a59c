namespace Vorlund.Testing;

/// <summary>Chooses between the short form of a random or fault test and the long one of <c>./test soak</c>.</summary>
public static class Soak
{
    public static bool IsOn { get; } = Environment.GetEnvironmentVariable("VORLUND_SOAK") == "1";

    public static int Count(int usually, int soaking) => IsOn ? soaking : usually;
}
