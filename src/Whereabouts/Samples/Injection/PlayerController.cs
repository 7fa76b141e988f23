using Template.Scripts.DI;

namespace Template.Scripts.Samples.Injection;

/// <summary>Moves its own object from the injected input system's flags.</summary>
public sealed class PlayerController : InjectedMono
{
    [In] private InputSystem _inputSystem = null!;

    protected override void Update()
    {
        var data = _inputSystem.InputData;
        KeyMoves.Move(Transform, data.IsUp, data.IsDown, data.IsLeft, data.IsRight, Time.DeltaTime);
    }
}
