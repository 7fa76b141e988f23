/*
 * Checks what the play record keeps about levels and countries, and what other code derives from
 * it: mastery, due reviews and due countries. Most tests add results to a record over an in-memory
 * store and read the totals back. The restart tests instead open the record through a headless
 * host on a temporary folder, dispose that host so the file gets written, and open a second host
 * on the same folder. The remaining tests cover older, damaged and unwired stores.
 */
using Host.Headless;
using Host.Logging;
using Template.Scripts.Levels;
using Template.Scripts.Savable;
using Whereabouts.Progression.Levels;
using Whereabouts.Progression.Record;
using Whereabouts.Progression.Review;
using Whereabouts.Tests.Persistence;

namespace Whereabouts.Tests.Progression.Record;

/// <summary>
/// Shares the Engine collection with the other host tests, so xunit does not run them at the same
/// time.
/// </summary>
[Collection("Engine")]
public sealed class PlayRecordTests
{
    /// <summary>
    /// A fixed date keeps day numbers and due dates independent of the clock.
    /// </summary>
    private static readonly DateOnly Day = new(2026, 12, 23);

    private static LevelResult Win(int level, string country, bool firstTry = true, int score = 5000) =>
        new(level, country, true, firstTry, score, null, false);

    /// <summary>
    /// A null km stands for a miss without a known distance, which is not the same as a distance of
    /// 0.
    /// </summary>
    private static LevelResult Miss(int level, string country, double? km = null) =>
        new(level, country, false, false, 0, km, false);

    /// <summary>
    /// Passing the same file to two stores in turn imitates a restart without touching the disk;
    /// leaving it out gives an empty store.
    /// </summary>
    private static SavableAPI MemoryStore(MemoryFileInterface? file = null) =>
        new(new SavableContext("/r.sav"), file ?? new MemoryFileInterface());

    [Fact]
    public void Levels_and_countries_keep_attempts_wins_first_tries_best_score_distance_and_day()
    {
        using var store = MemoryStore();
        var record = new PlayRecord(store);
        record.Add(Miss(2, "Peru", km: 812.5), Day);
        record.Add(Win(2, "Peru", firstTry: false, score: 3000), Day.AddDays(1));
        record.Add(Win(5, "Peru", score: 4000), Day.AddDays(2));
        record.Add(Miss(7, "Kenya"), Day.AddDays(2));

        // The distance belongs to the latest play: the win on level 2 replaces 812.5 with NaN.
        // Comparing whole entries works because double.Equals treats NaN as equal to itself,
        // unlike the == operator.
        Assert.Equal(new PlayEntry(2, 1, 0, 3000, double.NaN, Day.AddDays(1).DayNumber), record.Level(2));
        Assert.Equal(new PlayEntry(1, 1, 1, 4000, double.NaN, Day.AddDays(2).DayNumber), record.Level(5));
        // The country entry adds up plays across levels 2 and 5: three attempts, two wins, one on
        // the first try, and the better of 3000 and 4000.
        Assert.Equal(new PlayEntry(3, 2, 1, 4000, double.NaN, Day.AddDays(2).DayNumber), record.Country("Peru"));
        Assert.Equal(new PlayEntry(1, 0, 0, 0, double.NaN, Day.AddDays(2).DayNumber), record.Country("Kenya"));
        Assert.Equal(PlayEntry.Never, record.Country("Chile"));
        Assert.Equal(["Peru", "Kenya"], record.Countries);
        // The closing miss resets the streak to 0 while the best stays 2. The total is the sum of
        // the levels' best scores, 3000 + 4000.
        Assert.Equal((4, 2, 1, 0, 2, 7000), (record.Plays, record.Wins, record.FirstTryWins, record.Streak, record.BestStreak, record.TotalScore));
        // Kenya's miss has no distance and is left out of the mean; counted as 0 it would halve
        // the result to 406.25.
        Assert.Equal(812.5, record.MeanMissDistanceKm);
        // One score per play in order, with 0 for a miss.
        Assert.Equal([0, 3000, 4000, 0], record.History);
        // Level 2 was missed too, but its later win takes it off the list.
        Assert.Equal([7], record.MissedNotWon(10));
    }

    public static TheoryData<string, Mastery> MasteryCases => new()
    {
        { "", Mastery.NeverMet },
        { "m", Mastery.Missed },
        { "mm", Mastery.Missed },
        { "mw", Mastery.Won },
        { "w", Mastery.WonFirstTry },
        { "wm", Mastery.WonFirstTry },
    };

    /// <summary>
    /// Plays are written as letters, m for a miss and w for a win. A later miss does not lower what
    /// was reached, so "wm" stays at WonFirstTry.
    /// </summary>
    [Theory]
    [MemberData(nameof(MasteryCases))]
    public void A_country_reads_as_never_met_missed_won_or_won_first_try(string plays, Mastery expected)
    {
        using var store = MemoryStore();
        var record = new PlayRecord(store);
        // Only the opening play can be a first try, which is why "mw" ends at Won.
        var first = true;
        foreach (var p in plays)
        {
            record.Add(p == 'w' ? Win(1, "Chad", firstTry: first) : Miss(1, "Chad"), Day);
            first = false;
        }
        Assert.Equal(expected, record.Country("Chad").Mastery);
    }

    [Fact]
    public void A_better_score_raises_the_total_by_the_difference_and_a_worse_one_leaves_it()
    {
        using var store = MemoryStore();
        var record = new PlayRecord(store);
        record.Add(Win(1, "Chad", score: 1000), Day);
        record.Add(Win(2, "Peru", score: 2000), Day);
        record.Add(Win(1, "Chad", firstTry: false, score: 4000), Day);
        record.Add(Win(1, "Chad", firstTry: false, score: 10), Day);
        // 1000 + 2000 is 3000; replacing level 1's 1000 with 4000 gives 6000, and the 10 changes
        // nothing.
        Assert.Equal(6000, record.TotalScore);
        // Repeated wins on a level already won still lengthen the streak.
        Assert.Equal((4, 4), (record.Streak, record.BestStreak));
    }

    // Plays as (level, won); the review due after them, with the level just played last.
    public static TheoryData<string, int, int?> ReviewCases => new()
    {
        { "1w 2m", 0, null },
        { "1w 2m 3w", 0, 2 },
        { "1m 2m 3w", 0, 1 },
        { "1w 2w 3w", 0, null },
        { "1w 2w 3m", 0, null },
        { "1m 2w 3w 1w", 0, null },
        { "4m 2m 3m", 0, 4 },
        { "1w 2m 3w", 1, null },
    };

    /// <summary>
    /// A level is due only with enough plays counted, a miss not won since, and not being the level
    /// just played. In "4m 2m 3m" level 3 was just played, and 4 comes before 2 because earliest
    /// means order of play, not level number.
    /// </summary>
    [Theory]
    [MemberData(nameof(ReviewCases))]
    public void A_missed_level_comes_back_after_three_new_levels_the_earliest_first_until_won(string plays, int reviewedSince, int? expected)
    {
        using var store = MemoryStore();
        var record = new PlayRecord(store);
        var last = 0;
        foreach (var play in plays.Split(' '))
        {
            // The level is a single digit, so subtracting '0' from the character gives its number.
            last = play[0] - '0';
            record.Add(play[1] == 'w' ? Win(last, "X" + last) : Miss(last, "X" + last), Day);
            // The test does the counting itself, and a repeated level counts too: "1m 2w 3w 1w"
            // reaches 4.
            record.NewSinceReview += 1;
        }
        // Takes off one review's worth of plays, which brings a count of three back below the
        // threshold.
        record.NewSinceReview -= reviewedSince * ReviewQueue.Every;
        Assert.Equal(expected, ReviewQueue.Due(record, levelCount: 9, justPlayed: last));
    }

    [Fact]
    public void The_record_survives_a_restart_of_the_engine()
    {
        using var folder = new TempFolder();
        // The inner scope matters: disposing the host writes the record, and the second host must
        // not open the folder before that.
        using (var host = new HeadlessHost(dataDirectory: folder.Path))
        {
            var record = PlayRecords.Open(host.Engine, TimeProvider.System).Record;
            record.Add(Miss(3, "Peru", km: 120), Day);
            record.Add(Win(4, "Chad"), Day);
            record.ReviewLevel = 3;
        }
        using (var host = new HeadlessHost(dataDirectory: folder.Path))
        {
            var record = PlayRecords.Open(host.Engine, TimeProvider.System).Record;
            Assert.Equal(new PlayEntry(1, 0, 0, 0, 120, Day.DayNumber), record.Level(3));
            Assert.Equal(Mastery.WonFirstTry, record.Country("Chad").Mastery);
            Assert.Equal((2, 1, 3), (record.Plays, record.Wins, record.ReviewLevel));
            Assert.Equal(["Peru", "Chad"], record.Countries);
        }
    }

    [Fact]
    public void Due_countries_follow_the_memory_rule_across_a_restart()
    {
        using var folder = new TempFolder();
        using (var host = new HeadlessHost(dataDirectory: folder.Path))
        {
            var record = PlayRecords.Open(host.Engine, TimeProvider.System).Record;
            // The country picked by mistake is set through with, since the Miss helper has no
            // parameter for it.
            record.Add(Miss(1, "Peru", km: 1120) with { Picked = "Chile" }, Day);
            record.Add(Win(2, "Chad"), Day);
            record.Add(Win(3, "Fiji"), Day);
            // Played on the very day its first win made it due, so the next wait runs from here:
            // Day + 2 + 4 is Day + 6.
            record.Add(Win(3, "Fiji"), Day.AddDays(2));
            Assert.Empty(record.DueCountries(Day));
        }
        using (var host = new HeadlessHost(dataDirectory: folder.Path))
        {
            var record = PlayRecords.Open(host.Engine, TimeProvider.System).Record;
            // Peru was missed (box 1, a day), Chad won at first sight (box 2, two days), Fiji won twice (box 3, four days from its second play).
            Assert.Equal(["Peru"], record.DueCountries(Day.AddDays(1)));
            Assert.Equal(["Peru", "Chad"], record.DueCountries(Day.AddDays(2)));
            Assert.Equal(["Peru", "Chad", "Fiji"], record.DueCountries(Day.AddDays(6)));
            Assert.Equal(new Whereabouts.Progression.Memory.MemoryState(3, Day.AddDays(6).DayNumber), record.Memory("Fiji"));
            Assert.Equal("Chile", record.LastPick("Peru"));
            Assert.Equal("", record.LastPick("Chad"));
        }
    }

    /// <summary>
    /// The record reads integer entry 2 as its number of plays, so the 7 written here surfaces as
    /// Plays while entries that are missing read as their defaults. Text entry 900 is not used by
    /// the record and must outlive a later Add.
    /// </summary>
    [Fact]
    public void A_store_written_before_the_record_existed_loads_with_every_field_at_never()
    {
        var file = new MemoryFileInterface();
        using (var old = MemoryStore(file))
        {
            // Entries of an older writer: a version-less total and a text of its own.
            old.SaveInt(2, 7);
            old.SaveString(900, "legacy");
            // Writes at once in the test's thread, so the bytes are in the shared memory file
            // before the second store opens it.
            new SavableThread(new SavableContext("/r.sav"), file, old).WriteFile();
        }
        using var store = MemoryStore(file);
        var record = new PlayRecord(store);
        Assert.Equal(7, record.Plays);
        Assert.Equal((0, 0, 0, 0), (record.Wins, record.Streak, record.TotalScore, record.ReviewLevel));
        Assert.Equal(PlayEntry.Never, record.Level(1));
        Assert.Empty(record.Countries);
        Assert.Empty(record.DueCountries(Day.AddDays(400)));
        Assert.Empty(record.History);
        Assert.Null(record.MeanMissDistanceKm);
        record.Add(Win(1, "Chad"), Day);
        Assert.Equal(1, record.Level(1).FirstTryWins);
        Assert.Equal("legacy", store.GetString(900, ""));
    }

    [Fact]
    public void A_scene_whose_engine_wires_no_record_keeps_one_in_memory_and_writes_no_file()
    {
        using var folder = new TempFolder();
        using (var host = new HeadlessHost(dataDirectory: folder.Path))
        {
            // PlayRecords.Open is not called here, so the record comes from the scene's own
            // services.
            host.Load("system", _ => BootScene.SystemObject());
            host.Step();
            var records = host.Engine.Services.Get<PlayRecords>();
            host.Engine.Services.Get<Whereabouts.Progression.Daily.DailyRuns>().Begin(Day, levelCount: 9, countsAsToday: false);
            records.Record.Add(Win(4, "Chad"), Day);
            Assert.Equal(1, records.Record.Plays);
            // The next scene's container hands out the same record and run.
            host.Load("again", _ => BootScene.SystemObject());
            Assert.Same(records, host.Engine.Services.Get<PlayRecords>());
            Assert.NotNull(host.Engine.Services.Get<Whereabouts.Progression.Daily.DailyRuns>().Current);
        }
        // Checked after the host is disposed, the moment at which an opened record would have been
        // written.
        Assert.False(File.Exists(folder.File(PlayRecords.FileName)));
    }

    [Fact]
    public void A_damaged_record_is_set_aside_with_a_warning_and_a_new_one_begun()
    {
        using var folder = new TempFolder();
        // Six empty blocks, then one text whose length prefix runs off the end.
        File.WriteAllBytes(folder.File(PlayRecords.FileName), [.. new byte[12], 0x01, 0x00, 0xFF]);
        // Capture starts before the host exists, so a warning logged while opening is not missed.
        using var log = Log.Capture();
        using var host = new HeadlessHost(dataDirectory: folder.Path);
        var record = PlayRecords.Open(host.Engine, TimeProvider.System).Record;
        Assert.Equal(0, record.Plays);
        Assert.True(File.Exists(folder.File(PlayRecords.FileName + ".corrupt-1")));
        Assert.Contains(log.Warnings, w => w.Contains("could not be read", StringComparison.Ordinal));
    }
}
