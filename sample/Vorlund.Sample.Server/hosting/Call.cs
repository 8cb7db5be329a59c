namespace Vorlund.Sample.Server;

/// <summary>One request in its transaction.</summary>
internal sealed record Call(HttpContext Http, Store Store, int? BadTokenCode = null)
{
    const string BearerPrefix = "Bearer ";

    /// <summary>The player whose access token the request bears. Without a valid one the request is refused.</summary>
    public Player Caller =>
        field ??=
            Sessions.FindByAccessToken(Store, BearerToken)
            ?? throw ServiceError.Unauthorised("The access token is invalid or has expired.", BadTokenCode);

    /// <summary>
    /// The caller, where a request names the player that it is about by <paramref name="userId"/>: a request about
    /// another player is refused, whoever it names.
    /// </summary>
    public Player CallerNamed(string? userId) =>
        userId == $"{Caller.Id}" ? Caller : throw ServiceError.Forbidden("That is another player.");

    public string? BearerToken =>
        Http.Request.Headers.Authorization is [{ } header] && header.StartsWith(BearerPrefix, StringComparison.Ordinal)
            ? header[BearerPrefix.Length..]
            : null;

    public string? Query(string name) => Http.Request.Query[name];

    /// <summary>The value of a {placeholder} in the route.</summary>
    public string? Route(string name) => Http.GetRouteValue(name) as string;
}
