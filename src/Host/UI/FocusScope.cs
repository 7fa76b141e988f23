using Host.SceneGraph;

namespace Host.UI;

/// <summary>
/// Marks a modal panel: while it is active, Tab moves the keyboard focus among its buttons only.
/// The front-most active scope (latest in draw order) wins.
/// </summary>
public sealed class FocusScope : Behaviour
{
}
