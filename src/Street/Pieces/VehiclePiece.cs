/*
 * Assembles vehicles from boxes and tubes in the solid batch, with one placed piece for each.
 * Build chooses the side of the road from the travel direction, sets an origin at road level, and
 * uses the local functions P, Part and Wheel to turn offsets across, up and along the vehicle into
 * street positions. The switch adds the body, windows and wheels for the kind and sets length and
 * width, from which the lamps and plates after it are placed. Sizes are fixed by kind, while the
 * description gives colours, direction and position.
 */
using System.Numerics;
using Host.Maths;
using Street;
using Street.Data;
using Street.Geometry;

namespace Street.Pieces;

/// <summary>Simple vehicle shapes, placed in the half of the road their direction takes under the traffic side.</summary>
public static class VehiclePiece
{
    private static readonly Color Tyre = new(0.08f, 0.08f, 0.09f);
    private static readonly Color Window = new(0.16f, 0.2f, 0.26f);

    /// <summary>Which side of the road a vehicle travelling that way keeps to.</summary>
    public static StreetSide SideOf(StreetFrame frame, TravelDirection direction) =>
        direction == TravelDirection.Ahead ? frame.AheadSide : frame.AheadSide == StreetSide.Right ? StreetSide.Left : StreetSide.Right;

    /// <summary>Adds the vehicle in its lane, or parked at the kerb.</summary>
    public static void Build(VehicleDescription v, StreetFrame frame, StreetBatches batches, List<PlacedPiece> placed)
    {
        var side = SideOf(frame, v.Direction);
        // A parked vehicle ignores its lane and centres 1.15 inside the road edge; a van 1.9 wide
        // then leaves 0.2 to the kerb.
        var x = v.Parked ? StreetFrame.Sign(side) * (frame.HalfRoad - 1.15f) : frame.LaneX(side, v.Lane);
        var yaw = v.Direction == TravelDirection.Ahead ? 0f : 180f;
        var origin = new Vector3(x, 0f, v.Z);
        var fwd = v.Direction == TravelDirection.Ahead ? Vector3.UnitZ : -Vector3.UnitZ;
        // Turns with fwd: it is +x when driving along +z and -x the other way, so the shapes below
        // need no mirrored version.
        var right = new Vector3(fwd.Z, 0, -fwd.X);
        var body = Color.FromHex(v.Color);
        var m = batches.Solid;
        Vector3 P(float across, float up, float along) => origin + right * across + Vector3.UnitY * up + fwd * along;
        // P moves only the centre of the part, so the box must also be given the yaw. The up value
        // is the part's underside.
        void Part(float across, float up, float along, float w, float h, float l, Color c) =>
            m.Box(P(across, up, along), new Vector3(w, h, l), c, yaw);
        // The axle is at height r, so the wheel just touches the road.
        void Wheel(float across, float along, float r) =>
            m.Tube(P(across - 0.12f, r, along), P(across + 0.12f, r, along), r, 8, Tyre);

        // Left unassigned on purpose of the switch: a new case must set both, or the code after it
        // will not compile.
        float length, width;
        switch (v.Kind)
        {
            case VehicleKind.Bus:
                length = 11.5f; width = 2.5f;
                Part(0, 0.35f, 0, width, 2.8f, length, body);
                // The glass is one box slightly wider than the body, so it shows 0.01 on each
                // side; being shorter, it leaves the ends in body colour.
                Part(0, 1.5f, 0, width + 0.02f, 1.1f, length - 1.2f, Window);
                Part(0, 1.1f, length * 0.5f - 0.05f, width - 0.3f, 1.6f, 0.12f, Window);
                Wheel(-1.05f, 3.8f, 0.5f); Wheel(1.05f, 3.8f, 0.5f); Wheel(-1.05f, -3.6f, 0.5f); Wheel(1.05f, -3.6f, 0.5f);
                break;
            case VehicleKind.Truck:
                length = 8f; width = 2.4f;
                // The cab spans 1.8 to 4.0 along the truck and the load box below -3.9 to 1.7,
                // leaving a gap of 0.1.
                Part(0, 0.4f, 2.9f, width, 2.2f, 2.2f, body);
                Part(0, 1.6f, 4.0f, width - 0.3f, 0.8f, 0.06f, Window);
                Part(0, 0.6f, -1.1f, width + 0.1f, 2.8f, 5.6f, new Color(0.9f, 0.9f, 0.88f));
                Wheel(-1.0f, 2.9f, 0.5f); Wheel(1.0f, 2.9f, 0.5f); Wheel(-1.0f, -2.6f, 0.5f); Wheel(1.0f, -2.6f, 0.5f);
                break;
            case VehicleKind.TukTuk:
                length = 2.8f; width = 1.3f;
                Part(0, 0.3f, 0.2f, width, 0.7f, 2.4f, body);
                Part(0, 1.7f, 0, width + 0.1f, 0.12f, 2.6f, StreetBatches.Shade(body, 0.6f));
                // Four thin posts rise from 1.0 to 1.7, where the canopy starts.
                foreach (var (a, l) in new[] { (-0.6f, 1.1f), (0.6f, 1.1f), (-0.6f, -1.1f), (0.6f, -1.1f) }) Part(a, 1.0f, l, 0.06f, 0.7f, 0.06f, Tyre);
                Part(0, 1.0f, 1.3f, 1.0f, 0.6f, 0.05f, Window);
                Wheel(0f, 1.1f, 0.25f); Wheel(-0.6f, -0.8f, 0.25f); Wheel(0.6f, -0.8f, 0.25f);
                break;
            case VehicleKind.KeiCar:
                length = 3.4f; width = 1.48f;
                Part(0, 0.25f, 0, width, 0.75f, length, body);
                Part(0, 1.0f, -0.15f, width - 0.04f, 0.75f, length - 0.9f, body);
                Part(0, 1.08f, 0.05f, width, 0.55f, length - 1.4f, Window);
                // This centre is 1.15, so the windscreen's back, at 1.1, touches the front of the
                // cabin.
                Part(0, 1.08f, length * 0.5f - 0.55f, width - 0.2f, 0.5f, 0.1f, Window);
                Wheel(-0.65f, 1.15f, 0.28f); Wheel(0.65f, 1.15f, 0.28f); Wheel(-0.65f, -1.15f, 0.28f); Wheel(0.65f, -1.15f, 0.28f);
                break;
            case VehicleKind.Van:
                length = 4.9f; width = 1.9f;
                // The tall body spans -2.45 to 2.05; the lower nose added next carries on to 2.45,
                // which completes the 4.9 length.
                Part(0, 0.3f, -0.2f, width, 1.7f, length - 0.4f, body);
                Part(0, 0.3f, length * 0.5f - 0.4f, width, 0.8f, 0.8f, body);
                Part(0, 1.2f, length * 0.5f - 0.6f, width - 0.2f, 0.6f, 0.12f, Window);
                Part(0, 1.25f, 0f, width + 0.02f, 0.5f, 2.2f, Window);
                Wheel(-0.85f, 1.6f, 0.33f); Wheel(0.85f, 1.6f, 0.33f); Wheel(-0.85f, -1.5f, 0.33f); Wheel(0.85f, -1.5f, 0.33f);
                break;
            case VehicleKind.Pickup:
                length = 5.3f; width = 1.9f;
                Part(0, 0.4f, 0, width, 0.7f, length, body);
                // The cab covers -0.2 to 1.6, and the low darker block further down sits behind
                // it.
                Part(0, 1.1f, 0.7f, width - 0.05f, 0.7f, 1.8f, body);
                Part(0, 1.15f, 0.7f, width, 0.5f, 1.6f, Window);
                Part(0, 1.1f, -1.5f, width, 0.25f, 2.2f, StreetBatches.Shade(body, 0.8f));
                Wheel(-0.85f, 1.7f, 0.38f); Wheel(0.85f, 1.7f, 0.38f); Wheel(-0.85f, -1.6f, 0.38f); Wheel(0.85f, -1.6f, 0.38f);
                break;
            default:
                // Hatchbacks, taxis and any kind without its own case share this shape.
                length = v.Kind == VehicleKind.Hatchback ? 4.0f : 4.6f; width = 1.8f;
                Part(0, 0.3f, 0, width, 0.65f, length, body);
                var cabin = v.Kind == VehicleKind.Hatchback ? 2.3f : 2.3f;
                // A hatchback's cabin is pushed to 0.1 from the tail: -2 + 1.15 + 0.1 = -0.75,
                // spanning -1.9 to 0.4. The others sit at -0.2, which leaves a boot behind the
                // cabin.
                var back = v.Kind == VehicleKind.Hatchback ? -length * 0.5f + cabin * 0.5f + 0.1f : -0.2f;
                Part(0, 0.95f, back, width - 0.15f, 0.55f, cabin, body);
                Part(0, 0.98f, back, width - 0.1f, 0.45f, cabin - 0.3f, Window);
                if (v.Kind == VehicleKind.Taxi) Part(0, 1.5f, back, 0.7f, 0.22f, 0.25f, new Color(0.98f, 0.95f, 0.8f));
                Wheel(-0.8f, length * 0.32f, 0.32f); Wheel(0.8f, length * 0.32f, 0.32f); Wheel(-0.8f, -length * 0.32f, 0.32f); Wheel(0.8f, -length * 0.32f, 0.32f);
                break;
        }
        // Lights and plates at both ends.
        var plate = Color.FromHex(v.Plate);
        var ph = v.Kind == VehicleKind.TukTuk ? 0.5f : 0.55f;
        for (var end = -1; end <= 1; end += 2)
        {
            // Lamps and plates are centred 0.01 beyond the body's end, since flush ones would be
            // hidden; end is -1 at the rear and 1 at the front.
            var along = end * (length * 0.5f + 0.01f);
            var lamp = end > 0 ? new Color(1f, 0.98f, 0.85f) : new Color(0.75f, 0.08f, 0.06f);
            if (v.Kind != VehicleKind.TukTuk)
            {
                Part(-width * 0.38f, 0.7f, along, 0.28f, 0.14f, 0.04f, lamp);
                Part(width * 0.38f, 0.7f, along, 0.28f, 0.14f, 0.04f, lamp);
            }
            Part(0, ph - 0.08f, along, 0.5f, 0.12f, 0.03f, plate);
            // An empty band colour means no band. Its offset flips with end, so the band is on the
            // same side of the plate for a viewer at either end, and it stands 0.01 further out to
            // cover the plate.
            if (v.PlateBand.Length > 0)
                Part(end * -0.21f, ph - 0.085f, along + end * 0.01f, 0.07f, 0.13f, 0.03f, Color.FromHex(v.PlateBand));
        }
        placed.Add(new PlacedPiece("Vehicle." + v.Kind, origin, yaw));
    }
}
