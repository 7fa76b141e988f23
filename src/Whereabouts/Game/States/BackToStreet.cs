using System.Numerics;
using _Project.Scripts.States;
using _Project.Scripts.UI;
using Host.SceneGraph;

namespace Whereabouts.Game.States;

/// <summary>
/// The way back from the globe: the fly-in's transition, landing where the player last stood and
/// looked and at the zoom they left, after which the player can fly out again.
/// </summary>
public class BackToStreet : GlobeToMap
{
    protected override void EnterFlyIn()
    {
        var adapter = diAdapter!;
        levelData!.CosmoEnvironment!.LeaveGlobe();
        adapter.SendData(GameUiData.Of(GameUiActionType.DisableAim));
        adapter.SendData(GameUiData.Of(GameUiActionType.CountryNameDisable));
        adapter.SendData(GameUiData.Of(GameUiActionType.ChooseTextDisable));
    }

    protected override Vector3 StreetRotation => GetComponent<CameraStreetView>()?.leftRotation ?? base.StreetRotation;

    /// <summary>Back at the viewpoint the player walked to.</summary>
    protected override Vector3 StreetPosition => GetComponent<CameraStreetView>()?.standPoint ?? base.StreetPosition;

    protected override void OnStreetShown(Transform camera)
    {
        // The globe's pitch turned the rig; the street camera is placed in world space, so the rig goes back level.
        if (camera.Parent is { } rig) rig.Rotation = Quaternion.Identity;
        if (camera.SceneObject.GetComponent<Host.Rendering.Camera>() is { } lens && GetComponent<CameraStreetView>() is { } street)
            lens.FieldOfView = street.ZoomedFieldOfView;
    }
}
