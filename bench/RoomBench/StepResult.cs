namespace Pawland.RoomBench;

internal sealed record StepResult(
    int Rooms,
    int Clients,
    double StateP50,
    double StateP99,
    double ChatP99,
    double CpuPercent,
    double ResidentMegabytes,
    double MegabytesPerRoom,
    double BytesUpPerClient,
    double BytesDownPerClient)
{
    public double WorstP99 => Math.Max(StateP99, double.IsNaN(ChatP99) ? 0 : ChatP99);

    public static string Header =>
        "| rooms | clients | state p50 ms | state p99 ms | chat p99 ms | server CPU % | CPU % per room | RSS MB | RSS MB per room | B/s up per client | B/s down per client |\n" +
        "|------:|--------:|-------------:|-------------:|------------:|-------------:|---------------:|-------:|----------------:|------------------:|--------------------:|";

    public string Row =>
        $"| {Rooms,5} | {Clients,7} | {StateP50,12:F2} | {StateP99,12:F2} | {ChatP99,11:F2} | {CpuPercent,12:F1} | {CpuPercent / Rooms,14:F2} | " +
        $"{ResidentMegabytes,6:F0} | {MegabytesPerRoom,15:F2} | {BytesUpPerClient,17:F0} | {BytesDownPerClient,19:F0} |";
}
