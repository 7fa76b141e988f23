namespace Template.Scripts.Samples.Injection;

/// <summary>Which of the four movement keys are held this frame.</summary>
public sealed class InputData
{
    public bool IsUp { get; set; }

    public bool IsDown { get; set; }

    public bool IsRight { get; set; }

    public bool IsLeft { get; set; }
}
