/*
 * Checks HttpRequest against a bare TCP listener on the loopback address, so the exact bytes sent
 * and received are under the test's control. Answer accepts one connection in the background,
 * sends a fixed reply and returns the request text it read, and it is started before the request.
 * Host.Await and host.Until then run the host until the request is done.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Vorlund.Engine.Net;

namespace Vorlund.Engine.Tests;

public sealed class HttpRequestTests : IDisposable
{
    readonly TestHost host = new();
    /// <summary>
    /// Port 0 lets the system pick a free port, which is known only after Start.
    /// </summary>
    readonly TcpListener server = new(IPAddress.Loopback, 0);

    public HttpRequestTests() => server.Start();

    /// <summary>
    /// The escapes are in lower case on purpose: the request line must contain them unchanged.
    /// </summary>
    string Url => $"http://{server.LocalEndpoint}/a?name=%c3%a9";

    public void Dispose()
    {
        server.Dispose();
        host.Dispose();
    }

    [Fact]
    public async Task A_request_goes_out_as_written_and_an_error_status_still_finishes()
    {
        var heard = Answer("HTTP/1.1 502 Bad Gateway\r\nContent-Length: 2\r\n\r\nno");

        var request = host.Await<HttpRequest>(done =>
            new HttpRequest(HttpMethod.Get, Url, done).SetHeader("B", "é").SetHeader("A", "1").Send()
        );

        Assert.Equal(
            (HttpRequestState.Finished, "no", "HTTP 502 Bad Gateway"),
            (request.State, request.Text, request.Error)
        );
        // The headers have to arrive in the order they were set, B before A, with é sent as UTF-8,
        // since Answer decodes it that way.
        Assert.StartsWith("GET /a?name=%c3%a9 ", await heard);
        Assert.Contains("B: é\r\nA: 1\r\n", await heard);
    }

    [Fact]
    public void A_cut_download_leaves_no_file()
    {
        // The reply promises 100 bytes but brings 4 before the socket closes.
        Answer("HTTP/1.1 200 OK\r\nContent-Length: 100\r\n\r\npart");
        var folder = Path.Combine(Folders.Data, "downloads");

        var request = host.Await<HttpRequest>(done => HttpRequest.Download(Url, Path.Combine(folder, "file"), done));

        Assert.Equal(HttpRequestState.Error, request.State);
        // GetFiles throws for a folder that does not exist, so the download must have created the
        // folder and yet left nothing in it, not even a partial file.
        Assert.Empty(Directory.GetFiles(folder));
    }

    [Fact]
    public void A_silent_server_times_out_on_the_hosts_clock_and_an_abort_ends_later()
    {
        host.WaitsForWork = false;
        // No Answer runs here: the listener lets the connection come about, but nobody replies.
        // The thirty seconds pass on the host's clock.
        var timed = new HttpRequest(HttpMethod.Get, Url)
        {
            Timeout = TimeSpan.FromSeconds(30),
            ConnectTimeout = default,
        }.Send();
        var aborted = HttpRequest.Get(Url);

        aborted.Abort();
        // Abort only asks for the end. The request becomes done later, while the host runs.
        Assert.False(aborted.IsDone);
        host.Until(() => timed.IsDone && aborted.IsDone);

        Assert.Equal((HttpRequestState.TimedOut, HttpRequestState.Aborted), (timed.State, aborted.State));
    }

    [Fact]
    public void A_refused_connection_names_its_socket_error()
    {
        // Taken before Stop, because a stopped listener no longer reports the port it was given.
        var url = Url;
        server.Stop();

        var request = host.Await<HttpRequest>(done => HttpRequest.Get(url, done));

        Assert.Equal(SocketError.ConnectionRefused, Assert.IsType<SocketException>(request.Exception).SocketErrorCode);
    }

    Task<string> Answer(string reply) =>
        Task.Run(() =>
        {
            // The socket closes as soon as the reply is sent, and that is what cuts short a
            // download whose stated length is larger.
            using var client = server.AcceptSocket();
            var buffer = new byte[4096];
            var heard = Encoding.UTF8.GetString(buffer, 0, client.Receive(buffer));
            client.Send(Encoding.UTF8.GetBytes(reply));
            return heard;
        });
}
