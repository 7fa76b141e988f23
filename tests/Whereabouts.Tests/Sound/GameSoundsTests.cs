/*
 * Plays levels through GameSession and checks which sounds the host's audio recorded, in what
 * order, on which bus and whether they could be heard. PlayToWin drives a session to a right pick,
 * and RevealSeconds lengthens the wait by the reveal's time when the scene has one. The remaining
 * tests need no session: they check how a street's ambience is chosen, that the sound files exist,
 * and how the ambience is read from a street file.
 */
using _Project.Scripts.General;
using Host.Audio;
using Street.Data;
using Template.Scripts.UI.Settings;
using Whereabouts.Game.General;
using Whereabouts.Game.Sound;
using Whereabouts.Tests.Game;
using Whereabouts.UI.Settings;

namespace Whereabouts.Tests.Sound;

[Collection("Engine")]
public sealed class GameSoundsTests
{
    /// <summary>Plays the first level, asking for France, to a right pick: start, fly in, fly out, aim on the answer, select, credit.</summary>
    private static GameSession PlayToWin(Action<GameSession>? beforeStart = null)
    {
        var h = GameSession.Level(file: f => { f.Country = "France"; f.isCity = false; });
        // One frame runs before beforeStart, so a test's settings are changed after the session
        // has come up but before the start tap makes any sound.
        h.Host.Step();
        beforeStart?.Invoke(h);
        h.PlayToGlobeSelect();
        var globe = h.Globe;
        // The aim is set by hand, with input disabled so that the pointer does not move it again.
        // The index and the country object must describe the same entry. An unknown name gives
        // index -1, and the array access then throws.
        globe.inputDisabled = true;
        globe.cityHighlighted = null;
        globe.countryHighlightedIndex = Array.FindIndex(globe.countries, c => c.name == h.LevelFile.Country);
        globe.countryHighlighted = globe.countries[globe.countryHighlightedIndex];
        h.Host.Step(2);
        h.Tap(h.Layout.Ui.countrySelect);
        // Covers the reveal and the final menu's delay, plus half a second of margin, so that the
        // win and coin sounds are already recorded.
        h.Host.RunFor(RevealSeconds(h) + h.Configs.finalMenuTime + 0.5f);
        return h;
    }

    /// <summary>The reveal runs between the judgement and the finish's timeline.</summary>
    private static float RevealSeconds(GameSession h) => h.Layout.Cosmo.GetComponent<LevelReveal>()?.seconds ?? 0f;

    [Fact]
    public void A_won_level_sounds_its_events_in_order()
    {
        using var h = PlayToWin();
        var played = h.Host.Audio.Played;
        var withoutTicks = played.Where(c => c.Name != SoundNames.Tick).Select(c => c.Name).ToList();
        // The start tap sets off the fly-in's whoosh and the street's ambience on one frame.
        Assert.Equal(new[]
        {
            SoundNames.Whoosh, SoundNames.Ambience(Whereabouts.Game.Levels.StreetLibrary.Get(h.LevelFile.Street, h.Host.Engine.Resources).ResolvedAmbience()),
            SoundNames.Click, SoundNames.Whoosh, SoundNames.Click, SoundNames.Win, SoundNames.Coins,
        }, withoutTicks);
        // The answer coming under the aim ticks before the select button's click.
        var lastTick = played.FindLastIndex(c => c.Name == SoundNames.Tick);
        var selectClick = played.FindLastIndex(c => c.Name == SoundNames.Click);
        // The lower bound of 0 also fails the test when no tick was played at all, since
        // FindLastIndex then gives -1.
        Assert.InRange(lastTick, 0, selectClick - 1);
        Assert.All(played, c => Assert.True(c.Audible));
        // This list still holds the ticks, so index 1 also requires that none comes before the
        // ambience.
        Assert.Equal(AudioBus.Ambience, played[1].Bus);
    }

    [Fact]
    public void A_missed_pick_plays_the_low_tone_and_no_coins()
    {
        // No country has this name, so whatever lies under the aim is judged a miss and the aim
        // need not be set by hand.
        using var h = GameSession.Level(file: f => { f.Country = "Nowhere"; f.isCity = false; });
        h.Host.Step();
        h.PlayToGlobeSelect();
        h.Tap(h.Layout.Ui.countrySelect);
        h.Host.RunFor(RevealSeconds(h) + h.Configs.finalMenuTime + 0.5f);
        // Only effects are listed here, so the ambience that stands second in the won level's
        // order is absent.
        var effects = h.Host.Audio.Effects.Where(e => e != SoundNames.Tick).ToList();
        Assert.Equal(new[] { SoundNames.Whoosh, SoundNames.Click, SoundNames.Whoosh, SoundNames.Click, SoundNames.Miss }, effects);
    }

    [Theory]
    [InlineData(false, 80, 50, true, true)]
    [InlineData(true, 80, 50, false, false)]
    [InlineData(false, 0, 50, false, true)]
    [InlineData(false, 80, 0, true, false)]
    public void Volumes_and_mute_from_the_settings_decide_what_is_heard(bool muted, int effects, int ambience, bool effectsHeard, bool ambienceHeard)
    {
        using var h = PlayToWin(x =>
        {
            GameSettings.Muted = muted;
            GameSettings.EffectsVolume = effects;
            GameSettings.AmbienceVolume = ambience;
        });
        var played = h.Host.Audio.Played;
        // Sounds are recorded even when they cannot be heard, which is why silence is checked
        // through Audible and not through a missing entry.
        Assert.All(played.Where(c => c.Bus == AudioBus.Effects), c => Assert.Equal(effectsHeard, c.Audible));
        Assert.Equal(ambienceHeard, played.Single(c => c.Bus == AudioBus.Ambience).Audible);
        // Settings are percentages and bus volumes are fractions, so 80 becomes 0.8. Muting is a
        // separate flag: the muted case still expects 0.8 and 0.5.
        Assert.Equal((effects / 100f, ambience / 100f, muted),
            (h.Host.Audio.GetVolume(AudioBus.Effects), h.Host.Audio.GetVolume(AudioBus.Ambience), h.Host.Audio.Muted));
    }

    /// <summary>
    /// An ambience set in the street wins over everything. Otherwise desert ground decides even
    /// beside water, hills with water and buildings give a harbour, buildings on dry flat ground a
    /// city, and bare hills the countryside.
    /// </summary>
    [Theory]
    [InlineData(null, GroundKind.Flat, false, true, AmbienceKind.City)]
    [InlineData(null, GroundKind.Desert, true, true, AmbienceKind.Desert)]
    [InlineData(null, GroundKind.Hills, true, true, AmbienceKind.Harbour)]
    [InlineData(null, GroundKind.Hills, false, false, AmbienceKind.Countryside)]
    [InlineData(AmbienceKind.Countryside, GroundKind.Desert, true, true, AmbienceKind.Countryside)]
    public void A_street_without_an_ambience_gets_one_its_scene_suggests(AmbienceKind? set, GroundKind ground, bool water, bool buildings, AmbienceKind expected)
    {
        var street = new StreetDescription { Ambience = set, Terrain = new TerrainDescription { Kind = ground } };
        if (water) street.Water.Add(new WaterDescription());
        if (buildings) street.Buildings.Add(new BuildingDescription());
        Assert.Equal(expected, street.ResolvedAmbience());
    }

    [Fact]
    public void Every_ambience_and_effect_has_its_sound_file()
    {
        var folder = Host.Resources.AssetPaths.Find("Sounds");
        // Ambiences come from the enum, so a new kind is checked without a change here. Effects
        // are listed by hand and a new one must be added.
        var names = Enum.GetValues<AmbienceKind>().Select(SoundNames.Ambience)
            .Concat(new[] { SoundNames.Click, SoundNames.Whoosh, SoundNames.Tick, SoundNames.Win, SoundNames.Miss, SoundNames.Coins });
        Assert.All(names, n => Assert.True(File.Exists(Path.Combine(folder, n + ".wav")), n));
    }

    [Fact]
    public void The_ambience_field_reads_from_a_street_file_and_a_wrong_name_is_an_error_naming_it()
    {
        const string json = """{ "Ambience": "Harbour", "Road": { } }""";
        Assert.Equal(AmbienceKind.Harbour, StreetFile.Parse(json, "s.json").Ambience);
        var error = Assert.Throws<StreetFormatException>(() => StreetFile.Parse("""{ "Ambience": "Jungle", "Road": { } }""", "s.json"));
        Assert.Contains("Ambience", error.Message);
    }
}
