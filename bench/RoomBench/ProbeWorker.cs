namespace Pawland.RoomBench;

/// <summary>
/// The one client of a thread that times what it receives. It sleeps until a datagram arrives for it (or until its
/// next 10 ms frame is due, to send), so what it times is the relay and not a frame wait, and it spins on nothing.
/// </summary>
internal sealed class ProbeWorker
{
    private static readonly TimeSpan Frame = TimeSpan.FromMilliseconds(10);
    private readonly BenchClient client;
    private readonly Thread thread;
    private volatile bool stop;

    public ProbeWorker(BenchClient client, string name)
    {
        this.client = client;
        thread = new Thread(Run) { Name = name, IsBackground = true };
        thread.Start();
    }

    public void Stop()
    {
        stop = true;
        thread.Join();
        client.Client.Dispose();
    }

    private void Run()
    {
        while (!stop)
        {
            client.Step();
            client.Client.WaitForData(Frame);
        }
    }
}
