using System.Numerics;
using Template.Scripts.DI;

namespace Template.Scripts.Samples.Injection;

/// <summary>The scene's player as a singleton: other components move it through the container.</summary>
public sealed class PlayerSingle : SingleMono
{
    public void MoveUp() => Step(Vector3.UnitY);

    public void MoveDown() => Step(-Vector3.UnitY);

    public void MoveLeft() => Step(-Vector3.UnitX);

    public void MoveRight() => Step(Vector3.UnitX);

    private void Step(Vector3 direction) => Transform.Position += direction * Time.DeltaTime;
}
