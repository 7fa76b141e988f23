using System.Collections;
using System.Numerics;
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
        EnterFlyIn();
        var configs = levelData!.LevelConfigs;
        diAdapter!.SendData(GameUiData.ShowFog(configs.cosmoTransitionTime, configs.streetTransitionTime));
        StartRoutine(TransitionAnimation());
    }

    public override void StateUpdate() { }
    public override void StateFixedUpdate() { }
    public override void StateExit() { }

    /// <summary>What a fly-in sends and starts before its fog.</summary>
    protected virtual void EnterFlyIn() { }

    /// <summary>Where the camera looks once down in the street, in world Euler degrees.</summary>
    protected virtual Vector3 StreetRotation => levelData!.CameraStreetRotation;

    /// <summary>Where the camera lands in the street.</summary>
    protected virtual Vector3 StreetPosition => levelData!.CameraStreetPosition;

    /// <summary>Called at the swap, once the street is shown and before the camera is placed in it.</summary>
    protected virtual void OnStreetShown(Transform camera) { }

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
        OnStreetShown(cam);
        var rotation = StreetRotation;
        var position = StreetPosition;
        cam.Position = position.AddY(configs.streetUpDistance);
        cam.EulerAngles = rotation.SetX(configs.streetFinalAngle);
        Tween.Move(cam, position, configs.streetTransitionTime);
        yield return new WaitForSeconds(configs.streetTransitionTime * (1f - configs.streetRotationTime));

        Tween.Rotate(cam, rotation, configs.streetTransitionTime);
        diAdapter.SendData(GameUiData.Of(GameUiActionType.EnableGlobe));
        StateMachine.SetState(_Project.Scripts.General.States.StreetViewState);
    }
}
