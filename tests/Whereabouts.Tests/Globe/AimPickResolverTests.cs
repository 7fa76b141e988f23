using System.Numerics;
using Globe.Picking;

namespace Whereabouts.Tests.Globe;

/// <summary>The resolver with fake searches standing in for the region searches.</summary>
public sealed class AimPickResolverTests
{
    private const float DegreesPerPixel = 0.25f;

    /// <summary>A search that answers (country, region) or nothing, and records what it was asked.</summary>
    private sealed class Fake((int C, int R)? answer)
    {
        public float? AskedRadius;

        public bool Search(Vector3 p, float radius, out int c, out int r)
        {
            AskedRadius = radius;
            (c, r) = answer ?? (-1, -1);
            return answer != null;
        }

        public bool Exact(Vector3 p, out int c, out int r) => Search(p, 0f, out c, out r);
    }

    public enum Searches { ExactOnly, All }

    [Theory]
    // markers (city, px from aim, radius px) ; exact, tiny, tiny extent px, near ; -> source, city, country
    [InlineData("", 1, -1, 3f, 4, Searches.All, "Country", -1, 1)]
    [InlineData("7:3:4", 1, 2, 3f, 4, Searches.All, "Marker", 7, -1)]            // a marker under the aim wins
    [InlineData("7:9:4", 1, 2, 3f, 4, Searches.All, "Marker", 7, -1)]            // within the snap of its edge
    [InlineData("7:11:4", 1, -1, 3f, 4, Searches.All, "Country", -1, 1)]         // beyond the snap
    [InlineData("5:3:6,7:1:4,9:2:4", 1, 2, 3f, 4, Searches.All, "Marker", 7, -1)] // nearest the ray first, not first offered
    [InlineData("", 1, 2, 3f, 4, Searches.All, "Country", -1, 1)]                // land under the aim wins over a tiny country in the ring
    [InlineData("", -1, 2, 3f, 4, Searches.All, "NearCountry", -1, 4)]           // over water a near coast wins over a tiny country farther in the ring
    [InlineData("", -1, 2, 3f, -1, Searches.All, "TinyCountry", -1, 2)]          // with no coast near, the tiny country in the ring
    [InlineData("", -1, 2, 30f, 4, Searches.All, "NearCountry", -1, 4)]          // a large one found in the ring does not
    [InlineData("", -1, -1, 3f, 4, Searches.All, "NearCountry", -1, 4)]          // open water near a coast
    [InlineData("", -1, -1, 3f, -1, Searches.All, "None", -1, -1)]               // open water far out
    [InlineData("", -1, 2, 3f, 4, Searches.ExactOnly, "None", -1, -1)]           // the exact search alone, as before
    [InlineData("", 1, 2, 3f, 4, Searches.ExactOnly, "Country", -1, 1)]
    public void The_pick_follows_marker_exact_tiny_near_order(string markers, int exact, int tiny, float tinyExtentPixels, int near,
        Searches searches, string source, int city, int country)
    {
        var exactSearch = new Fake(exact < 0 ? null : (exact, 0));
        var tinySearch = new Fake(tiny < 0 ? null : (tiny, 0));
        var nearSearch = new Fake(near < 0 ? null : (near, 0));
        var resolver = new AimPickResolver(exactSearch.Exact) { regionExtentDegrees = (_, _) => tinyExtentPixels * DegreesPerPixel };
        if (searches == Searches.All)
        {
            resolver.tiny = tinySearch.Search;
            resolver.near = nearSearch.Search;
        }
        resolver.BeginMarkers();
        foreach (var m in markers.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var f = m.Split(':').Select(x => float.Parse(x, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            resolver.OfferMarker((int)f[0], f[1], f[2]);
        }
        var pick = resolver.Resolve(true, new Vector3(0f, 0f, 0.5f), DegreesPerPixel);
        Assert.Equal((source, city, country), (pick.Source.ToString(), pick.CityIndex, pick.CountryIndex));
    }

    [Theory]
    // marker's country (-1: unknown), aim on the globe, land under the aim (-1: water), markers yield to land -> source, country
    // (countries 1 and 2 are a few pixels across, 6 is large)
    [InlineData(5, true, 1, true, "Country", 1)]    // the Brussels marker drawn over Luxembourg
    [InlineData(5, true, 6, true, "Marker", -1)]    // the Singapore marker drawn over Indonesia
    [InlineData(5, true, 5, true, "Marker", -1)]    // the marker's own country under it: the marker, for its label
    [InlineData(5, true, -1, true, "Marker", -1)]   // over water the marker still stands for its country
    [InlineData(5, false, -1, true, "Marker", -1)]  // off the globe at its rim
    [InlineData(-1, true, 1, true, "Marker", -1)]   // a marker of no known country
    [InlineData(5, true, 1, false, "Marker", -1)]   // a city level: the marker near the aim is preferred
    public void On_a_country_level_land_of_another_country_wins_over_a_marker(int markerCountry, bool onGlobe, int land, bool yields, string source, int country)
    {
        var exact = new Fake(land < 0 ? null : (land, 0));
        var resolver = new AimPickResolver(exact.Exact)
        {
            markersYieldToLand = yields, tiny = new Fake((2, 0)).Search, near = new Fake((4, 0)).Search,
            regionExtentDegrees = (c, _) => (c is 1 or 2 ? 4f : 400f) * DegreesPerPixel,
        };
        resolver.BeginMarkers();
        resolver.OfferMarker(7, 1f, 4f, markerCountry);
        var pick = resolver.Resolve(onGlobe, new Vector3(0f, 0f, 0.5f), DegreesPerPixel);
        Assert.Equal((source, country), (pick.Source.ToString(), pick.CountryIndex));
    }

    [Theory]
    // land under the aim (-1: water), marker's country (-2: no marker), markers yield, the country on the aim's dot
    // and its width in pixels -> source, country
    [InlineData(6, -2, true, 3, 0.1f, "TinyCountry", 3)]  // the Vatican inside Italy
    [InlineData(6, 6, true, 3, 0.1f, "TinyCountry", 3)]   // the Vatican under the Rome marker on a country level
    [InlineData(6, 6, false, 3, 0.1f, "Marker", -1)]      // the same on a city level: the marker is the place
    [InlineData(-1, -2, true, 3, 2f, "TinyCountry", 3)]   // Malta's capital just off its coast
    [InlineData(7, -2, true, 1, 4f, "Country", 7)]        // Arlon beside Luxembourg, which is big enough to aim at
    [InlineData(6, 8, true, 8, 1f, "Marker", -1)]         // Singapore's own marker over the sea or Indonesia's land
    [InlineData(8, -2, true, 8, 1f, "Country", 8)]        // the dot on the tiny country's own land
    public void A_country_smaller_than_the_aims_dot_is_picked_with_the_dot_on_it(int land, int markerCountry, bool yields, int dotCountry,
        float widthPixels, string source, int country)
    {
        var exact = new Fake(land < 0 ? null : (land, 0));
        var dotRadius = 3f * DegreesPerPixel;
        var resolver = new AimPickResolver(exact.Exact)
        {
            markersYieldToLand = yields,
            // Only the dot's radius reaches the tiny country; the ring finds nothing more.
            tiny = (Vector3 p, float radius, out int c, out int r) =>
            {
                (c, r) = radius <= dotRadius + 1e-4f ? (dotCountry, 0) : (-1, -1);
                return c >= 0;
            },
            regionExtentDegrees = (c, _) => (c == dotCountry ? widthPixels : 400f) * DegreesPerPixel,
        };
        resolver.BeginMarkers();
        if (markerCountry > -2) resolver.OfferMarker(7, 1f, 4f, markerCountry);
        var pick = resolver.Resolve(true, new Vector3(0f, 0f, 0.5f), DegreesPerPixel);
        Assert.Equal((source, country), (pick.Source.ToString(), pick.CountryIndex));
    }

    [Fact]
    public void The_searches_are_asked_in_degrees_and_kilometres_worth_their_pixels()
    {
        var tiny = new Fake(null);
        var near = new Fake(null);
        var resolver = new AimPickResolver(new Fake(null).Exact) { tiny = tiny.Search, near = near.Search };
        resolver.BeginMarkers();
        resolver.Resolve(true, Vector3.UnitZ * 0.5f, DegreesPerPixel);
        Assert.Equal(resolver.ringPixels * DegreesPerPixel, tiny.AskedRadius!.Value, 4);
        Assert.Equal(resolver.nearPixels * DegreesPerPixel * 111.195f, near.AskedRadius!.Value, 1);
    }

    [Fact]
    public void Off_the_globe_only_a_marker_is_picked()
    {
        var resolver = new AimPickResolver(new Fake((1, 0)).Exact);
        resolver.BeginMarkers();
        Assert.Equal(AimPick.None, resolver.Resolve(false, Vector3.Zero, DegreesPerPixel));
        resolver.OfferMarker(3, 1f, 4f);
        Assert.Equal(AimPickSource.Marker, resolver.Resolve(false, Vector3.Zero, DegreesPerPixel).Source);
        // A new frame forgets the last frame's markers.
        resolver.BeginMarkers();
        Assert.Equal(AimPick.None, resolver.Resolve(false, Vector3.Zero, DegreesPerPixel));
    }

    [Theory]
    // fov, screen height, hit distance, globe radius -> degrees per pixel
    [InlineData(60f, 720, 1.5f, 0.5f, 0.2757f)]
    [InlineData(60f, 1080, 1.5f, 0.5f, 0.1838f)]
    [InlineData(60f, 720, 0.75f, 0.5f, 0.1378f)]   // zoomed in twice as close
    [InlineData(60f, 0, 1.5f, 0.5f, 0f)]
    public void A_pixel_covers_less_arc_on_a_taller_screen_and_closer_in(float fov, int height, float distance, float radius, float expected) =>
        Assert.Equal(expected, AimPickResolver.DegreesPerPixel(fov, height, distance, radius), 3);
}
