/*
 * Runs LevelValidator and its helpers over good and spoilt levels and compares the exact problem
 * texts a level author would see. A case copies a shipped level or config, changes what it needs
 * and calls Check, either with a street built in the test or with the one the level names. Country
 * and city names are checked against a real globe, which each test instance builds and disposes.
 * Further tests cover a folder of level files read as a set, the whole-word rule for texts that
 * give the answer away, and the search for texts in a street.
 */
using System.Numerics;
using Globe.Geodata;
using Street.Data;
using Whereabouts.Game.Levels;
using Whereabouts.Tests.Globe;

namespace Whereabouts.Tests.Levels;

/// <summary>
/// Shares the collection with the other engine tests, so xUnit does not run them in parallel.
/// </summary>
[Collection("Engine")]
public sealed class LevelValidatorTests : IDisposable
{
    // The real globe, with the countries and markers a level draws.
    private readonly GlobeComponentScene _globe = new(configure: g => g.data.countriesResource = GeodataResource.Countries50);

    [Fact]
    public void The_shipped_levels_and_configs_pass()
    {
        // Guards the shipped data itself: a new level with a bad field fails here, with its
        // problem in the output.
        Assert.Empty(LevelValidator.Check(GameSession.Shipped.Value, _globe.Globe));
    }

    [Theory]
    [InlineData("country misspelt", "bad.json: Country \"Frnace\" is not a country on the globe.")]
    [InlineData("country in wrong case", "bad.json: Country \"france\" is not a country on the globe; the globe spells it \"France\".")]
    [InlineData("country with a space", "bad.json: Country \"France \" is not a country on the globe; the globe spells it \"France\".")]
    [InlineData("country empty", "bad.json: Country is empty.")]
    [InlineData("city as a country", "bad.json: Country \"Paris\" is not a country on the globe.")]
    [InlineData("city not listed", "bad.json: Country \"Osaka\" is not in Config/CityMarkers.json, so the city gets no marker.")]
    [InlineData("country as a city", "bad.json: Country \"France\" is not in Config/CityMarkers.json, so the city gets no marker.")]
    [InlineData("camera off the street", "bad.json: CameraStreetPosition [0, 1.7, -80] lies outside the street, which spans [-6.2, 0, -40] to [6.2, 12, 120].")]
    [InlineData("camera underground", "bad.json: CameraStreetPosition [0, -1, -30] lies outside the street, which spans [-6.2, 0, -40] to [6.2, 12, 120].")]
    [InlineData("camera behind the building line", "bad.json: CameraStreetPosition [-8, 1.7, -30] lies outside the street, which spans [-6.2, 0, -40] to [6.2, 12, 120].")]
    [InlineData("camera in a building", "bad.json: CameraStreetPosition [-3, 1.7, -15] lies inside building 0 of the street.")]
    [InlineData("camera not a number", "bad.json: CameraStreetPosition [NaN, 1.7, -30] is not a point.")]
    [InlineData("camera looking straight down", "bad.json: CameraStreetRotation pitch 90 lies outside the look-around limits (up to cameraMaxAngle 60 or from cameraMinAngle 300).")]
    [InlineData("no clues", "bad.json: clues is empty: list in plain words what the street shows.")]
    [InlineData("blank clue", "bad.json: clues[1] is blank.")]
    [InlineData("light null", "bad.json: Light is null: give the light or leave the field out.")]
    [InlineData("clues null", "bad.json: clues is null: list in plain words what the street shows.")]
    [InlineData("clue null", "bad.json: clues[0] is null.")]
    [InlineData("too many clues", "bad.json: clues holds 13 clues; at most 12 fit the debrief.")]
    [InlineData("country null", "bad.json: Country is null: name the country (or city) that is the answer.")]
    [InlineData("country huge", "bad.json: Country is 1000000 characters long; at most 100.")]
    [InlineData("camera far away", "bad.json: CameraStreetPosition [1000000000, 1.7, -30] lies outside -4000 to 4000.")]
    [InlineData("light too bright", "bad.json: Light.intensity 1E+30 lies outside 0 to 10.")]
    public void A_bad_level_gets_a_message_naming_the_file_and_the_field(string fault, string expected)
    {
        // Shipped is shared by the tests, so work on copies; changing it directly would carry one
        // case's fault into the others.
        var level = GameSession.Copy(GameSession.Shipped.Value.Levels[0].Level);
        var configs = GameSession.Copy(GameSession.Shipped.Value.LevelConfigs);
        // The limits are pinned because the pitch message quotes 60 and 300. The values below then
        // form a level without problems, so the one expected message can come only from the fault
        // applied later.
        configs.cameraMaxAngle = 60f;
        configs.cameraMinAngle = 300f;
        level.Country = "France";
        level.isCity = false;
        level.CameraStreetPosition = new Vector3(0f, 1.7f, -30f);
        level.CameraStreetRotation = new Vector3(4f, 0f, 0f);
        level.clues = ["cream stone facades", "grey slate roofs"];
        level.clueObjects = [];
        // Default road: two 3.2 m lanes and 3 m pavements, so the building lines stand at x = ±6.2.
        // The one building steps 5 m forward into the corridor.
        var street = new StreetDescription
        {
            Buildings = [new BuildingDescription { Side = StreetSide.Left, Z = -20f, Width = 10f, Depth = 9f, Setback = -5f }],
        };
        // There is no default branch: a fault name that matches no case leaves the level good, and
        // the test then fails for want of a message.
        switch (fault)
        {
            case "country misspelt": level.Country = "Frnace"; break;
            case "country in wrong case": level.Country = "france"; break;
            case "country with a space": level.Country = "France "; break;
            case "country empty": level.Country = ""; break;
            case "city as a country": level.Country = "Paris"; break;
            case "city not listed": level.Country = "Osaka"; level.isCity = true; break;
            case "country as a city": level.isCity = true; break;
            case "camera off the street": level.CameraStreetPosition = new Vector3(0f, 1.7f, -80f); break;
            case "camera behind the building line": level.CameraStreetPosition = new Vector3(-8f, 1.7f, -30f); break;
            case "camera underground": level.CameraStreetPosition = new Vector3(0f, -1f, -30f); break;
            case "camera in a building": level.CameraStreetPosition = new Vector3(-3f, 1.7f, -15f); break;
            case "camera not a number": level.CameraStreetPosition = new Vector3(float.NaN, 1.7f, -30f); break;
            case "camera looking straight down": level.CameraStreetRotation = new Vector3(90f, 0f, 0f); break;
            case "no clues": level.clues.Clear(); break;
            case "blank clue": level.clues[1] = "  "; break;
            case "light null": level.Light = null!; break;
            case "clues null": level.clues = null!; break;
            case "clue null": level.clues[0] = null!; break;
            case "too many clues": level.clues = Enumerable.Repeat("a clue", 13).ToList(); break;
            case "country null": level.Country = null!; break;
            case "country huge": level.Country = new string('F', 1_000_000); break;
            // This point is also outside the street, but only the wider -4000 to 4000 limit is
            // reported, so one fault gives one message.
            case "camera far away": level.CameraStreetPosition = new Vector3(1e9f, 1.7f, -30f); break;
            case "light too bright": level.Light.intensity = 1e30f; break;
        }

        // Compares the whole list, so a second message for the same fault fails the case too. The
        // street is passed in, which keeps the level's own Street file out of the result.
        Assert.Equal([expected], LevelValidator.Check("bad.json", level, street, configs, _globe.Globe));
    }

    /// <summary>
    /// Angles wrap at 360, so -30 is the same pitch as 330 and lies in the band from 300 up. -61
    /// becomes 299, which falls in the gap between 60 and 300. The limit 300 itself is allowed.
    /// </summary>
    [Theory]
    [InlineData(-30f, true)]
    [InlineData(330f, true)]
    [InlineData(300f, true)]
    [InlineData(299f, false)]
    [InlineData(-61f, false)]
    public void The_start_pitch_must_lie_in_a_band_the_look_around_keeps(float pitch, bool valid)
    {
        var level = GameSession.Copy(GameSession.Shipped.Value.Levels[0].Level);
        var configs = GameSession.Copy(GameSession.Shipped.Value.LevelConfigs);
        configs.cameraMaxAngle = 60f;
        configs.cameraMinAngle = 300f;
        level.CameraStreetRotation = new Vector3(pitch, 0f, 0f);
        // Valid means no problem at all, so the rest of the first shipped level must be clean for
        // these rows to hold.
        Assert.Equal(valid, LevelValidator.Check("a.json", level, configs, _globe.Globe).Count == 0);
    }

    [Fact]
    public void A_listed_city_without_a_marker_fails()
    {
        // Tokyo gets no marker on this globe because of its minPopulation. The same level passes
        // on the usual globe at the end, which shows that the marker is what is missing and not
        // the entry in the city list.
        using var sparse = new GlobeComponentScene(configure: g => g.minPopulation = 100_000);
        var level = GameSession.Copy(GameSession.Shipped.Value.Levels[0].Level);
        level.Country = "Tokyo";
        level.isCity = true;
        Assert.Equal(
            ["a.json: Country \"Tokyo\" has no city marker on the globe (no city of that name, or fewer people than minPopulation)."],
            LevelValidator.Check("a.json", level, GameSession.Shipped.Value.LevelConfigs, sparse.Globe));
        Assert.Empty(LevelValidator.Check("a.json", level, GameSession.Shipped.Value.LevelConfigs, _globe.Globe));
    }

    [Theory]
    [InlineData("no-such-street", "has no file")]
    [InlineData("../Levels/level-001", "is not a plain street file name")]
    public void A_level_whose_street_cannot_be_read_names_the_street_field(string street, string expected)
    {
        var level = GameSession.Copy(GameSession.Shipped.Value.Levels[0].Level);
        level.Street = street;
        // This overload gets no street and looks up the one the level names. The second row points
        // at a level file that exists, but a name with a path in it is refused.
        var problem = Assert.Single(LevelValidator.Check("a.json", level, GameSession.Shipped.Value.LevelConfigs, _globe.Globe));
        Assert.StartsWith("a.json: Street ", problem);
        Assert.Contains(expected, problem);
    }

    [Fact]
    public void A_set_of_level_files_keeps_the_good_ones_and_names_each_bad_one()
    {
        var folder = Directory.CreateTempSubdirectory("whereabouts-levels-").FullName;
        try
        {
            var good = File.ReadAllText(Path.Combine(Host.Resources.AssetPaths.Assets, "Levels", "level-001.json"));
            // A null text marks the entry to be made as a named pipe. The edited entries depend on
            // the exact spelling in level-001.json: if Replace found nothing, the file would stay
            // good and the test would fail. The unknown country also has isCity set to false, so
            // that the name is looked up among the countries.
            var files = new (string Name, string? Text)[]
            {
                ("a-good", good),
                ("b-broken", "{ \"Country\": "),
                ("c-no-country", good.Replace("\"Country\": \"Paris\",", "", StringComparison.Ordinal)),
                ("d-unknown-country", good.Replace("\"Paris\"", "\"Atlantis\"", StringComparison.Ordinal).Replace("\"isCity\": true", "\"isCity\": false", StringComparison.Ordinal)),
                ("e-pipe", null),
                ("f-good", "\uFEFF" + good),
            };
            foreach (var (name, text) in files)
            {
                // Opening a pipe that has no writer would normally block, so this entry shows that
                // the reader reports it and does not hang. It needs the Unix mkfifo command, and
                // the wait makes sure the pipe exists before the set is read. WriteAllText adds no
                // byte order mark of its own, so the one in f-good comes from its text.
                var path = Path.Combine(folder, name + ".json");
                if (text != null) File.WriteAllText(path, text);
                else using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
            }

            var result = LevelSetReader.ReadAndCheck(files.Select(f => Path.Combine(folder, f.Name + ".json")), GameSession.Shipped.Value.LevelConfigs, _globe.Globe);

            Assert.Equal(["a-good", "f-good"], result.Levels.Select(l => l.Name));
            // The order is part of the check: files that fail to read come first, in file order,
            // and those that read but fail the globe check follow. That is why d comes after e.
            Assert.Collection(result.Problems,
                p => Assert.StartsWith("b-broken.json cannot be read", p),
                p => Assert.Equal("c-no-country.json: field Country is empty.", p),
                p => Assert.StartsWith("e-pipe.json cannot be read: ", p),
                p => Assert.Equal("d-unknown-country.json: Country \"Atlantis\" is not a country on the globe.", p));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Broken_configs_are_reported_against_their_file()
    {
        var configs = GameSession.Copy(GameSession.Shipped.Value.LevelConfigs);
        // Zero is the edge case: the time must be above zero, not merely not negative.
        configs.finalMenuTime = 0f;
        Assert.Equal(["LevelConfigs.json: finalMenuTime must be a positive number of seconds, not 0."], LevelValidator.CheckConfigs(configs));
    }

    /// <summary>
    /// Case is ignored and a hyphen ends a word, so "PARIS-MATCH" counts. "Romania" contains the
    /// letters of "Oman" but only inside a longer word, so it does not. An answer of two words is
    /// matched as a whole.
    /// </summary>
    [Theory]
    [InlineData("Café de Paris", "Paris", true)]
    [InlineData("PARIS-MATCH", "Paris", true)]
    [InlineData("Parisienne", "Paris", false)]
    [InlineData("Romania Tours", "Oman", false)]
    [InlineData("Hong Kong Noodles", "Hong Kong", true)]
    [InlineData("ラーメン", "Japan", false)]
    public void A_text_gives_the_answer_away_only_as_a_whole_word(string text, string answer, bool givesAway) =>
        Assert.Equal(givesAway, LevelValidator.GivesAway(text, answer));

    /// <summary>
    /// Mixes a public field, a list property and a Vector3, so the search has to look into fields
    /// and properties alike and report nothing for the position.
    /// </summary>
    private sealed class Shop
    {
        public string Name = "";
        public List<string> Lines { get; set; } = new();
        public Vector3 Position = Vector3.One;
    }

    private sealed class Street
    {
        public string Colour { get; set; } = "#FFFFFF";
        public List<Shop> Shops = new();
        /// <summary>
        /// Stays null, so the search must pass over a missing object without failing.
        /// </summary>
        public Shop? Empty { get; set; }
    }

    [Fact]
    public void Every_text_of_a_street_is_found_with_its_field()
    {
        // The second shop leaves its Name empty and ends its Lines with an empty string; neither
        // is reported. Colour is declared first but expected last, so fields are listed before
        // properties.
        var street = new Street { Shops = [new Shop { Name = "Boulangerie" }, new Shop { Lines = ["Tabac", ""] }] };
        Assert.Equal(
            [("Street.Shops[0].Name", "Boulangerie"), ("Street.Shops[1].Lines[0]", "Tabac"), ("Street.Colour", "#FFFFFF")],
            StreetTexts.Of(street, "Street"));
    }

    public void Dispose() => _globe.Dispose();
}
