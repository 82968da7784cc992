/*
 * Starts the room server as a child process for a test and collects its output. The constructor
 * picks a port, starts the process and returns only when the server has reported that it is
 * listening, so a test can connect at once. Reader callbacks add lines on other threads while the
 * test reads them through Output or WaitFor, so access to the list goes through a lock on it.
 * Dispose ends the process.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Pawland.Desktop.Tests.Window;

/// <summary>The standalone room server, from beside the tests, on a free port of 127.0.0.1, with the lines it writes.</summary>
internal sealed class RoomServerProcess : IDisposable
{
    private readonly Process process;
    private readonly List<string> lines = [];

    public RoomServerProcess()
    {
        Port = FreePort();
        // Redirecting the streams requires UseShellExecute to be false.
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in new[] { Path.Combine(AppContext.BaseDirectory, "Pawland.RoomServer.dll"), "--port", Port.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);
        process = Process.Start(start) ?? throw new InvalidOperationException("the room server did not start");
        // The handlers are attached before reading begins, so that no early line is missed. Both
        // streams are drained, as a full pipe would block the server, and they share one list.
        process.OutputDataReceived += (_, e) => Take(e.Data);
        process.ErrorDataReceived += (_, e) => Take(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!WaitFor(" listening on ", TimeSpan.FromSeconds(30)))
            throw new TimeoutException("the room server did not report listening:\n" + Output);
    }

    public int Port { get; }

    public string Address => "127.0.0.1:" + Port.ToString(CultureInfo.InvariantCulture);

    public string Output
    {
        get
        {
            // Joins under the lock, so the caller gets a finished string that later lines cannot
            // change.
            lock (lines)
                return string.Join('\n', lines);
        }
    }

    /// <summary>Waits until the server has written a line holding <paramref name="text"/>.</summary>
    public bool WaitFor(string text, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            if (Output.Contains(text, StringComparison.Ordinal))
                return true;
            Thread.Sleep(50);
        }
        return false;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            // The server runs until it is told to stop, so it is killed, with up to 5 seconds for
            // it to go.
            process.Kill();
            process.WaitForExit(5000);
        }
        process.Dispose();
    }

    private void Take(string? line)
    {
        // A null line marks the end of the stream, not an empty line of output.
        if (line is null)
            return;
        lock (lines)
            lines.Add(line);
    }

    private static int FreePort()
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        // Port 0 makes the system choose an unused port. The socket is closed on return, which
        // leaves the number for the server to bind.
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)socket.LocalEndPoint!).Port;
    }
}
