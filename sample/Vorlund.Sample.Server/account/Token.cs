using System.Security.Cryptography;
using System.Text;

namespace Vorlund.Sample.Server;

/// <summary>A token and the Unix second at which it expires.</summary>
internal sealed record Token(string Text, long ExpiresAt)
{
    const int RandomBytes = 32;

    public static Token Create(TimeSpan lifetime) =>
        new(
            Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(RandomBytes)),
            Clock.UnixSeconds + (long)lifetime.TotalSeconds
        );

    /// <summary>What the database keeps in a token's place, so that its file logs nobody in.</summary>
    public static byte[] Hash(string? text) => SHA256.HashData(Encoding.UTF8.GetBytes(text ?? ""));
}
