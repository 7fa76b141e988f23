namespace Template.Scripts.DI;

/// <summary>A scene singleton: the container offers it to the In fields of the scene's components.</summary>
public abstract class SingleMono : InjectedMono
{
}
