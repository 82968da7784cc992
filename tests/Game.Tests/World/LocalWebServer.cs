/*
 * Gives the update check a real HTTP peer inside the test process. The constructor starts
 * listening and leaves a background task to accept clients one at a time; a test sets Status and
 * Body before the request, then reads Requests. Dispose ends the accept loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Pawland.Game.Tests.World;

/// <summary>A one-file web server on 127.0.0.1 and a free port: every GET gets the set status and body.</summary>
internal sealed class LocalWebServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so the real number is known only after Start;
    /// Address reads it from the listener.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    /// <summary>
    /// Written by the serving task and read by the test thread, hence the Interlocked and Volatile
    /// access.
    /// </summary>
    private int requests;

    public LocalWebServer()
    {
        listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public int Status { get; set; } = 200;

    public string Body { get; set; } = "";

    public int Requests => Volatile.Read(ref requests);

    public string Address => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/version.txt";

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }

    private async Task ServeAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception error) when (error is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                // Dispose cancels the token and stops the listener, and either one can end a
                // pending accept with one of these exceptions.
                return;
            }
            using (client)
            {
                try
                {
                    await AnswerAsync(client);
                }
                catch (Exception error) when (error is IOException or SocketException)
                {
                    // the client hung up early (it read enough): serve the next one
                }
            }
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        var stream = client.GetStream();
        var reader = new StreamReader(stream, Encoding.ASCII);
        // the request line and headers end with an empty line
        while (!string.IsNullOrEmpty(await reader.ReadLineAsync()))
        {
        }
        // Counted before the answer is written, so a client that has its answer is already in the
        // count.
        Interlocked.Increment(ref requests);
        var body = Encoding.UTF8.GetBytes(Body);
        // The length is that of the encoded bytes, not of the characters, so a body outside ASCII
        // is still read whole.
        var head = Encoding.ASCII.GetBytes($"HTTP/1.1 {Status} X\r\nContent-Type: text/plain\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n");
        await stream.WriteAsync(head);
        await stream.WriteAsync(body);
    }
}
