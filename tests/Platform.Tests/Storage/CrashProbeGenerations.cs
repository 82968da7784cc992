namespace Pawland.Platform.Tests.Storage;

/// <summary>
/// What the crash probe stores in each generation. The probe and the test that kills it both
/// compile this file, so the test can tell a whole generation from a mixed or torn one.
/// </summary>
internal static class CrashProbeGenerations
{
    public const string ReadyLine = "ready";
    public const string GenerationKey = "generation";
    public const string TextKey = "text";
    public const string FloatKey = "tenth";

    /// <summary>The probe gives up by itself after this, in case nobody kills it.</summary>
    public static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(60);

    // Large enough (about 400 KB) that a save takes a while, so kills land inside one.
    public static string Text(int generation) =>
        string.Concat(Enumerable.Repeat($"generation {generation}: \"é🐾\"\n", 16_000));

    public static float Float(int generation) => generation * 0.1f;
}
