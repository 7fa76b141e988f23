namespace Host.Rendering;

public enum LightType
{
    Directional,
}
