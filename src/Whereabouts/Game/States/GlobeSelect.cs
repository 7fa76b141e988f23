using _Project.Scripts.General;
using _Project.Scripts.UI;
using Template.Scripts.FSM;
using Whereabouts.Game.General;

namespace _Project.Scripts.States;

/// <summary>The pick: once the player has confirmed, judge it, blink it and finish the level.</summary>
public class GlobeSelect : State
{
    /// <summary>
    /// Judge the pick as the player meant it (<see cref="CosmoManager.CurrentPick"/>) and, with a
    /// <see cref="reveal"/>, show the answer before the finish; false judges the highlighted name
    /// alone and finishes on the confirm's timeline.
    /// </summary>
    public bool fair;

    public LevelReveal? reveal;

    /// <summary>Stop the globe's idle spin as the pick begins; false leaves it to the first touch.</summary>
    public bool stopIdleSpin;

    /// <summary>The judged result, once judged.</summary>
    public LevelResult? Result { get; private set; }

    public override void StateEnter()
    {
        levelData!.CosmoEnvironment!.BeginSelection(stopIdleSpin);
        diAdapter!.SendData(GameUiData.Of(GameUiActionType.EnableBack));
    }

    public override void StateUpdate()
    {
        var adapter = diAdapter!;
        if (!adapter.Selected) return;
        if (fair)
        {
            JudgeFairly();
            return;
        }
        var level = levelData!;
        var cosmo = level.CosmoEnvironment!;
        var place = cosmo.GetActiveCountry();
        var win = string.Equals(place.Name, level.Country, StringComparison.Ordinal);
        cosmo.DisableGlobeInput(win, place.IsCity, place.Name);
        StateMachine.SetState(_Project.Scripts.General.States.FinishState);
        adapter.SendData(GameUiData.Of(GameUiActionType.ChooseTextDisable));
        Finish(win);
        // Announced last, so the judgement's own steps reach their subscribers as they always did.
        adapter.SendJudgement(win);
    }

    private void JudgeFairly()
    {
        var adapter = diAdapter!;
        var level = levelData!;
        var cosmo = level.CosmoEnvironment!;
        var globe = cosmo.Globe;
        var pick = cosmo.CurrentPick;
        var distance = LevelDistance.Measure(globe, level.Country, level.isCity, out var from, out var to);
        var result = new LevelResult
        {
            IsWin = pick.IsWin,
            Answer = level.Country,
            Picked = pick.Found ? pick.Name : null,
            DistanceKm = pick.IsWin ? 0 : distance,
            RightCountry = !pick.IsWin && level.isCity && IsCityOfAnswersCountry(globe, pick, level.Country),
        };
        // Nothing under the aim earns nothing, however near the aim's point was.
        result.Score = pick.Found ? LevelScore.For(result.IsWin, result.DistanceKm) : 0;
        Result = result;

        cosmo.DisableGlobeInput(pick);
        StateMachine.SetState(_Project.Scripts.General.States.FinishState);
        adapter.SendData(GameUiData.Of(GameUiActionType.ChooseTextDisable));
        adapter.SendData(result);
        if (reveal == null)
        {
            Finish(result.IsWin);
            adapter.SendJudgement(result.IsWin);
            return;
        }
        // The mark and the sound belong to the moment of the judgement; the finish waits for the reveal.
        adapter.SendJudgement(result.IsWin);
        reveal.Begin(globe, pick, result, from, to, level.isCity, () => Finish(result.IsWin));
    }

    private static bool IsCityOfAnswersCountry(Globe.GlobeComponent globe, LevelPick pick, string answer)
    {
        if (!pick.Aim.IsMarker || pick.Aim.CityIndex < 0 || pick.Aim.CityIndex >= globe.cities.Count) return false;
        var country = globe.cities[pick.Aim.CityIndex].countryIndex;
        return country >= 0 && LevelDistance.AnswerCity(globe, answer)?.countryIndex == country;
    }

    // From here the confirm's timeline runs: the finish signal after the menu time, the camera's drift.
    private void Finish(bool win)
    {
        var adapter = diAdapter!;
        var level = levelData!;
        var configs = level.LevelConfigs;
        if (win) adapter.OnWin(configs.finalMenuTime);
        else adapter.OnFail(configs.finalMenuTime);
        level.CosmoEnvironment!.SetZoom(configs.finalZoom, configs.finalZoomSpeed, win);
    }

    public override void StateFixedUpdate() { }
    public override void StateExit()
    {
        levelData!.CosmoEnvironment!.EndSelection();
        diAdapter!.SendData(GameUiData.Of(GameUiActionType.DisableBack));
    }
}
