using Template.Scripts.DI;

namespace _Project.Scripts.General;

/// <summary>Controller of the space environment: the globe and the final camera move.</summary>
public class CosmoManager : InjectedMono
{
}
