using System.Numerics;
using _Project.Scripts.Street;

namespace _Project.Scripts.Levels;

/// <summary>One level as authored in assets/Levels: the answer, the street camera's pose, the street and its light.</summary>
public sealed class LevelFile
{
    public string Country = "";
    public bool isCity;
    public Vector3 CameraStreetPosition;
    public Vector3 CameraStreetRotation;
    public StreetLight Light = new();
    public StreetDescription Street = new();
}
