namespace Pawland.RoomServer;

internal static class Program
{
    private static int Main() => 0;
}
