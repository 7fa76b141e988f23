namespace Template.Scripts.Utils;

/// <summary>The reference frame of a rotation: the world's axes or the object's own.</summary>
public enum Space
{
    World = 0,
    Self = 1,
}
