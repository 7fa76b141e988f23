using System.Numerics;
using _Project.Scripts.Street;

namespace _Project.Scripts.Levels;

/// <summary>One level as authored in assets/Levels: the answer, the street camera's pose, the street, its light and its clues.</summary>
public sealed class LevelFile
{
    public string Country = "";
    public bool isCity;
    public Vector3 CameraStreetPosition;
    public Vector3 CameraStreetRotation;
    public StreetLight Light = new();
    public StreetDescription Street = new();

    /// <summary>What the street shows that points to the answer, in plain words; the debrief lists them after the pick.</summary>
    public List<string> clues = new();
}
