using Host.Inputs;
using Template.Scripts.DI;

namespace Template.Scripts.Samples.Signals;

/// <summary>Publishes the movement keys every frame in which any key or pointer button is held.</summary>
public sealed class InputSignalSystem : InjectedMono
{
    protected override void Update()
    {
        var input = Input;
        if (!input.AnyKeyHeld && !input.GetMouseButton(0) && !input.GetMouseButton(1) && !input.GetMouseButton(2)) return;
        _signalBus.Fire(new InputSignalData(input.GetKey(Key.W), input.GetKey(Key.S), input.GetKey(Key.D), input.GetKey(Key.A)));
    }
}
