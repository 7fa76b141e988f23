using System.Numerics;
using _Project.Scripts.SObjects;
using Host.Maths;
using Host.Rendering;
using Template.Scripts.DI;

namespace _Project.Scripts.General;

/// <summary>Switches the directional light between its authored street setting and the space setting.</summary>
public class LightHandler : InjectedMono
{
    [Get] private Light _light = null!;

    public LightConfigs LightConfigs = new();

    public Vector3 rotation;

    public float intensity;

    public Color color;

    public override void OnSyncStart()
    {
        // The scene's authored light becomes the street setting; every level opens in space.
        rotation = Transform.EulerAngles;
        intensity = _light.Intensity;
        color = _light.Color;
        _signalBus.Sub<LightSetting>(SetLightSettings);
        SetLightSettings(new LightSetting { LightMode = LightMode.Cosmo });
    }

    public void SetLightSettings(LightSetting obj)
    {
        switch (obj.LightMode)
        {
            case LightMode.Street:
                Transform.EulerAngles = rotation;
                _light.Intensity = intensity;
                _light.Color = color;
                break;
            case LightMode.Cosmo:
                Transform.EulerAngles = LightConfigs.rotationCosmo;
                _light.Intensity = LightConfigs.intensityCosmo;
                _light.Color = LightConfigs.colorCosmo;
                break;
        }
    }
}
