namespace _Project.Scripts.General;

/// <summary>Which setting the scene's directional light takes.</summary>
public struct LightSetting
{
    public LightMode LightMode;
}
