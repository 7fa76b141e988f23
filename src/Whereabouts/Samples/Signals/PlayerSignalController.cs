/*
 * Subscribes on sync start and moves its object one frame's step per signal, so it stays still
 * when none is fired.
 */
using Template.Scripts.DI;

namespace Template.Scripts.Samples.Signals;

/// <summary>Moves its own object from the input signal.</summary>
public sealed class PlayerSignalController : InjectedMono
{
    public override void OnSyncStart() => _signalBus.Sub<InputSignalData>(OnInputData);

    public void OnInputData(InputSignalData obj)
    {
        KeyMoves.Move(Transform, obj.IsUp, obj.IsDown, obj.IsLeft, obj.IsRight, Time.DeltaTime);
    }
}
