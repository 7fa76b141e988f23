namespace Template.Scripts.Samples.Signals;

/// <summary>The movement keys held this frame, as a signal payload.</summary>
public readonly record struct InputSignalData(bool IsUp, bool IsDown, bool IsRight, bool IsLeft);
