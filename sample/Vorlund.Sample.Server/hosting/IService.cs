namespace Vorlund.Sample.Server;

/// <summary>One back-end service, under a root path of its own.</summary>
internal interface IService
{
    /// <summary>The path that its routes stand under, such as "/mail".</summary>
    string Root { get; }

    /// <summary>The member of the gateway file that holds its address.</summary>
    string GatewayKey { get; }
    string Scheme => Uri.UriSchemeHttp;

    /// <summary>Statements that create its tables where they are missing. They run at every start.</summary>
    string Schema => "";

    void Map(Routes routes);
}
