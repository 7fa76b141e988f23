/*
 * Plays levels back to back in one session and checks that neither the heap nor class-wide state
 * has grown since an early baseline. Each round goes through PlayOne, then counts the new scene's
 * signal subscriptions; Measure runs once after round ten and once after the last. The totals of
 * money and finished scenes confirm that the wins and losses really happened.
 */
using System.Globalization;
using System.Reflection;
using Host.Logging;
using Host.Maths;
using Template.Scripts.DI;
using Template.Scripts.Signal;
using Xunit.Abstractions;

namespace EndToEnd.Tests;

/// <summary>
/// Many levels in a row, won and lost in turn, through Next after a win and Replay after a loss.
/// CI plays the short form; set WHEREABOUTS_SOAK_LEVELS (e.g. 300) for the long one.
/// </summary>
[Collection("Engine")]
public sealed class SoakTests(ITestOutputHelper output)
{
    public const string LevelsVariable = "WHEREABOUTS_SOAK_LEVELS";
    private const int ShortForm = 20;
    /// <summary>
    /// Rounds played before the first measurement. The run must be longer than this, or there would
    /// be no baseline to compare with and the heap change would divide by zero.
    /// </summary>
    private const int Baseline = 10;
    private const double HeapTolerance = 0.05;

    [Fact]
    public void Levels_played_in_a_row_leave_the_heap_and_class_wide_state_as_they_were_after_the_first_ten()
    {
        var levels = LevelsToPlay();
        // Seeded before the boot so that draws from GameRandom repeat from run to run.
        GameRandom.InitState(2026);
        using var log = Log.Capture();
        using var session = GameSession.Boot();
        long baselineHeap = 0;
        Dictionary<string, long> baselineState = new();
        var wins = 0;
        // Each scene gets a bus of its own; a level loaded again must start with the same subscriptions.
        var subscriptions = new Dictionary<int, int>();

        for (var played = 1; played <= levels; played++)
        {
            // Odd rounds win and even ones lose: 20 rounds give 10 wins, so $200 and a finished
            // count of 11, which starts at 1.
            var win = played % 2 == 1;
            PlayOne(session, win);
            if (win) wins++;
            var count = Subscriptions(MonoDI.Instance.SignalBus!);
            Assert.True(count > 0, "The new level's components subscribed to nothing.");
            // The first visit stores its count and passes; a later visit must match it. Round 1
            // opens level 2 and stores, and the replay after round 2's loss is compared with that.
            Assert.Equal(subscriptions.TryAdd(session.Scene.BuildIndex, count) ? count : subscriptions[session.Scene.BuildIndex], count);
            if (played == Baseline) (baselineHeap, baselineState) = Measure(session);
            Assert.Empty(log.Errors);
        }
        var (heap, state) = Measure(session);

        Assert.Empty(log.Errors);
        Assert.Equal(20 * wins, session.Money);
        Assert.Equal(1 + wins, session.TotalFinishedScenes);
        Assert.Empty(ClassWideState.Grown(baselineState, state));
        var change = (double)(heap - baselineHeap) / baselineHeap;
        output.WriteLine($"{levels} levels: heap {heap:N0} bytes after them, {baselineHeap:N0} after {Baseline} ({change:+0.00%;-0.00%}); {state.Count} class-wide entries measured.");
        // The change is absolute, so a heap that shrank by more than 5% fails as well.
        Assert.True(Math.Abs(change) <= HeapTolerance,
            $"After {levels} levels the heap is {heap:N0} bytes, {change:+0.0%;-0.0%} against {baselineHeap:N0} after {Baseline}.");
    }

    private static int LevelsToPlay()
    {
        var text = Environment.GetEnvironmentVariable(LevelsVariable);
        if (string.IsNullOrWhiteSpace(text)) return ShortForm;
        // NumberStyles.None accepts digits alone: "300" passes, while "+300", "1,000" and "10"
        // fail the test instead of falling back to the short form.
        Assert.True(int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > Baseline,
            $"{LevelsVariable} must be a whole number above {Baseline}; it is \"{text}\".");
        return n;
    }

    private static void PlayOne(GameSession session, bool win)
    {
        var scene = session.Scene;
        session.PlayToGlobeSelect();
        if (win) LevelPlay.PickAnswer(session);
        else LevelPlay.PickWrongCountry(session);
        LevelPlay.WaitForFinishScreen(session);
        var finish = session.Finish;
        var view = win ? finish._success : finish._fail;
        Assert.True(view._view.ActiveInHierarchy);
        session.Click(session.FinishButton(view, win ? "NextButton" : "ReplayButton"));
        Assert.NotSame(scene, session.Scene);
        // One frame lets the new scene's components start, so the caller can count their
        // subscriptions.
        session.Step();
    }

    private static int Subscriptions(SignalBus bus)
    {
        // The channels are private, so they are read by field name, and renaming the field breaks
        // this. CountOf is generic and has to be closed over each signal type in turn.
        var channels = (System.Collections.IDictionary)typeof(SignalBus).GetField("_dictionary", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(bus)!;
        var countOf = typeof(SignalBus).GetMethod(nameof(SignalBus.CountOf))!;
        return channels.Keys.Cast<Type>().Sum(t => (int)countOf.MakeGenericMethod(t).Invoke(bus, null)!);
    }

    /// <summary>The heap after a full collection, and the census of class-wide state, between two levels.</summary>
    private static (long Heap, Dictionary<string, long> State) Measure(GameSession session)
    {
        // The census comes first so that its own garbage is collected before the heap is read. The
        // second collection frees what the finalizers released.
        var state = ClassWideState.Measure(session.Host.Engine);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return (GC.GetTotalMemory(forceFullCollection: true), state);
    }
}
