using Host.Headless;
using Host.Inputs;

namespace Whereabouts.Tests.Globe;

public enum ZoomInput { Wheel, Pinch, Keys, KeypadKeys }

/// <summary>One zoom step of each kind, queued on the input script: positive zooms in.</summary>
public static class ZoomInputs
{
    public static void Queue(InputScript input, ZoomInput how, float amount)
    {
        switch (how)
        {
            case ZoomInput.Wheel: input.Scroll(amount); break;
            case ZoomInput.Pinch: input.Pinch(amount * 40f); break;
            default:
                var key = how == ZoomInput.Keys ? (amount > 0 ? Key.Equals : Key.Minus) : (amount > 0 ? Key.KeypadPlus : Key.KeypadMinus);
                input.KeyDown(key).Wait(20).KeyUp(key);
                break;
        }
    }
}
