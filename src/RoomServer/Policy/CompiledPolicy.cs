/*
 * Checks a policy once, at construction, and indexes its methods and paths by exact,
 * case-sensitive name, so that per-message questions are single lookups. A bad value throws from
 * the constructor, so an instance that exists has passed every check. Afterwards the tables are
 * only read, and limits that need no index are read through the source policy.
 */
namespace Pawland.RoomServer;

/// <summary>A checked, indexed form of <see cref="RoomPolicy"/> that the server consults per message.</summary>
internal sealed class CompiledPolicy
{
    private readonly Dictionary<string, RpcRule> methods = new(StringComparer.Ordinal);
    private readonly HashSet<string> paths = new(StringComparer.Ordinal);

    public CompiledPolicy(RoomPolicy policy)
    {
        ArgumentNullException.ThrowIfNull(policy);
        Source = policy;
        Require(policy.MaxPlayersPerRoom is >= 1 and <= 255, "MaxPlayersPerRoom must be 1..255.");
        Require(policy.MaxNicknameLength is >= 1 and <= 128, "MaxNicknameLength must be 1..128.");
        Require(policy.MaxInstancesPerPlayer is >= 0 and <= 255, "MaxInstancesPerPlayer must be 0..255.");
        // NaN fails this comparison too, so it is refused along with zero and negatives.
        Require(policy.HitCreditSeconds > 0, "HitCreditSeconds must be positive.");
        Require(policy.MaxBufferedCallsPerActor >= 0, "MaxBufferedCallsPerActor must not be negative.");
        Require(policy.MaxBufferedBytesPerActor >= 0, "MaxBufferedBytesPerActor must not be negative.");
        Require(policy.MaxCallsPerSecond >= 1, "MaxCallsPerSecond must be positive.");
        Require(policy.MaxStatePacketsPerSecond >= 1, "MaxStatePacketsPerSecond must be positive.");
        foreach (var rate in new[] { policy.RoomRequestRate, policy.ScoreRate, policy.InstantiateRate })
            Require(rate is not null && rate.Count >= 1 && rate.PerSeconds > 0, "Request rates must be positive.");
        // The shared undeclared rule is checked even when undeclared methods are not allowed.
        foreach (var rule in policy.Methods.Append(policy.UndeclaredMethodRule))
            CheckRule(rule);
        // The condition also fills the table: TryAdd stores the rule and returns false for a
        // repeated name, which becomes the error.
        foreach (var rule in policy.Methods)
            Require(rule.Method.Length > 0 && methods.TryAdd(rule.Method, rule), $"Method '{rule.Method}' is empty or declared twice.");
        foreach (var path in policy.InstantiablePaths)
            paths.Add(path);
        // Has to follow the loop that fills the method table, or a declared hit method would look
        // undeclared.
        Require(policy.HitMethod is null || methods.ContainsKey(policy.HitMethod) || policy.AllowUndeclaredMethods, "HitMethod must be a declared method.");
    }

    public RoomPolicy Source { get; }

    /// <summary>The method's rule; for an allowed undeclared method the shared undeclared rule, and declared is false.</summary>
    public RpcRule? RuleFor(string method, out bool declared)
    {
        declared = methods.TryGetValue(method, out var rule);
        // Null means the method is refused; declared tells the two kinds of rule apart, for
        // instance to choose a rate bucket.
        return declared ? rule : Source.AllowUndeclaredMethods ? Source.UndeclaredMethodRule : null;
    }

    public bool MayInstantiate(string path) => paths.Contains(path);

    /// <summary>
    /// Without a configured hit method no call counts as a hit.
    /// </summary>
    public bool IsHit(string method) => Source.HitMethod is not null && string.Equals(method, Source.HitMethod, StringComparison.Ordinal);

    private static void CheckRule(RpcRule rule)
    {
        Require(rule.MaxStringLength >= 0 && rule.MaxArgs is >= 0 and <= 32, $"Method '{rule.Method}': bad caps.");
        Require(rule.Rate is null || (rule.Rate.Count >= 1 && rule.Rate.PerSeconds > 0), $"Method '{rule.Method}': bad rate.");
    }

    private static void Require(bool condition, string message)
    {
        if (!condition)
            throw new ArgumentException(message, "policy");
    }
}
