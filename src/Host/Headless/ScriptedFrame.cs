using System.Numerics;
using Host.Inputs;

namespace Host.Headless;

/// <summary>What the script changes on one frame: pointer, primary button, a key, the wheel or a pinch.</summary>
internal readonly record struct ScriptedFrame(Vector2? Pointer, bool? ButtonHeld, Key Key, bool? KeyHeld, float Scroll, float Pinch);
