using Template.Scripts.DI;
using Template.Scripts.FSM;
using Template.Scripts.UI.Menus;

namespace _Project.Scripts.General;

/// <summary>Starts the level in WaitStart and makes the switches the player asks for.</summary>
public class LevelManager : SingleMono
{
    [Get] private StateMachine _stateMachine = null!;

    public override void OnSyncStart()
    {
        _stateMachine.SetState(States.WaitStartState);
        _signalBus.Sub<StartMenu.OnStartLevel>(OnStartLevel);
        _signalBus.Sub<LevelManagerData>(OnLevelManagerData);
    }

    private void OnStartLevel(StartMenu.OnStartLevel obj) => _stateMachine.SetState(States.GlobeToMapState);

    private void OnLevelManagerData(LevelManagerData data)
    {
        if (data.levelManagerActionType == LevelManagerActionType.GlobeClick)
            _stateMachine.SetState(States.MapToGlobeState);
        // Only a level built with the way back acts on it; to the others it is an unknown value.
        else if (data.levelManagerActionType == LevelManagerActionType.BackToStreet && _stateMachine.HasState(States.BackToStreetState))
            _stateMachine.SetState(States.BackToStreetState);
    }
}
