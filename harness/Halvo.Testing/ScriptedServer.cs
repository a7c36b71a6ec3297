using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Halvo.Testing;

/// <summary>A request exactly as it crossed the wire.</summary>
public sealed record WireRequest(string Verb, string Target, IReadOnlyDictionary<string, string> Headers, string Body);

/// <summary>An answer, byte for byte, after which the connection closes.</summary>
public sealed record WireAnswer(byte[] Body, int Status = 200, string Type = "application/json")
{
    public WireAnswer(string body, int status = 200, string type = "application/json")
        : this(Encoding.UTF8.GetBytes(body), status, type) { }

    /// <summary>One more header line.</summary>
    public string? Header { get; init; }

    /// <summary>Set it above the body's length for an answer that breaks off, or below 0 to announce no length at all.</summary>
    public long? AnnouncedLength { get; init; }

    /// <summary>The second half of the body waits for this.</summary>
    public Task Pause { get; init; } = Task.CompletedTask;
}

/// <summary>A bare listener on loopback, for tests of what a web framework would tidy up or refuse to send.</summary>
public sealed class ScriptedServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public ScriptedServer()
    {
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}/";
        Task.Run(Listen);
    }

    public string Url { get; }

    public ConcurrentQueue<WireRequest> Requests { get; } = new();

    public Func<WireRequest, WireAnswer> Answer { get; set; } = _ => new WireAnswer("{}");

    public void Dispose() => listener.Dispose();

    private static async Task<WireRequest> Read(Stream connection)
    {
        // Latin-1 makes one character of each byte, so that the announced length can be counted off.
        var reader = new StreamReader(connection, Encoding.Latin1, detectEncodingFromByteOrderMarks: false);
        var line = (await reader.ReadLineAsync() ?? throw new EndOfStreamException()).Split(' ');
        var headers = new Dictionary<string, string>();
        while ((await reader.ReadLineAsync())?.Split(':', 2) is [var name, var value])
            headers[name] = value.Trim();

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"), CultureInfo.InvariantCulture)];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);
        return new WireRequest(line[0], line[1], headers, Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body)));
    }

    private async Task Listen()
    {
        while (true)
            _ = Serve(await listener.AcceptTcpClientAsync());
    }

    private async Task Serve(TcpClient client)
    {
        using var connection = client.GetStream();
        var request = await Read(connection);
        Requests.Enqueue(request);

        var answer = Answer(request);
        string?[] head =
        [
            $"HTTP/1.1 {answer.Status} Scripted", "Connection: close", $"Content-Type: {answer.Type}",
            answer.AnnouncedLength < 0 ? null : $"Content-Length: {answer.AnnouncedLength ?? answer.Body.Length}",
            answer.Header, "\r\n",
        ];
        var half = answer.Body.Length / 2;
        await connection.WriteAsync(Encoding.UTF8.GetBytes(string.Join("\r\n", head.OfType<string>())));
        await connection.WriteAsync(answer.Body.AsMemory(..half));
        await answer.Pause;
        await connection.WriteAsync(answer.Body.AsMemory(half..));
    }
}
