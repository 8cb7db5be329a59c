namespace Vorlund.Testing;

/// <summary>What the proxy does with a request: it gives the reply for the client, or null to hang up.</summary>
/// <param name="forward">Passes the request to the server and gives its reply.</param>
public delegate Task<HttpMessage?> Fault(HttpMessage request, Func<Task<HttpMessage>> forward);
