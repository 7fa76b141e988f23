using System.Numerics;
using _Project.Scripts.SObjects;
using Host.SceneGraph;

namespace _Project.Scripts.General;

/// <summary>The level record: the answer and the street camera's pose, on the flow object. Never written at run time.</summary>
public class LevelData : Behaviour
{
    /// <summary>The exact name the globe reports for the right country or city (ordinal comparison).</summary>
    public string Country = "";

    public bool isCity;

    public Vector3 CameraStreetPosition;

    /// <summary>Euler angles in degrees: pitch, yaw, roll.</summary>
    public Vector3 CameraStreetRotation;

    public SceneObject? StreetEnvironement;

    public CosmoManager? CosmoEnvironment;

    public LevelConfigs LevelConfigs = new();
}
