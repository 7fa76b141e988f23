using System.Numerics;

namespace Whereabouts.Game.Levels;

/// <summary>One level as authored in assets/Levels: the answer, the street camera's pose, the street, its light and its clues.</summary>
public sealed class LevelFile
{
    public string Country = "";
    public bool isCity;
    public Vector3 CameraStreetPosition;
    public Vector3 CameraStreetRotation;
    public StreetLight Light = new();

    /// <summary>The street file under assets/Streets (name without ".json") that this level shows.</summary>
    public string Street = "";

    /// <summary>What the street shows that points to the answer, in plain words; the debrief lists them after the pick.</summary>
    public List<string> clues = new();

    /// <summary>For each clue, the ids of the street's pieces that show it (none for what the whole street shows).</summary>
    public List<List<string>> clueObjects = new();

    /// <summary>
    /// Where the player may stand on the walk along the road, three to five points; empty for the
    /// ones made from the street (the camera's position and a few more ahead of it).
    /// </summary>
    public List<Vector3> viewpoints = new();
}
