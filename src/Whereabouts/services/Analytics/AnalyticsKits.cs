using System.Runtime.CompilerServices;
using Host.Runtime;

namespace Template.Scripts.Services.Analytics;

/// <summary>
/// The analytics kit of each running host: one per engine, so the writer outlives scene changes
/// and a new host over the same data directory appends to the same file.
/// </summary>
public static class AnalyticsKits
{
    private static readonly ConditionalWeakTable<Engine, IAnalyticsKit> Kits = new();

    static AnalyticsKits() => AppDomain.CurrentDomain.ProcessExit += (_, _) => DrainAll(TimeSpan.FromSeconds(1));

    /// <summary>The engine's kit; by default a JSON-lines file in its data directory, stamped by the system clock.</summary>
    public static IAnalyticsKit For(Engine engine) =>
        Kits.GetValue(engine, static e => new JsonLinesAnalyticsKit(
            Path.Combine(e.Application.DataDirectory, JsonLinesAnalyticsKit.FileName), TimeProvider.System));

    /// <summary>Replaces the engine's kit, e.g. with one on a fixed clock.</summary>
    public static void Install(Engine engine, IAnalyticsKit kit) => Kits.AddOrUpdate(engine, kit);

    /// <summary>Waits for every file kit's pending lines; called on exit.</summary>
    public static void DrainAll(TimeSpan timeout)
    {
        foreach (var (_, kit) in Kits)
            if (kit is JsonLinesAnalyticsKit file) file.Writer.Drain(timeout);
    }
}
