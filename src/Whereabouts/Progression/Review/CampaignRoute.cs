using Template.Scripts.DI;
using Template.Scripts.UI.WinLose;
using Whereabouts.Game.Explore;
using Whereabouts.Progression.Daily;
using Whereabouts.Progression.Record;
using Whereabouts.UI.Daily;
using Whereabouts.UI.Ending;
using Whereabouts.UI.WinLose;

namespace Whereabouts.Progression.Review;

/// <summary>
/// Where Next and Replay lead in the campaign. The progression keeps its meaning; beside it, a
/// missed level comes back as a review now and then, and the last new level ends on a summary.
/// Lives on the system object.
/// </summary>
public class CampaignRoute : InjectedMono
{
    [In] private PlayRecords _records = null!;
    [In] private DailyRuns _dailyRuns = null!;
    [In] private ExplorePlay? _explore = null;

    private int SceneCount => Engine.Scenes.SceneCountInBuildSettings;

    private int Active => Engine.Scenes.ActiveScene.BuildIndex;

    /// <summary>Whether the level being played is a review.</summary>
    public bool IsReview => Active >= 1 && _records.Record.ReviewLevel == Active;

    /// <summary>Whether the level being played is a street of an Explore run.</summary>
    public bool InExplore => Active < 0 && _explore?.Run != null;

    public override void OnSyncStart()
    {
        // A campaign level loaded by any way (a jump, the pause menu) leaves Explore.
        if (Active >= 1 && _explore?.Run != null) _explore.End();
        if (InExplore) _signalBus.Sub<FinishLevelHandler.FinishSignal>(f => _explore!.Finished(f.IsWin));
        // A review left by a restart or a jump elsewhere is over; the level stays in the queue.
        var record = _records.Record;
        if (record.ReviewLevel != 0 && record.ReviewLevel != Active) record.ReviewLevel = 0;
    }

    /// <summary>The finish screen's Next.</summary>
    public void Next()
    {
        if (InExplore)
        {
            NextExplore();
            return;
        }
        if (_dailyRuns.Current is { } run)
        {
            NextDaily(run);
            return;
        }
        if (EndingDue() && Engine.Scenes.ActiveScene.FindObjectOfType<EndingCard>(includeInactive: true) is { } card)
        {
            card.Show(_records.Record, SceneCount - 1);
            return;
        }
        Continue();
    }

    /// <summary>Leads on from the finished level: the next level or a review.</summary>
    public void Continue()
    {
        var record = _records.Record;
        if (EndingDue()) record.EndingShown = true;
        var review = ReviewQueue.Due(record, SceneCount - 1, Active);
        record.ReviewLevel = 0;
        _sceneProgression.LoadNextScene(true);
        if (review is not { } level) return;
        record.NewSinceReview = 0;
        record.ReviewLevel = level;
        Engine.Scenes.LoadScene(level);
    }

    /// <summary>
    /// The finish screen's Replay: the level just played loads again, whichever it was (a review
    /// stays a review). In the daily five the replay is practice: the run keeps the first score
    /// and Next goes on with the five.
    /// </summary>
    public void Replay()
    {
        if (InExplore)
        {
            var (name, build) = _explore!.ReplayScene();
            Engine.Scenes.LoadScene(name, build);
            return;
        }
        Engine.Scenes.LoadScene(Active);
    }

    /// <summary>The pause menu's Restart: the level being played from its beginning.</summary>
    public void Restart() => Replay();

    /// <summary>Starts today's five by the day clock, over every level.</summary>
    public void StartDaily()
    {
        var run = _dailyRuns.Begin(_records.Today, SceneCount - 1, countsAsToday: true);
        Engine.Scenes.LoadScene(run.Current);
    }

    /// <summary>Ends the daily five and goes back to the level the campaign reached, changing none of its keys.</summary>
    public void BackToCampaign()
    {
        _dailyRuns.End();
        Engine.Scenes.LoadScene(Math.Clamp(_sceneProgression.CurrentScene, 1, SceneCount - 1));
    }

    /// <summary>Starts an Explore run with these choices and its first street; false when the scope has none.</summary>
    public bool StartExplore(ExploreSettings settings, int seed)
    {
        if (_explore?.Begin(settings, seed) == null) return false;
        _dailyRuns.End();
        var (name, build) = _explore.CurrentScene();
        Engine.Scenes.LoadScene(name, build);
        return true;
    }

    // The next street, or, once a streak has met its miss, back to the campaign with the run's line in the log.
    private void NextExplore()
    {
        var run = _explore!.Run!;
        if (!run.Ended)
        {
            var (name, build) = _explore.CurrentScene();
            Engine.Scenes.LoadScene(name, build);
            return;
        }
        Host.Logging.Log.Info(run.ResultText());
        _explore.End();
        Engine.Scenes.LoadScene(Math.Clamp(_sceneProgression.CurrentScene, 1, SceneCount - 1));
    }

    private void NextDaily(DailyRun run)
    {
        if (!run.Finished)
        {
            Engine.Scenes.LoadScene(run.Current);
            return;
        }
        if (run.CountsAsToday)
        {
            var record = _records.Record;
            record.DailyDay = run.Date.DayNumber;
            record.DailyResult = run.ResultText();
        }
        if (Engine.Scenes.ActiveScene.FindObjectOfType<DailyCard>(includeInactive: true) is { } card) card.Show(run.Date, run.Levels, run.Scores, run.ResultText());
        else BackToCampaign();
    }

    // The last level finished for the first time.
    private bool EndingDue() =>
        Active == SceneCount - 1 && _sceneProgression.CurrentScene == Active && !_records.Record.EndingShown;
}
