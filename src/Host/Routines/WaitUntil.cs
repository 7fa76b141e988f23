namespace Host.Routines;

/// <summary>Yielded from a routine: resume on the first later frame on which the condition holds.</summary>
public sealed class WaitUntil
{
    /// <summary>A wait until the condition holds; it is asked once a frame.</summary>
    public WaitUntil(Func<bool> condition) => Condition = condition;

    /// <summary>The condition that ends the wait.</summary>
    public Func<bool> Condition { get; }
}
