namespace Template.Scripts.Utils;

/// <summary>The reference frame of a rotation: the world's axes or the object's own.</summary>
public enum Space
{
    /// <summary>The world's axes.</summary>
    World = 0,

    /// <summary>The object's own axes.</summary>
    Self = 1,
}
