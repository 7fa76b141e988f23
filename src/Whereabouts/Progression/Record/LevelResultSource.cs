using _Project.Scripts.General;
using Template.Scripts.DI;
using Template.Scripts.UI.WinLose;
using Whereabouts.Game.General;

namespace Whereabouts.Progression.Record;

/// <summary>
/// Turns the level's finish into a <see cref="LevelResult"/> on the bus: which level, whose
/// country, whether it was the first try, and its score. Lives on the system object.
/// </summary>
public class LevelResultSource : InjectedMono
{
    // The judged pick comes before the finish; its score and distance go into the record. A level
    // finished without one (the plain name pick) scores all or nothing.
    private Whereabouts.Game.General.LevelResult? _judged;

    [In] private PlayRecords _records = null!;

    public override void OnSyncStart()
    {
        _signalBus.Sub<FinishLevelHandler.FinishSignal>(OnFinishLevel);
        _signalBus.Sub<Whereabouts.Game.General.LevelResult>(OnJudged);
    }

    private void OnJudged(Whereabouts.Game.General.LevelResult judged) => _judged = judged;

    private void OnFinishLevel(FinishLevelHandler.FinishSignal finish)
    {
        var scene = Engine.Scenes.ActiveScene;
        if (scene.BuildIndex < 1) return;
        var record = _records.Record;
        var level = scene.BuildIndex;
        var data = scene.FindObjectOfType<LevelData>(includeInactive: true);
        var judged = _judged;
        _judged = null;
        var score = judged?.Score ?? LevelScore.For(finish.IsWin, null);
        var distance = judged is { IsWin: false } miss ? miss.DistanceKm : null;
        var result = new LevelResult(level, CountryOf(data), finish.IsWin, !record.Attempted(level),
            score, DistanceKm: distance, Review: record.ReviewLevel == level, Picked: judged?.Picked);
        _signalBus.Fire(result);
    }

    /// <summary>The answer's country: a city level counts for the country the city lies in.</summary>
    private static string CountryOf(LevelData? data)
    {
        if (data == null) return "";
        if (!data.isCity || data.CosmoEnvironment is not { IsAlive: true } cosmo) return data.Country;
        var index = AnswerCountry.Index(cosmo.Globe, data);
        if (index >= 0) return cosmo.Globe.countries[index].name;
        return data.Country;
    }
}
