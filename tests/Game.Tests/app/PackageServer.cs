using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.App;

/// A one-file HTTP server on 127.0.0.1 with a chosen misbehaviour. Each connection answers one
/// request and closes; connections are answered side by side. It stops on Dispose, and by itself
/// after a minute at the latest. With a validator set (ETag, Last-Modified) it sends it with every
/// answer but the scripted ones, and in HonourRange a request whose If-Range names another version
/// gets the whole body, as HTTP asks.
public sealed class PackageServer : IDisposable
{
    public enum Mode { HonourRange, IgnoreRange, ErrorStatus, DropMidBody, StallMidBody, Scripted, NeverAnswer }

    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource _stop = new(TimeSpan.FromMinutes(1));
    /// The package served; a test may swap it between attempts, with its validator.
    public volatile byte[] Body;
    /// A header line's value or null for none.
    public volatile string ETag = DefaultETag, LastModified;
    public const string DefaultETag = "\"v1\"";
    readonly Task _loop;

    public volatile Mode Behaviour;
    public int Status = 500;
    /// In DropMidBody and StallMidBody, the body bytes sent before the connection is cut or goes quiet.
    public int DropAfter;
    /// In Scripted, the status line's rest, the header lines (each ending in CRLF) and the body for
    /// a request from a byte position; nothing is added, not even Content-Length.
    public Func<long, (string status, string headers, byte[] body)> Script;
    /// The Range header of each request, in order ("" when the request had none).
    public readonly ConcurrentQueue<string> Ranges = new();
    /// The If-Range header of each request, in order ("" when the request had none).
    public readonly ConcurrentQueue<string> IfRanges = new();

    public PackageServer(byte[] body, Mode behaviour)
    {
        Body = body;
        Behaviour = behaviour;
        _listener.Start();
        _loop = Task.Run(AcceptLoop);
    }

    public string Url(string path) => "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port + "/" + path;

    async Task AcceptLoop()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                // Each connection on its own, so one left hanging does not hold up the next attempt.
                _ = Task.Run(async () =>
                {
                    using (client)
                        try { await Answer(client.GetStream()); }
                        catch (Exception e) when (e is IOException or OperationCanceledException or ObjectDisposedException) { }
                });
            }
        }
        catch (OperationCanceledException) { }
        catch (ObjectDisposedException) { }
    }

    async Task Answer(NetworkStream net)
    {
        var head = await ReadHead(net);
        string Header(string name) => head.Split("\r\n").Select(l => l.Split(':', 2))
            .Where(p => p.Length == 2 && p[0].Trim().Equals(name, StringComparison.OrdinalIgnoreCase))
            .Select(p => p[1].Trim()).FirstOrDefault() ?? "";
        string range = Header("Range"), ifRange = Header("If-Range");
        Ranges.Enqueue(range);
        IfRanges.Enqueue(ifRange);

        var package = Body;
        long from = range.StartsWith("bytes=") ? long.Parse(range[6..].TrimEnd('-')) : 0;
        if (Behaviour == Mode.HonourRange && ifRange != "" && ifRange != ETag && ifRange != LastModified) from = 0;
        switch (Behaviour)
        {
            case Mode.ErrorStatus:
                await Send(net, Status + " Failed", "", Encoding.ASCII.GetBytes("failed"));
                break;
            case Mode.IgnoreRange:
                await Send(net, "200 OK", "", package);
                break;
            case Mode.HonourRange when from >= package.Length:
                await Send(net, "416 Range Not Satisfiable", $"Content-Range: bytes */{package.Length}\r\n", Array.Empty<byte>());
                break;
            case Mode.HonourRange when from > 0:
                var rest = package.AsSpan((int)from).ToArray();
                await Send(net, "206 Partial Content", $"Content-Range: bytes {from}-{package.Length - 1}/{package.Length}\r\n", rest);
                break;
            case Mode.HonourRange:
                await Send(net, "200 OK", "", package);
                break;
            case Mode.DropMidBody:
            case Mode.StallMidBody:
                var header = $"HTTP/1.1 200 OK\r\nContent-Length: {package.Length}\r\n{Validators()}Connection: close\r\n\r\n";
                await net.WriteAsync(Encoding.ASCII.GetBytes(header), _stop.Token);
                await net.WriteAsync(package.AsMemory(0, DropAfter), _stop.Token);
                await net.FlushAsync(_stop.Token);
                if (Behaviour == Mode.StallMidBody) await Task.Delay(Timeout.Infinite, _stop.Token);
                break;
            case Mode.Scripted:
                var (status, headers, body) = Script(from);
                await net.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\n{headers}Connection: close\r\n\r\n"), _stop.Token);
                await net.WriteAsync(body, _stop.Token);
                await net.FlushAsync(_stop.Token);
                break;
            case Mode.NeverAnswer:
                await Task.Delay(Timeout.Infinite, _stop.Token);
                break;
        }
    }

    string Validators() => (ETag != null ? $"ETag: {ETag}\r\n" : "") + (LastModified != null ? $"Last-Modified: {LastModified}\r\n" : "");

    async Task Send(NetworkStream net, string status, string extraHeaders, byte[] body)
    {
        var header = $"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\n{Validators()}{extraHeaders}Connection: close\r\n\r\n";
        await net.WriteAsync(Encoding.ASCII.GetBytes(header), _stop.Token);
        await net.WriteAsync(body, _stop.Token);
        await net.FlushAsync(_stop.Token);
    }

    async Task<string> ReadHead(NetworkStream net)
    {
        var bytes = new List<byte>();
        var one = new byte[1];
        while (bytes.Count < 16384 && await net.ReadAsync(one, _stop.Token) == 1)
        {
            bytes.Add(one[0]);
            int n = bytes.Count;
            if (n >= 4 && bytes[n - 4] == '\r' && bytes[n - 3] == '\n' && bytes[n - 2] == '\r' && bytes[n - 1] == '\n') break;
        }
        return Encoding.ASCII.GetString(bytes.ToArray());
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        try { _loop.Wait(TimeSpan.FromSeconds(5)); } catch (AggregateException) { }
        _stop.Dispose();
    }
}
