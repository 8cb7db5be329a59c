using System.Net;

namespace Vorlund.Engine.Net;

/// <summary>What all connections have in common.</summary>
public static class Network
{
    /// <summary>A desktop always has its loopback interface, and the local server needs no more.</summary>
    public static Reachability Reachability { get; set; } = Reachability.LocalAreaNetwork;

    /// <summary>The environment's proxy, which traffic to this machine goes around.</summary>
    public static IWebProxy Proxy { get; } = new ProxyExceptLoopback();

    sealed class ProxyExceptLoopback : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => HttpClient.DefaultProxy.Credentials;
            set => HttpClient.DefaultProxy.Credentials = value;
        }

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
