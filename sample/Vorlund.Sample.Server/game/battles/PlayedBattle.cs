using System.Security.Cryptography;

namespace Vorlund.Sample.Server;

/// <summary>The player's latest battle, from its play until the next one.</summary>
/// <param name="Order">The request that started it, in its wire form.</param>
internal sealed record PlayedBattle(byte[] Order, int Seed)
{
    public string Id { get; init; } = Guid.NewGuid().ToString("N");
    public string Token { get; init; } = RandomNumberGenerator.GetHexString(32);
    public bool IsWon { get; set; }
    public long Damage { get; set; }

    /// <summary>The log so far of a rift battle that is not yet decided.</summary>
    public string? OpenLog { get; set; }
    public int CardPoints { get; set; }

    /// <summary>The reply to its save, which a repeated save gets again.</summary>
    public byte[]? Receipt { get; set; }

    public Proto.BattlePlayPostData ReadOrder() => Proto.BattlePlayPostData.Parser.ParseFrom(Order);
}
