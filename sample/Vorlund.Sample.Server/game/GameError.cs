namespace Vorlund.Sample.Server;

/// <summary>A request that the game's rules refuse. Throwing it undoes the request.</summary>
internal sealed class GameError(int code) : Exception($"The game refuses with code {code}.")
{
    public int Code => code;

    /// <summary>A request that no honest client sends.</summary>
    public static GameError Senseless => new(100);

    public static GameError UnknownHero => new(109);

    public static GameError BadToken => new(200);

    public static GameError TooPoor => new(2004);

    public static GameError UnknownItem => new(2005);
}
