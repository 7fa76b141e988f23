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

/// <summary>The fly-out: up out of the street and in front of the globe, hidden by the fog at the swap.</summary>
public class MapToGlobe : State
{
    /// <summary>The rise out of the street is fixed, whatever the descent's height.</summary>
    private const float RiseHeight = 5f;

    private Transform? cameraTransform;

    public override void StateEnter()
    {
        cameraTransform = Camera.Main?.Transform;
        var configs = levelData!.LevelConfigs;
        diAdapter!.SendData(GameUiData.Of(GameUiActionType.DisableGlobe));
        diAdapter.SendData(GameUiData.ShowFog(configs.streetTransitionTime, configs.cosmoTransitionTime));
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
        var euler = cam.EulerAngles;
        Tween.Rotate(cam, euler.SetX(configs.streetFinalAngle), configs.streetTransitionTime * configs.streetRotationTime);
        Tween.MoveY(cam, cam.Position.Y + RiseHeight, configs.streetTransitionTime);
        yield return new WaitForSeconds(configs.streetTransitionTime);

        var cosmo = level.CosmoEnvironment!;
        SceneObject.Scene.Sky = configs.cosmoSkyBox;
        level.StreetEnvironement!.SetActive(false);
        cosmo.SceneObject.SetActive(true);
        diAdapter!.SendData(new LightSetting { LightMode = LightMode.Cosmo });
        cosmo.EndStartAnimation();
        // The globe is seen through the camera's own lens whatever zoom the street had.
        if (Camera.Main is { } camera && GetComponent<CameraStreetView>()?.AuthoredFieldOfView is { } authored)
            camera.FieldOfView = authored;
        // A rise still running (its last step can fall after this wait) would lift the camera off the globe.
        Tween.Stop(cam);
        cam.Position = cosmo.Transform.Position.SetZ(configs.cosmoStarCameraPosition);
        cam.EulerAngles = System.Numerics.Vector3.Zero;
        Tween.MoveZ(cam, configs.cosmoEndCameraPosition, configs.cosmoTransitionTime);
        diAdapter.SendData(GameUiData.Of(GameUiActionType.EnableAim));
        diAdapter.SendData(GameUiData.Of(GameUiActionType.CountryNameEnable));
        diAdapter.SendData(new GameUiData { gameUiActionType = GameUiActionType.ChooseText, isCity = level.isCity });
        yield return new WaitForSeconds(configs.cosmoTransitionTime);

        StateMachine.SetState(_Project.Scripts.General.States.GlobeSelectState);
    }
}
