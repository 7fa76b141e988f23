/*
 * Runs the move from globe to street as a routine started in StateEnter; the update methods do
 * nothing. The camera first travels towards the globe, then the environments swap and it drops
 * onto the street position. Fog is requested up front with both durations, so its timing and the
 * routine's come from the same config values.
 */
using System.Collections;
using _Project.Scripts.General;
using _Project.Scripts.UI;
using Host.Rendering;
using Host.Routines;
using Host.SceneGraph;
using Host.Tweens;
using Template.Scripts.FSM;
using Template.Scripts.Utils;

namespace _Project.Scripts.States;

/// <summary>The fly-in: from the globe down into the street, hidden by the fog at the swap.</summary>
public class GlobeToMap : State
{
    private Transform? cameraTransform;

    public override void StateEnter()
    {
        cameraTransform = Camera.Main?.Transform;
        var configs = levelData!.LevelConfigs;
        diAdapter!.SendData(GameUiData.ShowFog(configs.cosmoTransitionTime, configs.streetTransitionTime));
        StartRoutine(TransitionAnimation());
    }

    public override void StateUpdate() { }
    public override void StateFixedUpdate() { }
    public override void StateExit() { }

    private IEnumerator TransitionAnimation()
    {
        var level = levelData!;
        var configs = level.LevelConfigs;
        var cam = cameraTransform!;
        Tween.MoveZ(cam, configs.cosmoStarCameraPosition, configs.cosmoTransitionTime);
        yield return new WaitForSeconds(configs.cosmoTransitionTime);

        SceneObject.Scene.Sky = configs.streetSkyBox;
        level.CosmoEnvironment!.SceneObject.SetActive(false);
        level.StreetEnvironement!.SetActive(true);
        diAdapter!.SendData(new LightSetting { LightMode = LightMode.Street });
        cam.Position = level.CameraStreetPosition.AddY(configs.streetUpDistance);
        cam.EulerAngles = level.CameraStreetRotation.SetX(configs.streetFinalAngle);
        Tween.Move(cam, level.CameraStreetPosition, configs.streetTransitionTime);
        // streetRotationTime is a share of the descent: with a transition of 2 s and a share of
        // 0.25, the wait is 1.5 s and the turn begins 0.5 s before landing.
        yield return new WaitForSeconds(configs.streetTransitionTime * (1f - configs.streetRotationTime));

        // The turn lasts a full streetTransitionTime, so it can outlast the descent and run on
        // into the street view, where CameraStreetView stops it at the player's first turn.
        Tween.Rotate(cam, level.CameraStreetRotation, configs.streetTransitionTime);
        diAdapter.SendData(GameUiData.Of(GameUiActionType.EnableGlobe));
        StateMachine.SetState(General.States.StreetViewState);
    }
}
