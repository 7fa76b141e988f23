using Template.Scripts.Daily;
using Template.Scripts.DI;

namespace Template.Scripts.Record;

/// <summary>Writes every level result into the record of play, dated by the day clock. Lives on the system object.</summary>
public class PlayRecorder : InjectedMono
{
    public override void OnSyncStart() => _signalBus.Sub<LevelResult>(OnLevelResult);

    private void OnLevelResult(LevelResult result)
    {
        // The daily five keeps its own scores and leaves the campaign's record alone.
        if (DailyRuns.Current(Engine) is { } run)
        {
            if (result.Level == run.Current) run.Add(result.Score);
            return;
        }
        var record = PlayRecords.For(Engine);
        record.Add(result, PlayRecords.Today(Engine));
        if (!result.Review && result.Level == _sceneProgression.CurrentScene) record.NewSinceReview += 1;
    }
}
