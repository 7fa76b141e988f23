using Template.Scripts.DI;

namespace Template.Scripts.Samples.Injection;

/// <summary>Moves the injected scene singleton, not itself, from the input flags.</summary>
public sealed class PlayerMoveController : InjectedMono
{
    [In] private InputSystem _inputSystem = null!;

    [In] private PlayerSingle _player = null!;

    protected override void Update()
    {
        var data = _inputSystem.InputData;
        if (data.IsUp) _player.MoveUp();
        if (data.IsDown) _player.MoveDown();
        if (data.IsLeft) _player.MoveLeft();
        if (data.IsRight) _player.MoveRight();
    }
}
