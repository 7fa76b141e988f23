using Host.Rendering;

namespace _Project.Scripts.SObjects;

/// <summary>Timings, angles and positions of the level flow's camera moves, shared by all levels.</summary>
[Serializable]
public sealed class LevelConfigs
{
    public float cameraRotationSpeed;
    public float cameraMinAngle;
    public float cameraMaxAngle;
    public float streetTransitionTime;
    public float streetRotationTime;
    public float streetUpDistance;
    public float streetFinalAngle;
    public float cosmoTransitionTime;
    public float cosmoStarCameraPosition;
    public float cosmoEndCameraPosition;
    public SkyMaterial streetSkyBox = SkyMaterial.Daylight();
    public SkyMaterial cosmoSkyBox = SkyMaterial.Daylight();
    public float finalZoom;
    public float finalZoomSpeed;
    public float finalMenuTime;

    /// <summary>
    /// A copy whose street and space transitions take transitionScale times as long (reduced
    /// motion) and whose street look-around turns lookScale times as far per pixel (sensitivity).
    /// </summary>
    public LevelConfigs WithPlayerScales(float transitionScale, float lookScale)
    {
        var copy = (LevelConfigs)MemberwiseClone();
        copy.streetTransitionTime *= transitionScale;
        copy.cosmoTransitionTime *= transitionScale;
        copy.cameraRotationSpeed *= lookScale;
        return copy;
    }
}
