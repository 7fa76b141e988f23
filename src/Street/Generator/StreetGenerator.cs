
using Street.Data;
using Street.Profiles;

namespace Street.Generator;

/// <summary>
/// Makes a street from a country's profile and a seed: the same pair gives the same street everywhere.
/// The seed varies the layout, buildings, signs and words, vehicles, plants and the time of day; the
/// clue list says what was placed, with the ids of the pieces that show it. A later attempt mends the
/// layout of the one before: clue pieces nearer and larger, the pavement wider, fewer things in the way.
/// </summary>
public static class StreetGenerator
{
    /// <summary>The most attempts a caller should make before trying another seed.</summary>
    public const int MaxAttempts = 4;

    /// <summary>Where the player stands, for the level: on the camera's side of the road, before the first piece.</summary>
    public const float StartZ = -4f;

    /// <summary>The shop words a sign may carry, in the vocabulary's column order.</summary>
    private static readonly string[] ShopKeys = ["pharmacy", "bakery", "grocery", "cafe", "restaurant", "bank"];

    /// <summary>Makes a street; <paramref name="refuse"/> rejects a sign text (one that would give the answer away), <paramref name="languageName"/> names a language code for the clue list.</summary>
    public static GeneratedStreet Generate(StreetProfile profile, StreetProfiles tables, int seed, int attempt = 0,
        double latitude = double.NaN, Func<string, bool>? refuse = null, Func<string, string?>? languageName = null)
    {
        // The attempt does not enter the draw, so a mended street keeps its words and colours.
        var draw = new SeededDraw(seed, profile.Cca3);
        var clues = new List<GeneratedClue>();
        var street = new StreetDescription();
        var mend = Math.Clamp(attempt, 0, MaxAttempts - 1);

        Road(street, profile, ref draw, mend);
        Sky(street, profile, ref draw, latitude);
        Buildings(street, profile, ref draw);
        Signs(street, clues, profile, tables, ref draw, mend, refuse ?? (_ => false), languageName ?? (_ => null));
        Traffic(street, clues, profile, ref draw, mend);
        Plants(street, clues, profile, ref draw, mend);
        street.Flags.Add(new FlagPoleDescription
        {
            Id = "flag-0", Side = draw.OneIn(2) ? StreetSide.Left : StreetSide.Right, Z = draw.Between(22f, 30f) - mend * 4f,
            Offset = 1.2f, Height = 8f, Flag = new FlagDescription { Country = profile.Cca3 },
        });
        clues.Add(new GeneratedClue("the flag on the pole", ["flag-0"]));
        Look(clues, profile);
        street.Camera = new CameraDescription { X = CameraX(street), Y = 1.7f, Z = StartZ };
        return new GeneratedStreet(profile.Cca3, seed, street, clues, attempt);
    }

    /// <summary>The camera stands in the lane its traffic keeps to.</summary>
    public static float CameraX(StreetDescription street) =>
        (street.Road.Traffic == TrafficSide.Right ? 1f : -1f) * street.Road.LaneWidth * 0.5f;

    private static void Road(StreetDescription street, StreetProfile profile, ref SeededDraw draw, int mend)
    {
        var road = street.Road;
        road.From = -30f;
        road.To = 150f;
        road.Lanes = 2;
        road.LaneWidth = draw.Between(2.9f, 3.4f);
        road.Traffic = profile.Driving;
        road.Surface = draw.Pick<string>(["#4A4C50", "#55575A", "#5E5C58"]);
        road.CentreLine = new LineDescription { Style = profile.CentreStyle, Color = draw.Pick(profile.CentreColours), Width = 0.15f };
        road.EdgeLine = new LineDescription { Style = draw.OneIn(2) ? LineStyle.Solid : LineStyle.None, Color = profile.EdgeColour, Width = 0.12f };
        road.Sidewalk = new SidewalkDescription
        {
            Width = draw.Between(2.6f, 3.2f) + mend * 0.4f,
            Color = draw.Pick<string>(["#A9A59C", "#9A9890", "#B4AEA2"]),
            Pattern = draw.Pick<PavingPattern>([PavingPattern.Plain, PavingPattern.Slabs, PavingPattern.Bricks]),
        };
        road.Kerb = new KerbDescription { Pattern = profile.KerbPattern, Colors = [.. profile.KerbColours], Height = 0.14f };
    }

    private static void Sky(StreetDescription street, StreetProfile profile, ref SeededDraw draw, double latitude)
    {
        var lat = double.IsNaN(latitude) ? 40.0 : latitude;
        // Daylight from mid-morning to late afternoon: the sun climbs to the latitude's noon height.
        var hour = draw.Between(9f, 16f);
        var noon = Math.Max(20f, StreetProfile.NoonSunElevation(lat));
        var elevation = Math.Max(15f, noon * MathF.Sin(MathF.PI * (hour - 6f) / 12f));
        var southward = lat >= 0;
        var azimuth = (southward ? 180f : 0f) + (hour - 12f) * 15f;
        street.Sky = new SkyDescription
        {
            Top = draw.Pick<string>(["#3F7AD8", "#4A86D8", "#5C8FD6"]),
            Horizon = "#D2E0EE", Bottom = "#8A9096",
            SunElevation = elevation, SunAzimuth = (azimuth + 360f) % 360f,
            Ambient = "#606670", Haze = profile.Haze,
        };
        street.Terrain = new TerrainDescription
        {
            Kind = profile.Terrain, Ground = GeneratorPalette.Ground(profile.Terrain),
            Horizon = [new HorizonDescription
            {
                Kind = profile.Horizon, Color = GeneratorPalette.Horizon(profile.Horizon),
                Height = profile.Horizon == HorizonKind.Mountains ? draw.Between(80f, 160f) : draw.Between(30f, 60f),
                Distance = draw.Between(400f, 700f), Seed = draw.Below(1000) + 1,
            }],
        };
    }

    private static void Buildings(StreetDescription street, StreetProfile profile, ref SeededDraw draw)
    {
        var styles = profile.Buildings.Take(3).ToArray();
        var (minFloors, maxFloors) = Floors(styles[0]);
        foreach (var side in new[] { StreetSide.Left, StreetSide.Right })
        {
            var templates = new List<BuildingDescription>();
            for (var t = 0; t < 3; t++)
            {
                var style = t == 0 ? styles[0] : draw.Pick(styles);
                templates.Add(new BuildingDescription
                {
                    Style = style, Wall = draw.Pick(profile.Palette), Trim = "#E8E4DA",
                    Roof = profile.Roof, RoofColor = draw.Pick<string>(["#7A4A3A", "#4A5058", "#8C3B2E", "#5A5048"]),
                    Windows = Windows(style), WindowColor = "#44505C", ShutterColor = draw.Pick<string>(["#3E6B4A", "#2E4A7A", "#7A3A2A"]),
                    Shopfront = draw.OneIn(2) ? draw.Pick<string>(["#3B6FA8", "#B8312F", "#2E4A3A", "#C89030"]) : "",
                });
            }
            street.BuildingRows.Add(new BuildingRowDescription
            {
                Side = side, From = -30f, To = 150f, MinWidth = 6f, MaxWidth = 11f,
                MinFloors = minFloors, MaxFloors = maxFloors, Seed = draw.Below(10000) + 1, Templates = templates,
                // Low houses of earth or wood stand apart; town blocks join up.
                Gap = styles[0] is BuildingStyle.Adobe or BuildingStyle.Timber ? draw.Between(1.5f, 4f) : 0f,
            });
        }
    }

    private static (int, int) Floors(BuildingStyle style) => style switch
    {
        BuildingStyle.Adobe or BuildingStyle.Timber => (1, 2),
        BuildingStyle.Concrete => (2, 5),
        BuildingStyle.Glass => (4, 8),
        _ => (2, 4),
    };

    private static WindowKind Windows(BuildingStyle style) => style switch
    {
        BuildingStyle.Stucco => WindowKind.Shuttered,
        BuildingStyle.Adobe or BuildingStyle.Timber or BuildingStyle.HalfTimber => WindowKind.Small,
        BuildingStyle.Glass => WindowKind.Ribbon,
        _ => WindowKind.Grid,
    };

    private static void Signs(StreetDescription street, List<GeneratedClue> clues, StreetProfile profile, StreetProfiles tables,
        ref SeededDraw draw, int mend, Func<string, bool> refuse, Func<string, string?> languageName)
    {
        // The first language always; a second one often, where the country writes signs in two.
        var languages = profile.Signs.Select(tables.Vocabulary).OfType<SignVocabulary>().ToList();
        var used = languages.Count > 1 && !draw.OneIn(3) ? languages.Take(2).ToList() : languages.Take(1).ToList();
        var z = draw.Between(5f, 8f) - mend;
        var step = 7f - mend;
        var side = draw.OneIn(2) ? StreetSide.Left : StreetSide.Right;
        var n = 0;
        foreach (var vocabulary in used)
        {
            var words = ShopKeys.Where(k => vocabulary.Words.TryGetValue(k, out var w) && !refuse(w)).ToList();
            // A language the table gives no shop word for still writes its street signs.
            if (words.Count == 0) words = SignVocabulary.WordKeys.Where(k => vocabulary.Words.TryGetValue(k, out var w) && !refuse(w)).ToList();
            if (words.Count == 0) continue;
            var key = draw.Pick(words);
            var id = $"sign-{n}";
            // The clue's board hangs out from the wall, facing up and down the road, so it reads from the walk.
            street.Signs.Add(Board(id, vocabulary.Words[key], side, z, SignMount.Blade, ref draw, mend));
            var name = languageName(vocabulary.Code.Split('-')[0]) ?? vocabulary.Script + " script";
            clues.Add(new GeneratedClue($"signs in {name}: {vocabulary.Words[key]} ({Gloss(key)})", [id]));
            n++;
            z += step;
            side = Other(side);
            // A second shop of the same language, not a clue of its own.
            var more = words.Where(w => w != key).ToList();
            if (more.Count > 0)
            {
                street.Signs.Add(Board("", vocabulary.Words[draw.Pick(more)], side, z, SignMount.Blade, ref draw, mend));
                z += step;
                side = Other(side);
            }
        }
        if (n == 0)
            throw new ArgumentException($"The profile of {profile.Cca3} names no sign language with a shop word to write.", nameof(profile));
        var first = languages[0];
        if (first.Words.TryGetValue("streetName", out var streetName) && !refuse(streetName) && mend < 2)
            street.Signs.Add(new SignDescription
            {
                Text = streetName, Side = side, Z = z + 3f, Mount = SignMount.Wall, Height = 2.2f, Width = Math.Clamp(0.3f * streetName.Length + 0.6f, 1.6f, 4.2f),
                BoardHeight = 0.45f, Background = "#FFFFFF", Ink = "#1A1A1A", Border = "#1A1A1A",
            });
    }

    private static SignDescription Board(string id, string text, StreetSide side, float z, SignMount mount, ref SeededDraw draw, int mend)
    {
        var (board, ink) = draw.Pick(GeneratorPalette.SignColours);
        var blade = mount == SignMount.Blade;
        return new SignDescription
        {
            Id = id, Text = text, Side = side, Z = z, Mount = mount,
            // Above the shop awnings, below anything a wall holds out further than the board's gap.
            Height = blade ? 3.5f : 3.4f,
            Width = blade ? 1.3f : Math.Clamp(0.32f * text.Length + 0.8f, 2f, 4.4f),
            BoardHeight = (blade ? 0.7f : 0.8f) + mend * 0.15f,
            Background = board, Ink = ink,
        };
    }

    private static string Gloss(string key) => key switch { "cafe" => "café", "streetName" => "a street's name", _ => key };

    private static StreetSide Other(StreetSide side) => side == StreetSide.Left ? StreetSide.Right : StreetSide.Left;

    private static void Traffic(StreetDescription street, List<GeneratedClue> clues, StreetProfile profile, ref SeededDraw draw, int mend)
    {
        var plate = profile.Plate;
        var count = 3 + draw.Below(3);
        // A mended layout moves the traffic along, off a viewpoint a car stood beside.
        var z = draw.Between(16f, 20f) + mend * 5f;
        var ahead = new List<string>();
        var ids = new List<string>();
        for (var i = 0; i < count; i++)
        {
            var kind = draw.Pick(profile.Vehicles);
            // Behind the taxi, the far lane fills only later.
            var direction = i < 2 || draw.OneIn(2) ? TravelDirection.Ahead : TravelDirection.Oncoming;
            var id = $"car-{i}";
            street.Vehicles.Add(new VehicleDescription
            {
                Id = id, Kind = kind, Z = z, Direction = direction, Color = draw.Pick(GeneratorPalette.CarColours),
                Plate = plate?.Background ?? "#F2F2F2", PlateBand = plate?.Layout == "eu" ? "#003399" : "",
            });
            if (direction == TravelDirection.Ahead) ahead.Add(id);
            ids.Add(id);
            z += draw.Between(14f, 22f);
            // The taxi comes first on the far lane, where no car stands between it and the camera.
            if (i == 0 && profile.TaxiColours.Count > 0)
                street.Vehicles.Add(new VehicleDescription
                {
                    Id = "taxi-0", Kind = VehicleKind.Taxi, Z = z - draw.Between(5f, 8f), Direction = TravelDirection.Oncoming,
                    Color = profile.TaxiColours[0], Plate = plate?.Background ?? "#F2F2F2",
                });
        }
        clues.Add(new GeneratedClue(profile.Driving == TrafficSide.Left ? "left-hand traffic" : "right-hand traffic", [ahead[0]]));
        if (plate is { } p)
        {
            var words = p.Layout == "eu" ? "EU number plates with a blue band"
                : Yellowish(p.Background) ? "yellow number plates"
                : p.Layout == "uk" ? "white front and yellow rear plates" : null;
            if (words != null) clues.Add(new GeneratedClue(words, [ids[0]]));
        }
        if (profile.TaxiColours.Count > 0) clues.Add(new GeneratedClue("a taxi in the local colours", ["taxi-0"]));
    }

    private static bool Yellowish(string hex) =>
        hex.Length == 7 && Convert.ToInt32(hex[1..3], 16) > 200 && Convert.ToInt32(hex[3..5], 16) > 150 && Convert.ToInt32(hex[5..7], 16) < 110;

    private static void Plants(StreetDescription street, List<GeneratedClue> clues, StreetProfile profile, ref SeededDraw draw, int mend)
    {
        var name = draw.Pick(profile.Plants);
        if (GeneratorPalette.Plant(name) is not { } kind) return;
        var side = draw.OneIn(2) ? StreetSide.Left : StreetSide.Right;
        const float offset = 1f;
        // Past the shop signs, so no crown hangs in front of a board.
        var from = street.Signs.Max(s => s.Z) + 5f;
        street.Props.Add(new PropDescription { Id = "plant-0", Kind = kind, Side = side, Z = from + draw.Between(0f, 3f), Offset = offset, Scale = 0.9f });
        if (mend < 2)
            street.Props.Add(new PropDescription { Kind = kind, Side = Other(side), Z = from + draw.Between(8f, 12f), Every = draw.Between(16f, 24f), To = 140f, Offset = offset, Scale = 0.85f });
        clues.Add(new GeneratedClue($"{GeneratorPalette.PlantWords(name)} along the pavement", ["plant-0"]));
    }

    private static void Look(List<GeneratedClue> clues, StreetProfile profile)
    {
        var roof = profile.Roof switch { RoofKind.Flat or RoofKind.Parapet => "flat", RoofKind.Gable => "pitched", RoofKind.Hip => "hipped", _ => "domed" };
        clues.Add(new GeneratedClue($"{GeneratorPalette.StyleWords(profile.Buildings[0])} with {roof} roofs", []));
        if (profile.CentreColours.Count > 0 && profile.CentreColours[0] == StreetProfiles.LineColours["yellow"])
            clues.Add(new GeneratedClue("a yellow centre line", []));
        var land = profile.Horizon switch
        {
            HorizonKind.Mountains => "mountains beyond the town",
            HorizonKind.Dunes => "dunes on the horizon",
            HorizonKind.Mesas => "mesas on the horizon",
            HorizonKind.Skyline => "a city skyline beyond",
            _ => null,
        };
        if (land != null) clues.Add(new GeneratedClue(land, []));
        if (profile.Terrain == GroundKind.Desert) clues.Add(new GeneratedClue("dry, sandy ground", []));
    }
}
