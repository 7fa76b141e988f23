/*
 * Turns one building description into vertex-coloured geometry, appended to the mesh builders that
 * the whole street shares. Build lays down the body as a plain block, then walks the floors and
 * gives each one a shopfront, a glass ribbon or a row of bays, and finally calls Roof. Nothing is
 * cut into the walls: doors, panes and shutters are flat faces laid a little in front of them,
 * placed through a local function that measures outward from the front wall. The class keeps no
 * state, so the results live in the batches and the placed list. Build has to run before the
 * batches are made into meshes, since those copy what has been collected by then.
 */
using System.Numerics;
using Host.Maths;
using Street;
using Street.Data;
using Street.Geometry;
using Street.Textures;

namespace Street.Pieces;

/// <summary>A building fronting the street: walls of its material, windows, a shop, balconies and a roof.</summary>
public static class BuildingPiece
{
    /// <summary>
    /// Metres between layers on the wall. Overlapping faces sit at one, two or three times this
    /// depth, because faces in the same plane would flicker against each other.
    /// </summary>
    private const float Eps = 0.03f;

    /// <summary>Adds the building's walls, windows, shop, balconies and roof, and records it as placed.</summary>
    public static void Build(BuildingDescription b, StreetFrame frame, StreetBatches batches, List<PlacedPiece> placed)
    {
        // The sign of x that leads from the street into the building: the back wall lies at xf + s
        // * Depth, and anything that sticks out over the pavement subtracts s.
        var s = StreetFrame.Sign(b.Side);
        var xf = frame.FrontX(b.Side, b.Setback);
        var xb = xf + s * b.Depth;
        var height = b.Floors * b.FloorHeight;
        var wall = Color.FromHex(b.Wall);
        var trim = Color.FromHex(b.Trim);
        var glass = Color.FromHex(b.WindowColor);
        var shutter = Color.FromHex(b.ShutterColor);
        var surface = SurfaceOf(b.Style);
        // The walls go to the batch of their pattern and the fittings to the untextured one. For
        // the Glass style both are the same builder.
        var body = batches[surface];
        var solid = batches.Solid;
        var z0 = b.Z;
        var z1 = b.Z + b.Width;
        body.Block(new Vector3(MathF.Min(xf, xb), 0f, z0), new Vector3(MathF.Max(xf, xb), height, z1), wall);
        // The recorded point is the middle of the front at ground level, not the centre of the
        // block. The yaw turns +Z towards the street: with s positive, -90 degrees gives -X, the
        // same way as the normal below.
        placed.Add(new PlacedPiece("Building." + b.Style, new Vector3(xf, 0f, (z0 + z1) * 0.5f), s > 0 ? -90f : 90f));

        var normal = new Vector3(-s, 0f, 0f);
        // A point on the front, with depth counted from the wall towards the street. The default
        // depth is lost when this is passed as a Func, so Window and Shopfront must give it each
        // time.
        Vector3 At(float z, float y, float depth = Eps) => new(xf - s * depth, y, z);

        // Without a given count, bays come out near 2.7 m wide: a width of 8 gives 2.96, rounded
        // to 3 bays of 2.67 m. The minimum of 1 keeps the division below valid for very narrow
        // buildings.
        var bays = b.Bays > 0 ? b.Bays : Math.Max(1, (int)MathF.Round(b.Width / 2.7f));
        var bay = b.Width / bays;
        for (var floor = 0; floor < b.Floors; floor++)
        {
            var y0 = floor * b.FloorHeight;
            // A shop takes the whole ground floor, so the bay loop with its door, windows and air
            // conditioners is skipped.
            if (floor == 0 && b.Shopfront.Length > 0)
            {
                Shopfront(b, solid, At, normal, Color.FromHex(b.Shopfront), glass, trim, frame);
                continue;
            }
            // The or joins patterns, not conditions, so floor > 0 holds for all three styles and
            // no band is drawn at ground level.
            if (floor > 0 && b.Style is BuildingStyle.Stucco or BuildingStyle.Brick or BuildingStyle.Concrete)
                solid.Block(new Vector3(MathF.Min(xf, xf - s * 0.1f), y0 - 0.08f, z0), new Vector3(MathF.Max(xf, xf - s * 0.1f), y0 + 0.08f, z1), trim);
            if (b.Windows == WindowKind.Ribbon || b.Style == BuildingStyle.Glass)
            {
                solid.Face(At((z0 + z1) * 0.5f, y0 + b.FloorHeight * 0.55f), normal, Vector3.UnitY, b.Width - 0.6f, b.FloorHeight * 0.5f, glass);
                // Bars stand only on the inner bay boundaries, so 3 bays give 2 bars, one layer in
                // front of the glass.
                for (var k = 1; k < bays; k++)
                    solid.Face(At(z0 + k * bay, y0 + b.FloorHeight * 0.55f, Eps * 2), normal, Vector3.UnitY, 0.12f, b.FloorHeight * 0.5f, trim);
                continue;
            }
            for (var k = 0; k < bays; k++)
            {
                var zc = z0 + (k + 0.5f) * bay;
                var yc = y0 + b.FloorHeight * 0.55f;
                // Integer division picks the bay: index 1 of 3, but index 2 of 4, just past the
                // centre. A single bay becomes the door and has no window.
                if (floor == 0 && k == bays / 2)
                {
                    // A door in the middle bay of a ground floor without a shop.
                    solid.Face(At(zc, 1.1f), normal, Vector3.UnitY, 1.1f, 2.2f, StreetBatches.Shade(shutter, 0.7f));
                    continue;
                }
                // The width is capped at 60% of the bay so that wide window kinds stay inside it;
                // a 2 m bay gives 1.2 m.
                Window(b.Windows, solid, At, normal, zc, yc, MathF.Min(1.3f, bay * 0.6f), glass, trim, shutter);
                if (b.Balconies && floor > 0)
                {
                    // The slab reaches 0.9 m out and the front panel stands on its outer edge, its
                    // thickness running back towards the wall. Both are 1.7 m long whatever the
                    // bay width.
                    var slabFront = xf - s * 0.9f;
                    solid.Block(new Vector3(MathF.Min(xf, slabFront), y0, zc - 0.85f), new Vector3(MathF.Max(xf, slabFront), y0 + 0.12f, zc + 0.85f), trim);
                    solid.Block(new Vector3(MathF.Min(slabFront, slabFront + s * 0.05f), y0 + 0.12f, zc - 0.85f), new Vector3(MathF.Max(slabFront, slabFront + s * 0.05f), y0 + 1f, zc + 0.85f), StreetBatches.Shade(shutter, 0.8f));
                }
                // Bay plus floor being even gives a chequered spread, so units don't line up in
                // columns.
                if (b.AirConditioners && (k + floor) % 2 == 0)
                    solid.Block(new Vector3(MathF.Min(xf, xf - s * 0.35f), yc - 1.2f, zc + 0.2f), new Vector3(MathF.Max(xf, xf - s * 0.35f), yc - 0.7f, zc + 0.9f), new Color(0.86f, 0.86f, 0.84f));
            }
        }

        // Beam ends stick out 0.55 m just below the wall top, starting 0.6 m in: a 6 m front gets
        // five, at 0.6, 1.7, 2.8, 3.9 and 5.0.
        if (b.Style == BuildingStyle.Adobe)
            for (var z = z0 + 0.6f; z < z1 - 0.3f; z += 1.1f)
                solid.Tube(At(z, height - 0.45f, 0f), At(z, height - 0.45f, 0.55f), 0.1f, 5, new Color(0.36f, 0.25f, 0.16f));

        Roof(b, batches, xf, xb, height, z0, z1, wall, trim);
    }

    /// <summary>The wall pattern a material is drawn with.</summary>
    public static Surface SurfaceOf(BuildingStyle style) => style switch
    {
        BuildingStyle.Brick => Surface.Brick,
        BuildingStyle.Concrete => Surface.Concrete,
        BuildingStyle.Timber => Surface.Timber,
        BuildingStyle.Adobe => Surface.Adobe,
        BuildingStyle.Siding => Surface.Siding,
        BuildingStyle.HalfTimber => Surface.HalfTimber,
        BuildingStyle.Glass => Surface.Plain,
        _ => Surface.Stucco,
    };

    /// <summary>
    /// Draws one window centred at z and y, the larger faces behind the smaller. Ribbon never gets
    /// here, since Build handles it for the whole floor; a kind without a case draws nothing.
    /// </summary>
    private static void Window(WindowKind kind, MeshBuilder m, Func<float, float, float, Vector3> at, Vector3 n, float z, float y, float w, Color glass, Color trim, Color shutter)
    {
        var up = Vector3.UnitY;
        switch (kind)
        {
            case WindowKind.Grid:
                m.Face(at(z, y, Eps), n, up, w + 0.2f, 1.75f, trim);
                m.Face(at(z, y, Eps * 2), n, up, w, 1.55f, glass);
                m.Face(at(z, y, Eps * 3), n, up, 0.06f, 1.55f, trim);
                break;
            case WindowKind.Shuttered:
                m.Face(at(z, y, Eps), n, up, w * 0.8f, 1.5f, glass);
                // Each shutter runs from 0.41 to 0.83 of w off the centre, just clear of the
                // glass, which ends at 0.4. The pair spans 1.66 w, which at w = 0.6 bay still fits
                // the bay.
                m.Face(at(z - w * 0.62f, y, Eps * 2), n, up, w * 0.42f, 1.55f, shutter);
                m.Face(at(z + w * 0.62f, y, Eps * 2), n, up, w * 0.42f, 1.55f, shutter);
                break;
            case WindowKind.Arched:
                m.Face(at(z, y - 0.15f, Eps), n, up, w + 0.2f, 1.5f, trim);
                m.Face(at(z, y - 0.15f, Eps * 2), n, up, w, 1.35f, glass);
                // Six triangles fan out into a half circle as wide as the pane. Their centre at y
                // + 0.52 lies just under the pane's top at y + 0.525, so no gap shows.
                for (var i = 0; i < 6; i++)
                {
                    float a0 = MathF.PI * i / 6, a1 = MathF.PI * (i + 1) / 6;
                    var c = at(z, y + 0.52f, Eps * 2);
                    var p0 = c + new Vector3(0, MathF.Sin(a0), MathF.Cos(a0)) * (w * 0.5f);
                    var p1 = c + new Vector3(0, MathF.Sin(a1), MathF.Cos(a1)) * (w * 0.5f);
                    m.TriangleFacing(c, p0, p1, n, glass);
                }
                break;
            case WindowKind.Small:
                m.Face(at(z, y, Eps), n, up, 0.85f, 0.95f, trim);
                m.Face(at(z, y, Eps * 2), n, up, 0.65f, 0.75f, glass);
                break;
        }
    }

    private static void Shopfront(BuildingDescription b, MeshBuilder m, Func<float, float, float, Vector3> at, Vector3 n, Color awning, Color glass, Color trim, StreetFrame frame)
    {
        var mid = b.Z + b.Width * 0.5f;
        var lit = Color.Lerp(glass, new Color(0.95f, 0.9f, 0.75f), 0.35f);
        m.Face(at(mid, 1.45f, Eps), n, Vector3.UnitY, b.Width - 0.5f, 2.5f, trim);
        // The pane runs from 0.5 m after the start to 1.7 m before the end, leaving a strip of
        // trim before the door, so the building must be wider than 2.2 m to have one.
        m.Face(at(mid - 0.6f, 1.4f, Eps * 2), n, Vector3.UnitY, b.Width - 2.2f, 2.2f, lit);
        m.Face(at(b.Z + b.Width - 0.9f, 1.15f, Eps * 2), n, Vector3.UnitY, 1.0f, 2.2f, StreetBatches.Shade(glass, 0.7f));
        // The awning slopes down from the wall over the pavement.
        var s = -n.X;
        // The awning stays 0.6 m short of the pavement's width, within limits: 2.6 m of pavement
        // gives the full 1.3, 1.5 m gives 0.9, and 1 m gives the least, 0.6.
        var depth = MathF.Min(1.3f, MathF.Max(0.6f, frame.Road.Sidewalk.Width - 0.6f));
        var wallTop = at(0f, 3.0f, 0f) with { Z = 0 };
        var outer = wallTop + new Vector3(-s * depth, -0.5f, 0);
        Vector3 Z(Vector3 p, float z) => p with { Z = z };
        m.QuadFacing(Z(outer, b.Z + 0.2f), Z(wallTop, b.Z + 0.2f), Z(wallTop, b.Z + b.Width - 0.2f), Z(outer, b.Z + b.Width - 0.2f), new Vector3(-s, 1f, 0f), awning);
        m.QuadFacing(Z(outer, b.Z + 0.2f), Z(outer, b.Z + b.Width - 0.2f), Z(outer - Vector3.UnitY * 0.3f, b.Z + b.Width - 0.2f), Z(outer - Vector3.UnitY * 0.3f, b.Z + 0.2f), n, StreetBatches.Shade(awning, 0.85f));
        // The same corners as the slope but facing down and inwards, so the underside is visible
        // from the pavement in its own darker shade.
        m.QuadFacing(Z(outer, b.Z + 0.2f), Z(wallTop, b.Z + 0.2f), Z(wallTop, b.Z + b.Width - 0.2f), Z(outer, b.Z + b.Width - 0.2f), new Vector3(s, -1f, 0f), StreetBatches.Shade(awning, 0.6f));
    }

    private static void Roof(BuildingDescription b, StreetBatches batches, float xf, float xb, float h, float z0, float z1, Color wall, Color trim)
    {
        var roof = Color.FromHex(b.RoofColor);
        // Found again from the two walls, and equal to Build's s as long as the depth is positive.
        var s = MathF.Sign(xb - xf);
        var minX = MathF.Min(xf, xb);
        var maxX = MathF.Max(xf, xb);
        switch (b.Roof)
        {
            case RoofKind.Flat:
                batches.Solid.Block(new Vector3(minX - 0.1f, h, z0 - 0.1f), new Vector3(maxX + 0.1f, h + 0.3f, z1 + 0.1f), trim);
                break;
            case RoofKind.Parapet:
                // The parapet is a solid block flush with the walls, so the box on top starts at h
                // + 1, set a metre back from the middle.
                batches.Solid.Block(new Vector3(minX, h, z0), new Vector3(maxX, h + 1f, z1), StreetBatches.Shade(wall, 0.92f));
                batches.Solid.Box(new Vector3((xf + xb) * 0.5f + s * 1f, h + 1f, (z0 + z1) * 0.5f), new Vector3(2f, 1.6f, 2f), new Color(0.7f, 0.7f, 0.72f));
                break;
            case RoofKind.Dome:
                batches.Solid.Block(new Vector3(minX - 0.1f, h, z0 - 0.1f), new Vector3(maxX + 0.1f, h + 0.3f, z1 + 0.1f), trim);
                var r = MathF.Min(b.Width, b.Depth) * 0.32f;
                var c = new Vector3((xf + xb) * 0.5f, h + 0.3f, (z0 + z1) * 0.5f);
                // The drum needs no cap because the half ellipsoid sits on it. Both use 12 sides
                // and the same radius, so their rims meet.
                batches.Solid.Cylinder(c, r, 0.8f, 12, wall, cap: false);
                batches.Solid.Ellipsoid(c + Vector3.UnitY * 0.8f, new Vector3(r, r, r), 4, 12, roof, 0f);
                break;
            default:
            {
                // Ridge along the street, half-way back; a hip roof pulls the ridge in at both ends.
                var tiles = batches[Surface.RoofTiles];
                var rise = b.Depth * 0.35f;
                var over = 0.4f;
                var ef = xf - s * over;
                var eb = xb + s * over;
                var xr = (xf + xb) * 0.5f;
                // Half the width is the limit so that the ridge ends cannot cross. A 12 m wide, 10
                // m deep hip roof has an inset of 5 and a 2 m ridge.
                var inset = b.Roof == RoofKind.Hip ? MathF.Min(b.Width * 0.5f, b.Depth * 0.5f) : 0f;
                var ya = h;
                var ridge0 = new Vector3(xr, h + rise, z0 + inset);
                var ridge1 = new Vector3(xr, h + rise, z1 - inset);
                // The eaves reach 0.4 m beyond the walls and drop 0.14 m. For a depth of 10 the
                // slope then passes about 0.13 m above the top of the front wall.
                var e0 = new Vector3(ef, ya - over * 0.35f, z0 - over);
                var e1 = new Vector3(ef, ya - over * 0.35f, z1 + over);
                var b0 = new Vector3(eb, ya - over * 0.35f, z0 - over);
                var b1 = new Vector3(eb, ya - over * 0.35f, z1 + over);
                // Without an inset the ridge is lengthened by the overhang to match the eaves;
                // with one it stops where the end slopes meet it. The direction only chooses the
                // winding, so it need not be a unit vector.
                tiles.QuadFacing(e0, ridge0 with { Z = ridge0.Z - (inset > 0 ? 0 : over) }, ridge1 with { Z = ridge1.Z + (inset > 0 ? 0 : over) }, e1, new Vector3(-s, 1f, 0f), roof);
                tiles.QuadFacing(b0, ridge0 with { Z = ridge0.Z - (inset > 0 ? 0 : over) }, ridge1 with { Z = ridge1.Z + (inset > 0 ? 0 : over) }, b1, new Vector3(s, 1f, 0f), roof);
                if (inset > 0f)
                {
                    tiles.TriangleFacing(e0, b0, ridge0, -Vector3.UnitZ + Vector3.UnitY, roof);
                    tiles.TriangleFacing(e1, b1, ridge1, Vector3.UnitZ + Vector3.UnitY, roof);
                }
                else
                {
                    // The gable triangles use the wall's own batch and colour, so the wall pattern
                    // carries on up to the ridge. They stay flush with the end walls, under the
                    // overhang.
                    var body = batches[SurfaceOf(b.Style)];
                    body.TriangleFacing(new Vector3(xf, h, z0), new Vector3(xb, h, z0), new Vector3(xr, h + rise, z0), -Vector3.UnitZ, wall);
                    body.TriangleFacing(new Vector3(xf, h, z1), new Vector3(xb, h, z1), new Vector3(xr, h + rise, z1), Vector3.UnitZ, wall);
                }
                break;
            }
        }
    }
}
