using _Project.Scripts.UI;
using Street.Data;
using Template.Scripts.FSM;

namespace _Project.Scripts.States;

/// <summary>After the judgement: the aim, the select button and the name label go. Never left.</summary>
public class Finish : State
{
    /// <summary>The next level's street, prepared ahead while this screen shows; none past the last level.</summary>
    public StreetDescription? nextStreet;

    public override void StateEnter()
    {
        if (nextStreet != null) Engine.Services.Find<Whereabouts.Game.Levels.StreetPrefetch>()?.Ahead(nextStreet);
        diAdapter!.SendData(GameUiData.Of(GameUiActionType.DisableAim));
        diAdapter.SendData(GameUiData.Of(GameUiActionType.CountryNameDisable));
    }

    public override void StateUpdate() { }
    public override void StateFixedUpdate() { }
    public override void StateExit() { }
}
