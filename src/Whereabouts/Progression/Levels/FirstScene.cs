using System.Collections;
using Template.Scripts.DI;

namespace Template.Scripts.Levels;

/// <summary>The boot scene's component: sets the frame rate and hands over to the level reached.</summary>
public class FirstScene : InjectedMono
{
    public const int TargetFrameRate = 60;

    protected override void Start() => StartRoutine(Boot());

    private IEnumerator Boot()
    {
        yield return null;
        yield return null;
        Engine.Time.TargetFrameRate = TargetFrameRate;
        _sceneProgression.LoadNextSceneFromFirstScene();
    }
}
