using System.Collections;
using Host.Logging;
using Host.Routines;
using Host.SceneGraph;

namespace Template.Scripts.Services;

/// <summary>Runs a callback after some seconds of game time, or on the next frame, from its own routines.</summary>
public sealed class WaitSystem : Behaviour
{
    public Routine WaitRoutine(float seconds, Action callBack) => StartRoutine(Wait(seconds, callBack));

    public Routine WaitFrameRoutine(Action callBack) => StartRoutine(WaitFrame(callBack));

    private IEnumerator Wait(float seconds, Action callBack)
    {
        // A delay of zero or less still resumes on a later frame, never inside the call.
        yield return new WaitForSeconds(seconds);
        ValidateAndInvokeCallBack(callBack);
    }

    private IEnumerator WaitFrame(Action callBack)
    {
        yield return null;
        ValidateAndInvokeCallBack(callBack);
    }

    private static void ValidateAndInvokeCallBack(Action callBack)
    {
        if (callBack == null) throw new NullReferenceException("WaitSystem was given no callback.");
        if (callBack.Target is not { } target) return;
        // A callback whose component has been destroyed is dropped.
        if (target is Component { IsAlive: false }) return;
        try { callBack(); }
        catch (Exception ex) { Log.Error(ex.StackTrace ?? ex.ToString()); }
    }
}
