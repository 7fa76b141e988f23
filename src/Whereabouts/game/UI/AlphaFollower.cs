using Host.SceneGraph;
using Host.UI;

namespace _Project.Scripts.UI;

/// <summary>Keeps a graphic's alpha equal to another's, so a part fades with the element it belongs to.</summary>
public sealed class AlphaFollower : Behaviour
{
    public Graphic? source;

    public Graphic? target;

    protected override void LateUpdate()
    {
        if (source is { IsAlive: true } && target is { IsAlive: true }) target.Alpha = source.Alpha;
    }
}
