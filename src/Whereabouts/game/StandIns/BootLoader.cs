using System.Collections;
using Host.SceneGraph;

namespace _Project.Scripts.StandIns;

/// <summary>Until level progression lands: the boot scene's component, which opens one level scene.</summary>
public class BootLoader : Behaviour
{
    /// <summary>Build index of the level scene to open.</summary>
    public int levelBuildIndex = 1;

    protected override void Start() => StartRoutine(Boot());

    private IEnumerator Boot()
    {
        yield return null;
        yield return null;
        Time.TargetFrameRate = 60;
        Engine.Scenes.LoadScene(levelBuildIndex);
    }
}
