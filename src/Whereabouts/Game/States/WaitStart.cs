using Template.Scripts.FSM;

namespace _Project.Scripts.States;

/// <summary>Before the player starts: space sky, the globe spinning idly with its input off.</summary>
public class WaitStart : State
{
    public override void StateEnter()
    {
        var level = levelData!;
        SceneObject.Scene.Sky = level.LevelConfigs.cosmoSkyBox;
        level.CosmoEnvironment!.SceneObject.SetActive(true);
        level.CosmoEnvironment.StartStartAnimation();
    }

    public override void StateUpdate() { }
    public override void StateFixedUpdate() { }
    public override void StateExit() { }
}
