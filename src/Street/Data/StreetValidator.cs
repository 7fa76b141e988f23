/*
 * Decides whether a street description can be built, by collecting a list of problems that each
 * name a field and say what is wrong. Check first takes the list from StreetLimits.Check and stops
 * there if it holds anything; otherwise it walks the description part by part and keeps appending
 * to that same list. The private helpers append to the list they are handed and return nothing, so
 * one run reports several faults together instead of stopping at the first. The class keeps no
 * state between calls. TryColour is the one colour parser here and can also be called alone.
 */
using System.Globalization;
using Host.Maths;

namespace Street.Data;

/// <summary>Checks what JSON typing cannot: colours, sizes and counts in range, texts present.</summary>
public static class StreetValidator
{
    /// <summary>How far the road may run each way from the origin, in metres.</summary>
    public const float MaxRoadReach = 2000f;

    /// <summary>The most copies one repeating prop may place.</summary>
    public const int MaxPropRepeats = 400;

    /// <summary>The most buildings one building row may hold.</summary>
    public const int MaxRowBuildings = 200;

    /// <summary>Every problem of the description, each with its field; empty when the street may be built.</summary>
    public static List<StreetProblem> Check(StreetDescription d)
    {
        // Nulls and sizes first: the checks below read every part.
        var p = StreetLimits.Check(d);
        // Going on would dereference parts and lists that may be null, so these problems are
        // returned alone and the value checks wait for a description that passes.
        if (p.Count > 0) return p;
        Colour(p, "Sky.Top", d.Sky.Top);
        Colour(p, "Sky.Horizon", d.Sky.Horizon);
        Colour(p, "Sky.Bottom", d.Sky.Bottom);
        Colour(p, "Sky.SunColor", d.Sky.SunColor);
        Colour(p, "Sky.Ambient", d.Sky.Ambient);
        Range(p, "Sky.SunElevation", d.Sky.SunElevation, 1f, 90f);
        Range(p, "Sky.Haze", d.Sky.Haze, 0f, 1f);
        Colour(p, "Terrain.Ground", d.Terrain.Ground);
        for (var i = 0; i < d.Terrain.Horizon.Count; i++)
        {
            var h = d.Terrain.Horizon[i];
            // The index goes into the field name so the reader can find the entry, as in
            // "Terrain.Horizon[2].Height" for the third ring.
            var f = $"Terrain.Horizon[{i}]";
            Colour(p, f + ".Color", h.Color);
            Range(p, f + ".Height", h.Height, 1f, 2000f);
            Range(p, f + ".Distance", h.Distance, 100f, 1800f);
            Range(p, f + ".Span", h.Span, 1f, 360f);
        }

        var r = d.Road;
        Range(p, "Road.From", r.From, -MaxRoadReach, MaxRoadReach);
        Range(p, "Road.To", r.To, -MaxRoadReach, MaxRoadReach);
        // Compares the two ends with each other, which the ranges above cannot: From 0 and To 8
        // are both in range, yet give a road of 8 m and a problem on To.
        if (r.To - r.From < 10f) p.Add(new("Road.To", $"the road must run at least 10 m past From ({Num(r.From)}), not to {Num(r.To)}."));
        // The bounds are the road's own ends, not constants, so a crossing depends on From and To.
        // If To lies before From, no value fits and every crossing is reported as well.
        for (var i = 0; i < r.Crossings.Count; i++) Range(p, $"Road.Crossings[{i}]", r.Crossings[i], r.From, r.To);
        Range(p, "Road.Lanes", r.Lanes, 1, 8);
        Range(p, "Road.LaneWidth", r.LaneWidth, 2f, 5f);
        Colour(p, "Road.Surface", r.Surface);
        Colour(p, "Road.CentreLine.Color", r.CentreLine.Color);
        Colour(p, "Road.EdgeLine.Color", r.EdgeLine.Color);
        Colour(p, "Road.LaneLine.Color", r.LaneLine.Color);
        Colour(p, "Road.CrossingColor", r.CrossingColor);
        Colour(p, "Road.Sidewalk.Color", r.Sidewalk.Color);
        Range(p, "Road.Sidewalk.Width", r.Sidewalk.Width, 0f, 12f);
        // An empty list would pass the loop below without a word, so it needs its own check.
        if (r.Kerb.Colors.Count == 0) p.Add(new("Road.Kerb.Colors", "needs at least one colour."));
        for (var i = 0; i < r.Kerb.Colors.Count; i++) Colour(p, $"Road.Kerb.Colors[{i}]", r.Kerb.Colors[i]);
        Range(p, "Road.Kerb.Stripe", r.Kerb.Stripe, 0.2f, 10f);

        for (var i = 0; i < d.Buildings.Count; i++) Building(p, $"Buildings[{i}]", d.Buildings[i]);
        for (var i = 0; i < d.BuildingRows.Count; i++)
        {
            var row = d.BuildingRows[i];
            var f = $"BuildingRows[{i}]";
            if (row.Templates.Count == 0) p.Add(new(f + ".Templates", "needs at least one building template."));
            if (row.To <= row.From) p.Add(new(f + ".To", $"must lie past From ({Num(row.From)})."));
            Range(p, f + ".MinWidth", row.MinWidth, 2f, 80f);
            // Separate from the range check on the next line, so one value can earn two problems:
            // MinWidth 10 with MaxWidth 1 is both below the minimum width and below 2.
            if (row.MaxWidth < row.MinWidth) p.Add(new(f + ".MaxWidth", "must not be below MinWidth."));
            Range(p, f + ".MaxWidth", row.MaxWidth, 2f, 80f);
            Range(p, f + ".MinFloors", row.MinFloors, 1, 60);
            if (row.MaxFloors < row.MinFloors) p.Add(new(f + ".MaxFloors", "must not be below MinFloors."));
            Range(p, f + ".MaxFloors", row.MaxFloors, 1, 60);
            // The row steps by width plus gap: a negative gap would walk back and never end.
            Range(p, f + ".Gap", row.Gap, 0f, 80f);
            Range(p, f + ".From", row.From, -MaxRoadReach, MaxRoadReach);
            Range(p, f + ".To", row.To, -MaxRoadReach, MaxRoadReach);
            // The narrowest building plus the gap gives the largest count the row could reach.
            // From 0 to 900 with MinWidth 4 and Gap 0 gives 225, over the limit of 200; a Gap of
            // 0.5 gives exactly 200 and passes. Earlier range problems do not stop the run, so
            // step may still be zero or negative here and must be tested before dividing.
            var step = row.MinWidth + row.Gap;
            if (step > 0f && (row.To - row.From) / step > MaxRowBuildings)
                p.Add(new(f + ".MinWidth", $"the row from {Num(row.From)} to {Num(row.To)} would hold up to {Num((row.To - row.From) / step)} buildings; at most {MaxRowBuildings}."));
            for (var k = 0; k < row.Templates.Count; k++) Building(p, $"{f}.Templates[{k}]", row.Templates[k]);
        }
        for (var i = 0; i < d.Signs.Count; i++)
        {
            var s = d.Signs[i];
            var f = $"Signs[{i}]";
            if (string.IsNullOrWhiteSpace(s.Text)) p.Add(new(f + ".Text", "is empty."));
            Colour(p, f + ".Background", s.Background);
            Colour(p, f + ".Ink", s.Ink);
            Colour(p, f + ".Border", s.Border, optional: true);
            Range(p, f + ".Width", s.Width, 0.2f, 30f);
            Range(p, f + ".BoardHeight", s.BoardHeight, 0.2f, 30f);
        }
        for (var i = 0; i < d.Vehicles.Count; i++)
        {
            var v = d.Vehicles[i];
            var f = $"Vehicles[{i}]";
            Colour(p, f + ".Color", v.Color);
            Colour(p, f + ".Plate", v.Plate);
            Colour(p, f + ".PlateBand", v.PlateBand, optional: true);
            // Integer division gives the lanes per direction: 4 lanes allow Lane 0 or 1, 3 lanes
            // allow only 0. The floor of 1 keeps lane 0 valid on a single-lane road, where 1 / 2
            // is 0.
            var lanesEachWay = Math.Max(1, r.Lanes / 2);
            Range(p, f + ".Lane", v.Lane, 0, lanesEachWay - 1);
        }
        for (var i = 0; i < d.Props.Count; i++)
        {
            var o = d.Props[i];
            var f = $"Props[{i}]";
            Colour(p, f + ".Color", o.Color, optional: true);
            Colour(p, f + ".Color2", o.Color2, optional: true);
            Range(p, f + ".Scale", o.Scale, 0.1f, 10f);
            if (o.Every < 0f) p.Add(new(f + ".Every", "must not be negative."));
            if (o.Every > 0f && o.Every < 1f) p.Add(new(f + ".Every", "repeats closer than 1 m apart."));
            // To matters only for a repeating prop; with Every at 0 it is not compared with Z.
            if (o.Every > 0f && o.To < o.Z) p.Add(new(f + ".To", $"must not lie before Z ({Num(o.Z)}) when the prop repeats."));
            Range(p, f + ".Z", o.Z, -MaxRoadReach, MaxRoadReach);
            // Spacings under 1 m are already reported above, so the division only sees 1 or more.
            // Z 0, To 900 and Every 2 give 450 and a problem, while exactly 400 passes.
            if (o.Every >= 1f && (o.To - o.Z) / o.Every > MaxPropRepeats)
                p.Add(new(f + ".Every", $"repeats {Num((o.To - o.Z) / o.Every)} times from Z to To; at most {MaxPropRepeats}."));
        }
        for (var i = 0; i < d.Flags.Count; i++)
        {
            var fl = d.Flags[i];
            var f = $"Flags[{i}]";
            Range(p, f + ".Height", fl.Height, 1f, 60f);
            Range(p, f + ".Flag.Aspect", fl.Flag.Aspect, 0.5f, 3f);
            if (fl.Flag.Colors.Count == 0) p.Add(new(f + ".Flag.Colors", "needs at least one colour."));
            for (var k = 0; k < fl.Flag.Colors.Count; k++) Colour(p, $"{f}.Flag.Colors[{k}]", fl.Flag.Colors[k]);
        }
        for (var i = 0; i < d.Landmarks.Count; i++)
        {
            Colour(p, $"Landmarks[{i}].Color", d.Landmarks[i].Color);
            Colour(p, $"Landmarks[{i}].Color2", d.Landmarks[i].Color2);
            Range(p, $"Landmarks[{i}].Scale", d.Landmarks[i].Scale, 0.1f, 20f);
        }
        for (var i = 0; i < d.Water.Count; i++)
        {
            Colour(p, $"Water[{i}].Color", d.Water[i].Color);
            Colour(p, $"Water[{i}].Edge", d.Water[i].Edge, optional: true);
            Range(p, $"Water[{i}].Width", d.Water[i].Width, 0.5f, 4000f);
            Range(p, $"Water[{i}].Length", d.Water[i].Length, 0.5f, 4000f);
        }
        Range(p, "Camera.Y", d.Camera.Y, 0.2f, 100f);
        Range(p, "Camera.Pitch", d.Camera.Pitch, -80f, 80f);
        return p;
    }

    /// <summary>
    /// Shared by single buildings and row templates; the prefix f carries the path, such as
    /// "BuildingRows[0].Templates[1]", so both report under their own field.
    /// </summary>
    private static void Building(List<StreetProblem> p, string f, BuildingDescription b)
    {
        Colour(p, f + ".Wall", b.Wall);
        Colour(p, f + ".Trim", b.Trim);
        Colour(p, f + ".RoofColor", b.RoofColor);
        Colour(p, f + ".WindowColor", b.WindowColor);
        Colour(p, f + ".ShutterColor", b.ShutterColor);
        Colour(p, f + ".Shopfront", b.Shopfront, optional: true);
        Range(p, f + ".Width", b.Width, 2f, 80f);
        Range(p, f + ".Depth", b.Depth, 2f, 80f);
        Range(p, f + ".Floors", b.Floors, 1, 60);
        Range(p, f + ".FloorHeight", b.FloorHeight, 2.2f, 6f);
        Range(p, f + ".Bays", b.Bays, 0, 30);
        if (b.Setback < 0f) p.Add(new(f + ".Setback", "must not be negative."));
    }

    private static void Colour(List<StreetProblem> p, string field, string? value, bool optional = false)
    {
        // Null or empty means "none" for an optional colour; anything else, even a single space,
        // must still parse.
        if (optional && string.IsNullOrEmpty(value)) return;
        if (TryColour(value, out _)) return;
        p.Add(new(field, $"\"{value}\" is not a colour of the form #RRGGBB."));
    }

    /// <summary>Reads a "#RRGGBB" or "#RRGGBBAA" text; false for anything else.</summary>
    public static bool TryColour(string? value, out Color colour)
    {
        colour = default;
        // The length pattern also rejects null, so reading the first character cannot fail. "#FFF"
        // fails on length and "6E8A4E" on its length of 6.
        if (value is not { Length: 7 or 9 } || value[0] != '#') return false;
        // Starts after the '#'. Checking every digit first means FromHex only receives well-formed
        // text, and bad input yields false.
        for (var i = 1; i < value.Length; i++)
            if (!char.IsAsciiHexDigit(value[i])) return false;
        colour = Color.FromHex(value);
        return true;
    }

    private static void Range(List<StreetProblem> p, string field, float value, float min, float max)
    {
        // Both bounds are inclusive. NaN fails any comparison, but infinity would pass if a bound
        // taken from the description were infinite too, hence the finite test.
        if (float.IsFinite(value) && value >= min && value <= max) return;
        p.Add(new(field, $"{Num(value)} lies outside {Num(min)} to {Num(max)}."));
    }

    /// <summary>
    /// Chosen when value and bounds are all int, so whole numbers are compared exactly and printed
    /// without Num.
    /// </summary>
    private static void Range(List<StreetProblem> p, string field, int value, int min, int max)
    {
        if (value >= min && value <= max) return;
        p.Add(new(field, $"{value} lies outside {min} to {max}."));
    }

    /// <summary>
    /// The invariant culture keeps the decimal point a dot on every machine; at most two decimals
    /// are shown, so 2.256 prints as 2.26 and 10 as 10.
    /// </summary>
    private static string Num(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
}
