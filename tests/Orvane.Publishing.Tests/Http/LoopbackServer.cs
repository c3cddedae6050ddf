/*
 * Listens on a free loopback port, records each request as text and writes back one fixed answer
 * before it closes the connection. The constructor starts a background loop that hands one client
 * at a time to Serve. Requests go into a concurrent queue because tests read them while that loop
 * runs. The Await helpers play game frames until such background work has had its effect.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Orvane.Publishing.Tests;

/// <summary>A web server that gives every request the same bytes, however wrong they are.</summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so Url can only be built after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Kept so that Dispose also closes the connections that a null answer leaves open.
    /// </summary>
    private readonly ConcurrentBag<TcpClient> _clients = [];

    /// <param name="answer">Null keeps every request waiting.</param>
    public LoopbackServer(string? answer)
    {
        _listener.Start();
        Url = $"http://{_listener.LocalEndpoint}/";
        Task.Run(async () =>
        {
            while (true)
                await Serve(await _listener.AcceptTcpClientAsync(), answer);
        });
    }

    public string Url { get; }

    /// <summary>Whole, with their headers and bodies.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>
    /// Extra headers must each end in \r\n. With missingBytes a 100-byte body and 500 missing bytes
    /// announce 600, and the connection closes after 100.
    /// </summary>
    public static string Answer(string body, int status = 200, string headers = "", int missingBytes = 0) =>
        $"HTTP/1.1 {status} Status\r\n{headers}Connection: close\r\n" +
        $"Content-Length: {Encoding.UTF8.GetByteCount(body) + missingBytes}\r\n\r\n{body}";

    /// <summary>Plays frames with the clock standing still, so that no request times out on a slow machine.</summary>
    public static void Await(HeadlessRun game, Func<bool> condition) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            game.Run.Frame();
            return condition();
        },
        TimeSpan.FromMinutes(1)));

    public static T Await<T>(HeadlessRun game, Task<T> task)
    {
        Await(game, () => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        _listener.Dispose();
        foreach (var client in _clients)
            client.Dispose();
    }

    private async Task Serve(TcpClient client, string? answer)
    {
        _clients.Add(client);
        // Latin1 makes one character of each byte, so Content-Length also counts the characters to
        // read; the body is turned back into bytes and read as UTF-8 afterwards.
        var reader = new StreamReader(client.GetStream(), Encoding.Latin1);
        var (head, body) = ("", Array.Empty<char>());
        while (await reader.ReadLineAsync() is { Length: > 0 } line)
        {
            head += line + "\n";
            if (line.Split(": ") is ["Content-Length", var length])
                body = new char[int.Parse(length)];
        }
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);
        Requests.Enqueue($"{head}\n{Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body))}");

        if (answer is null)
            return;
        await client.GetStream().WriteAsync(Encoding.UTF8.GetBytes(answer));
        client.Dispose();
    }
}
