using _Project.Scripts.UI;
using Template.Scripts.FSM;

namespace _Project.Scripts.States;

/// <summary>After the judgement: the aim, the select button and the name label go. Never left.</summary>
public class Finish : State
{
    public override void StateEnter()
    {
        diAdapter!.SendData(GameUiData.Of(GameUiActionType.DisableAim));
        diAdapter.SendData(GameUiData.Of(GameUiActionType.CountryNameDisable));
    }

    public override void StateUpdate() { }
    public override void StateFixedUpdate() { }
    public override void StateExit() { }
}
