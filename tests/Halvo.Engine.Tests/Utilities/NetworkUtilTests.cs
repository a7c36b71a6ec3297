/*
 * Lets the connection check call a small HTTP server on the loopback address, so that the answer
 * is under the test's control.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Halvo.Engine.Utilities;
using Halvo.Testing;

namespace Halvo.Engine.Tests.Utilities;

public sealed class NetworkUtilTests
{
    [Theory]
    [InlineData(200, "<html itemtype='https://schema.org/WebPage'>", null)]
    [InlineData(200, "<html>Welcome to the hotel", "Redirecting")]
    [InlineData(404, "schema.org/WebPage", "No connection")]
    public async Task The_ping_knows_its_page_from_any_other_answer(int status, string body, string? complaint)
    {
        using var world = new TestWorld();
        // Port 0 lets the system pick a free port, which LocalEndpoint then reports.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        world.Settings["PingPage"] = $"http://{server.LocalEndpoint}/";

        // The check waits for its answer, so it runs on another thread while the test plays the
        // server.
        var ping = Task.Run(NetworkUtil.IsNetworkConnectedByPing);
        using var caller = await server.AcceptSocketAsync();
        await caller.SendAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status} -\r\nContent-Length: {body.Length}\r\n\r\n{body}"));

        Assert.Equal(complaint is null, await ping);
        // Success must log nothing. SingleOrDefault also fails if a complaint is logged twice.
        Assert.Equal(complaint, world.Log.Lines.SingleOrDefault()?.Split(" ==> ")[1]);
    }

    [Fact]
    public void A_file_is_never_fetched() =>
        Assert.Empty(NetworkUtil.GetHtmlFromUri(new Uri(Path.Combine(Repository.Root, "appsettings.json")).AbsoluteUri));
}
