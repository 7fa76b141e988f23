using Template.Scripts.Time;

namespace Whereabouts.Tests.Progression;

/// <summary>Records the delta times it receives and runs an optional action during its call.</summary>
internal sealed class RecordingUpdater(Action<RecordingUpdater>? during = null) : IUpdater
{
    public List<float> Received { get; } = new();

    public float? SetDeltaTo { get; init; }

    public void OnUpdate(ref float deltaTime)
    {
        Received.Add(deltaTime);
        if (SetDeltaTo is { } value) deltaTime = value;
        during?.Invoke(this);
    }
}
