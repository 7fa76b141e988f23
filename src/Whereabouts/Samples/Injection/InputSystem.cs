using Host.Inputs;
using Host.SceneGraph;

namespace Template.Scripts.Samples.Injection;

/// <summary>Reads W, A, S and D every frame; sits on the system object so the container offers it.</summary>
public sealed class InputSystem : Behaviour
{
    public InputData InputData { get; private set; } = null!;

    protected override void Start() => InputData = new InputData();

    protected override void Update()
    {
        var input = Input;
        InputData.IsUp = input.GetKey(Key.W);
        InputData.IsDown = input.GetKey(Key.S);
        InputData.IsRight = input.GetKey(Key.D);
        InputData.IsLeft = input.GetKey(Key.A);
    }
}
