using Template.Scripts.DI;

namespace Template.Scripts.Levels;

/// <summary>Level progression: which level scene comes next. Lives on the system object.</summary>
public class SceneProgression : InjectedMono
{
}
