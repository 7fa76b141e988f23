using Template.Scripts.DI;

namespace Template.Scripts.Record;

/// <summary>Writes every level result into the record of play, dated by the day clock. Lives on the system object.</summary>
public class PlayRecorder : InjectedMono
{
    public override void OnSyncStart() => _signalBus.Sub<LevelResult>(OnLevelResult);

    private void OnLevelResult(LevelResult result)
    {
        var record = PlayRecords.For(Engine);
        record.Add(result, PlayRecords.Today(Engine));
        if (!result.Review && result.Level == _sceneProgression.CurrentScene) record.NewSinceReview += 1;
    }
}
