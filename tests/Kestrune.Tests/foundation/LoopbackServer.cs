using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Kestrune.Tests;

/// <summary>A real HTTP server on a free local port that gives every request the same reply, except those for its files.</summary>
sealed class LoopbackServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly NetworkHttp network = new();

    public LoopbackServer()
    {
        listener.Start();
        new Thread(Serve) { IsBackground = true }.Start();
    }

    public string Url => $"http://{listener.LocalEndpoint}";

    public int Status { get; set; } = 200;

    /// <summary>With none, the server takes requests and never answers.</summary>
    public string? Reply { get; set; }

    /// <summary>When set, every request but those for the files gets this many bytes, with or without saying how many.</summary>
    public (long Bytes, bool SaysLength)? Flood { get; set; }

    /// <summary>Bodies that are served with status 200, by path.</summary>
    public Dictionary<string, byte[]> Files { get; } = [];

    /// <summary>The last request that was answered: its head, a blank line and its body.</summary>
    public string LastRequest { get; private set; } = "";

    /// <summary>Sends over the network, and waits for a reply that is due, since the driver's frames take no real time.</summary>
    public HttpTransfer Send(HttpCall call)
    {
        var transfer = network.Send(call);
        SpinWait.SpinUntil(() => transfer.IsDone || (Reply == null && Flood == null), TimeSpan.FromSeconds(60));
        return transfer;
    }

    public void Dispose() => listener.Dispose();

    static string ReadRequest(Stream stream)
    {
        var head = new StringBuilder();
        while (!head.ToString().EndsWith("\r\n\r\n") && stream.ReadByte() is >= 0 and var next)
        {
            head.Append((char)next);
        }

        var length = head.ToString().Split("\r\n").FirstOrDefault(line => line.StartsWith("Content-Length:"))?.Split(':')[1];
        var body = new byte[int.Parse(length ?? "0")];
        stream.ReadExactly(body);
        return head + Encoding.UTF8.GetString(body);
    }

    void Serve()
    {
        try
        {
            while (true)
            {
                using var client = listener.AcceptTcpClient();
                try
                {
                    Answer(client.GetStream());
                }
                catch (IOException)
                {
                    // The client has given up on this reply.
                }
            }
        }
        catch (Exception error) when (error is SocketException or IOException or InvalidOperationException)
        {
            // The test is over.
        }
    }

    void Answer(Stream stream)
    {
        LastRequest = ReadRequest(stream);
        var path = LastRequest.Split(' ').ElementAtOrDefault(1) ?? "";
        if (Flood is (var bytes, var saysLength) && !Files.ContainsKey(path))
        {
            var length = saysLength ? $"Content-Length: {bytes}\r\n" : "";
            stream.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 200 X\r\n{length}Connection: close\r\n\r\n"));
            var filler = new byte[64 << 10];
            Array.Fill(filler, (byte)' ');
            for (var left = bytes; left > 0; left -= filler.Length)
            {
                stream.Write(filler, 0, (int)Math.Min(left, filler.Length));
            }

            return;
        }

        if (Reply == null)
        {
            stream.CopyTo(Stream.Null);
            return;
        }

        var (status, body) = Files.TryGetValue(path, out var file) ? (200, file) : (Status, Encoding.UTF8.GetBytes(Reply));
        stream.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 {status} X\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"));
        stream.Write(body);
    }
}
