/*
 * Holds the pick open until the adapter reports a selection, then judges it in a single
 * StateUpdate pass. The verdict goes to the globe, the judgement signal and the win or fail menu.
 * StateEnter and StateExit pair BeginSelection with EndSelection and show and hide the back
 * button.
 */
using _Project.Scripts.UI;
using Template.Scripts.FSM;

namespace _Project.Scripts.States;

/// <summary>The pick: once the player has confirmed, judge it, blink it and finish the level.</summary>
public class GlobeSelect : State
{
    public override void StateEnter()
    {
        levelData!.CosmoEnvironment!.BeginSelection();
        diAdapter!.SendData(GameUiData.Of(GameUiActionType.EnableBack));
    }

    public override void StateUpdate()
    {
        var adapter = diAdapter!;
        if (!adapter.Selected) return;
        var level = levelData!;
        var cosmo = level.CosmoEnvironment!;
        var place = cosmo.GetActiveCountry();
        // Ordinal comparison is exact, so "japan" would lose against "Japan"; the level's name
        // must match the globe's spelling and case.
        var win = string.Equals(place.Name, level.Country, StringComparison.Ordinal);
        cosmo.DisableGlobeInput(win, place.IsCity, place.Name);
        adapter.SendJudgement(win);
        StateMachine.SetState(General.States.FinishState);
        adapter.SendData(GameUiData.Of(GameUiActionType.ChooseTextDisable));
        var configs = level.LevelConfigs;
        if (win) adapter.OnWin(configs.finalMenuTime);
        else adapter.OnFail(configs.finalMenuTime);
        cosmo.SetZoom(configs.finalZoom, configs.finalZoomSpeed, win);
    }

    public override void StateFixedUpdate() { }
    public override void StateExit()
    {
        levelData!.CosmoEnvironment!.EndSelection();
        diAdapter!.SendData(GameUiData.Of(GameUiActionType.DisableBack));
    }
}
