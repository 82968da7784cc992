/*
 * Holds one measurement's figures and formats them as a Markdown table line, with Header giving
 * the matching column titles.
 */
namespace Pawland.RoomBench;

/// <summary>
/// Nearly all parameters are doubles passed by position, so two swapped arguments still compile.
/// </summary>
internal sealed record StepResult(
    int Rooms,
    int Clients,
    double StateP50,
    double StateP95,
    double StateP99,
    double ChatP95,
    double ChatP99,
    double CpuPercent,
    double ClientCpuPercent,
    double ResidentMegabytes,
    double BytesUpPerClient,
    double BytesDownPerClient,
    double DatagramsDownPerClient)
{
    /// <summary>
    /// Math.Max returns NaN if either side is NaN, so a NaN chat figure counts as 0: state 12 with
    /// chat NaN gives 12. A NaN StateP99 still comes through.
    /// </summary>
    public double WorstP99 => Math.Max(StateP99, double.IsNaN(ChatP99) ? 0 : ChatP99);

    public static string Header =>
        "| rooms | clients | state p50 ms | state p95 ms | state p99 ms | chat p95 ms | chat p99 ms | server CPU % | CPU % per room | clients CPU % | RSS MB | B/s up per client | B/s down per client | datagrams/s down per client |\n" +
        "|------:|--------:|-------------:|-------------:|-------------:|------------:|------------:|-------------:|---------------:|--------------:|-------:|------------------:|--------------------:|----------------------------:|";

    /// <summary>
    /// Cells must keep Header's column order. CPU per room is computed here: 50 % over 20 rooms
    /// prints 2.50.
    /// </summary>
    public string Row =>
        $"| {Rooms,5} | {Clients,7} | {StateP50,12:F2} | {StateP95,12:F2} | {StateP99,12:F2} | {ChatP95,11:F2} | {ChatP99,11:F2} | {CpuPercent,12:F1} | " +
        $"{CpuPercent / Rooms,14:F2} | {ClientCpuPercent,13:F0} | {ResidentMegabytes,6:F0} | {BytesUpPerClient,17:F0} | {BytesDownPerClient,19:F0} | {DatagramsDownPerClient,27:F0} |";
}
