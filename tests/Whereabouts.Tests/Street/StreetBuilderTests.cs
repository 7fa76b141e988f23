/*
 * Builds streets from descriptions in a headless engine host and checks the pieces, meshes and
 * sign texture that come out. Each test fills a StreetDescription or loads a shipped one, passes
 * it to BuildIn, and then inspects the returned StreetBuild: Pieces for kind, position and yaw,
 * and Root for the scene objects made. X is negative on the left side of the street and positive
 * on the right, and Z runs along it.
 */
using System.Numerics;
using Host.Headless;
using Host.Rendering;
using Host.SceneGraph;
using Street;
using Street.Data;

namespace Whereabouts.Tests.Street;

/// <summary>
/// xUnit does not run tests of one collection in parallel, so these never overlap with others
/// marked "Engine".
/// </summary>
[Collection("Engine")]
public sealed class StreetBuilderTests
{
    /// <summary>
    /// The build runs inside the scene load callback, under a fresh Holder object, and leaves
    /// through the captured variable. This relies on Load having run the callback by the time it
    /// returns.
    /// </summary>
    private static StreetBuild BuildIn(HeadlessHost host, StreetDescription d)
    {
        StreetBuild? build = null;
        host.Load("street", _ => build = StreetBuilder.Build(d, new SceneObject("Holder").Transform));
        return build!;
    }

    [Theory]
    [InlineData(TrafficSide.Right, TravelDirection.Ahead, 1f, 0f)]
    [InlineData(TrafficSide.Right, TravelDirection.Oncoming, -1f, 180f)]
    [InlineData(TrafficSide.Left, TravelDirection.Ahead, -1f, 0f)]
    [InlineData(TrafficSide.Left, TravelDirection.Oncoming, 1f, 180f)]
    public void Vehicles_keep_to_the_side_of_the_traffic(TrafficSide traffic, TravelDirection direction, float side, float yaw)
    {
        using var host = new HeadlessHost();
        // A parked bus must keep the same side and heading as a moving one, so both states share
        // the expected values.
        foreach (var parked in new[] { false, true })
        {
            var d = new StreetDescription { Road = new RoadDescription { Traffic = traffic, Lanes = 4 } };
            d.Vehicles.Add(new VehicleDescription { Kind = VehicleKind.Bus, Z = 10, Direction = direction, Parked = parked });
            var bus = BuildIn(host, d).Pieces.Single(p => p.Kind == "Vehicle.Bus");
            Assert.Equal(side, MathF.Sign(bus.Position.X));
            // The sign alone would accept a bus almost on the centre line; the range keeps it at
            // least 0.5 away.
            Assert.InRange(MathF.Abs(bus.Position.X), 0.5f, 6.4f);
            Assert.Equal(yaw, bus.Yaw);
        }
    }

    [Fact]
    public void A_row_fills_its_stretch_with_buildings_on_its_side()
    {
        using var host = new HeadlessHost();
        var d = new StreetDescription();
        d.BuildingRows.Add(new BuildingRowDescription
        {
            Side = StreetSide.Left, From = 0, To = 60, MinWidth = 8, MaxWidth = 12, Seed = 4,
            Templates = [new BuildingDescription { Style = BuildingStyle.Brick }, new BuildingDescription { Style = BuildingStyle.Timber }],
        });
        var rows = StreetBuilder.Row(d.BuildingRows[0]).ToList();
        // A stretch of 60 holds five buildings at the full width of 12, and 60 / 8 = 7.5 at the
        // narrowest, hence the bounds.
        Assert.InRange(rows.Count, 5, 8);
        Assert.Equal(0f, rows[0].Z);
        // Z is a building's near edge, so the last one has to end exactly where the row does, to
        // three decimals.
        Assert.Equal(60f, rows[^1].Z + rows[^1].Width, 3);
        Assert.All(rows, b => Assert.InRange(b.Floors, 2, 4));

        var buildings = BuildIn(host, d).Pieces.Where(p => p.Kind.StartsWith("Building.", StringComparison.Ordinal)).ToList();
        // The row was laid out once directly and once by the build, so equal counts depend on Seed
        // 4 giving a repeatable result.
        Assert.Equal(rows.Count, buildings.Count);
        Assert.All(buildings, b => Assert.True(b.Position.X < -5f));
        Assert.Contains(buildings, b => b.Kind == "Building.Timber");
    }

    [Fact]
    public void Repeating_props_stand_every_so_often_behind_the_kerb()
    {
        using var host = new HeadlessHost();
        var d = new StreetDescription();
        d.Props.Add(new PropDescription { Kind = PropKind.UtilityPole, Side = StreetSide.Right, Z = 0, Every = 20, To = 100 });
        d.Props.Add(new PropDescription { Kind = PropKind.Cactus, X = -30, Z = 5 });
        var build = BuildIn(host, d);
        var poles = build.Pieces.Where(p => p.Kind == "Prop.UtilityPole").ToList();
        // Both ends count: from 0 to 100 in steps of 20 gives 100 / 20 + 1 = 6 poles.
        Assert.Equal([0f, 20f, 40f, 60f, 80f, 100f], poles.Select(p => p.Position.Z));
        Assert.All(poles, p => Assert.True(p.Position.X > 3.2f));
        // Single also proves that a prop without Every is placed once, and its given X is used as
        // it stands.
        Assert.Equal(new Vector3(-30, 0, 5), build.Pieces.Single(p => p.Kind == "Prop.Cactus").Position);
        // Poles on one side are strung together.
        Assert.Contains(build.Root.Transform.Children, c => c.SceneObject.GetComponent<MeshFilter>()?.Mesh?.Topology == MeshTopology.Lines);
    }

    [Fact]
    public void Signs_face_the_road_from_their_side_and_right_to_left_text_is_reordered()
    {
        using var host = new HeadlessHost();
        var d = new StreetDescription();
        d.Signs.Add(new SignDescription { Text = "שלום", Side = StreetSide.Left, Z = 10, Mount = SignMount.Wall });
        d.Signs.Add(new SignDescription { Text = "АПТЕКА", Side = StreetSide.Right, Z = 12, Mount = SignMount.Wall });
        var build = BuildIn(host, d);
        var signs = build.Pieces.Where(p => p.Kind == "Sign.Wall").ToList();
        Assert.True(signs[0].Position.X < 0 && signs[0].Yaw == 90f);
        Assert.True(signs[1].Position.X > 0 && signs[1].Yaw == -90f);
        // SignTexts holds display order: the Hebrew word is stored from its last letter to its
        // first, while the Cyrillic one is unchanged.
        Assert.Equal(["םולש", "АПТЕКА"], build.SignTexts);
        // Single fails if the signs are spread over several street-signs materials; both texts
        // have to share one texture. Children without a renderer yield null and are passed over.
        var atlas = build.Root.Transform.Children.Select(c => c.SceneObject.GetComponent<MeshRenderer>()?.Material).Single(m => m?.Name == "street-signs")!;
        Assert.Equal(2, atlas.Texture!.Texts.Count);
    }

    [Fact]
    public void Every_shipped_street_builds_into_a_few_modest_meshes()
    {
        using var host = new HeadlessHost();
        foreach (var path in ShippedStreets.Paths())
        {
            var build = BuildIn(host, StreetFile.Load(path));
            // The lower bounds catch a build that made next to nothing, the upper ones a street
            // whose pieces cost too many meshes or vertices.
            Assert.InRange(build.MeshCount, 3, 14);
            Assert.InRange(build.VertexCount, 1000, 100_000);
            Assert.Contains(build.Pieces, p => p.Kind == "Road");
        }
    }
}
