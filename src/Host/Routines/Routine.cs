using System.Collections;
using Host.SceneGraph;

namespace Host.Routines;

/// <summary>A running frame routine. Stop it to end it before it finishes.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    /// <summary>The component that started the routine; the routine ends when it is destroyed or its object goes inactive.</summary>
    public Component Owner { get; }

    internal IEnumerator Body { get; }

    /// <summary>What the routine waits for: null (a frame), a WaitForSeconds, a Routine or a WaitUntil.</summary>
    internal object? Waiting { get; set; }

    internal double ResumeAt { get; set; }

    internal int LastStepFrame { get; set; }

    /// <summary>A nested routine this one waits on; it is stopped together with its parent.</summary>
    internal Routine? Child { get; set; }

    /// <summary>True until the routine ends or is stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>Stops the routine and the routine it waits on; it does not run again.</summary>
    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Child?.Stop();
        (Body as IDisposable)?.Dispose();
    }

    internal void Finish() => IsRunning = false;
}
