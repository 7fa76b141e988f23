using System.Numerics;

namespace Street;

/// <summary>A piece the builder laid out: its kind (e.g. "Vehicle.Bus"), where it stands and which way it faces.</summary>
public readonly record struct PlacedPiece(string Kind, Vector3 Position, float Yaw);
