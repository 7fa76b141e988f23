using Template.Scripts.DI;
using Whereabouts.Progression.Daily;

namespace Whereabouts.Progression.Record;

/// <summary>Writes every level result into the record of play, dated by the day clock. Lives on the system object.</summary>
public class PlayRecorder : InjectedMono
{
    [In] private PlayRecords _records = null!;
    [In] private DailyRuns _dailyRuns = null!;

    public override void OnSyncStart() => _signalBus.Sub<LevelResult>(OnLevelResult);

    private void OnLevelResult(LevelResult result)
    {
        _records.BeginFinish();
        // The daily five keeps its own scores and leaves the campaign's record alone.
        if (_dailyRuns.Current is { } run)
        {
            if (result.Level == run.Current) run.Add(result.Score);
            return;
        }
        var record = _records.Record;
        record.Add(result, _records.Today);
        if (!result.Review && result.Level == _sceneProgression.CurrentScene) record.NewSinceReview += 1;
    }
}
