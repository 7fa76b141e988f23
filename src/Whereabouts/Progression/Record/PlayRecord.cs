using System.Globalization;
using Template.Scripts.Savable;
using Whereabouts.Progression.Memory;

namespace Whereabouts.Progression.Record;

/// <summary>
/// The player's record of play, kept in a save store: per level and per country the attempts,
/// wins, first-try wins, best score, last distance and last day played, plus running totals.
/// Absent entries read as zero, so a store written before a field existed loads as "never".
/// </summary>
public sealed class PlayRecord
{
    /// <summary>Highest level number the store has room for.</summary>
    public const int MaxLevel = 511;

    /// <summary>How many countries the store has room for.</summary>
    public const int MaxCountries = 2048;

    /// <summary>How many of the latest scores the history keeps.</summary>
    public const int HistoryLength = 100;

    private const int FormatVersion = 1;

    // Identifiers of the running totals; one value type's identifiers never meet another's.
    private const ushort VersionId = 1, PlaysId = 2, WinsId = 3, StreakId = 4, BestStreakId = 5, NewSinceReviewId = 6,
        ReviewLevelId = 7, EndingShownId = 8, MissesMeasuredId = 9, DailyDayId = 10, FirstTryWinsId = 11, TotalScoreId = 12;
    private const ushort MissDistanceSumId = 1;
    private const ushort HistoryId = 1, DailyResultId = 2;

    private const ushort LevelBase = 0x1000, CountryNameBase = 0x4000, LastPickBase = 0x4800, CountryBase = 0x5000, Stride = 8;
    private const int AttemptsField = 0, WinsField = 1, FirstTryField = 2, BestField = 3, DayField = 4, MissSeqField = 5;
    // A country's memory state; a record from before it existed reads as never met.
    private const int BoxField = 6, DueField = 7;

    private readonly SavableAPI _store;
    private readonly Dictionary<string, int> _countryIndex = new(StringComparer.Ordinal);

    public PlayRecord(SavableAPI store)
    {
        _store = store;
        var data = store.DataSource;
        for (var i = 0; i < data.CountString; i++)
        {
            var id = data.StringIds[i];
            if (id >= CountryNameBase && id < CountryNameBase + MaxCountries) _countryIndex.TryAdd(data.Strings[i], id - CountryNameBase);
        }
        if (PeekInt(VersionId) != FormatVersion) _store.SaveInt(VersionId, FormatVersion);
    }

    public int Plays => PeekInt(PlaysId);
    public int Wins => PeekInt(WinsId);
    public int FirstTryWins => PeekInt(FirstTryWinsId);
    public int Streak => PeekInt(StreakId);
    public int BestStreak => PeekInt(BestStreakId);

    /// <summary>Sum of the best score of every level played.</summary>
    public int TotalScore => PeekInt(TotalScoreId);

    /// <summary>Wins over plays, 0 before the first play.</summary>
    public double Accuracy => Plays == 0 ? 0 : (double)Wins / Plays;

    /// <summary>Mean distance of the misses whose distance was measured, or null when none was.</summary>
    public double? MeanMissDistanceKm
    {
        get
        {
            var n = PeekInt(MissesMeasuredId);
            return n == 0 ? null : PeekDouble(MissDistanceSumId, 0) / n;
        }
    }

    /// <summary>The scores of the latest plays, oldest first.</summary>
    public IReadOnlyList<int> History
    {
        get
        {
            var text = PeekString(HistoryId);
            if (text.Length == 0) return [];
            var list = new List<int>();
            foreach (var part in text.Split(','))
                if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)) list.Add(v);
            return list;
        }
    }

    /// <summary>New levels finished since the last review was chosen.</summary>
    public int NewSinceReview { get => PeekInt(NewSinceReviewId); set => SetInt(NewSinceReviewId, value); }

    /// <summary>The level being played as a review, 0 for none.</summary>
    public int ReviewLevel { get => PeekInt(ReviewLevelId); set => SetInt(ReviewLevelId, value); }

    public bool EndingShown { get => PeekInt(EndingShownId) != 0; set => SetInt(EndingShownId, value ? 1 : 0); }

    /// <summary>The last day whose daily five was finished (<see cref="DateOnly.DayNumber"/>), 0 for never.</summary>
    public int DailyDay { get => PeekInt(DailyDayId); set => SetInt(DailyDayId, value); }

    /// <summary>The result text of the last daily five finished.</summary>
    public string DailyResult { get => PeekString(DailyResultId); set => _store.SaveString(DailyResultId, value); }

    public PlayEntry Level(int level) => CheckLevel(level) ? Entry((ushort)(LevelBase + level * Stride)) : PlayEntry.Never;

    public PlayEntry Country(string name) => _countryIndex.TryGetValue(name, out var k) ? Entry(CountryKey(k)) : PlayEntry.Never;

    /// <summary>The country's memory state for the spaced review; never met when it has no record.</summary>
    public MemoryState Memory(string name) =>
        _countryIndex.TryGetValue(name, out var k) ? new MemoryState(PeekInt(CountryKey(k) + BoxField), PeekInt(CountryKey(k) + DueField)) : MemoryState.Never;

    /// <summary>What the player picked the last time this country was the answer ("" when unknown), and whether that was it.</summary>
    public string LastPick(string name) => _countryIndex.TryGetValue(name, out var k) ? PeekString(LastPickBase + k) : "";

    /// <summary>The met countries due on <paramref name="today"/>, the longest overdue first, then in the order they were met.</summary>
    public IReadOnlyList<string> DueCountries(DateOnly today)
    {
        var day = today.DayNumber;
        return _countryIndex.OrderBy(p => p.Value)
            .Select(p => (Name: p.Key, State: Memory(p.Key)))
            .Where(e => e.State.IsDue(day))
            .OrderBy(e => e.State.DueDay)
            .Select(e => e.Name).ToList();
    }

    /// <summary>The countries with a record, in the order they were first met.</summary>
    public IEnumerable<string> Countries => _countryIndex.OrderBy(p => p.Value).Select(p => p.Key);

    /// <summary>Levels 1 to <paramref name="levelCount"/> that were missed and never won, the earliest missed first.</summary>
    public IReadOnlyList<int> MissedNotWon(int levelCount)
    {
        var list = new List<(int Seq, int Level)>();
        for (var level = 1; level <= Math.Min(levelCount, MaxLevel); level++)
        {
            var key = (ushort)(LevelBase + level * Stride);
            if (PeekInt(key + AttemptsField) > 0 && PeekInt(key + WinsField) == 0) list.Add((PeekInt(key + MissSeqField), level));
        }
        return list.OrderBy(e => e.Seq).ThenBy(e => e.Level).Select(e => e.Level).ToList();
    }

    /// <summary>Whether this level has been attempted before: a win now would not be a first try.</summary>
    public bool Attempted(int level) => Level(level).Attempts > 0;

    /// <summary>Adds one finished level on the given day.</summary>
    public void Add(LevelResult result, DateOnly day)
    {
        var plays = Plays + 1;
        SetInt(PlaysId, plays);
        if (result.Won)
        {
            SetInt(WinsId, Wins + 1);
            if (result.FirstTry) SetInt(FirstTryWinsId, FirstTryWins + 1);
            var streak = Streak + 1;
            SetInt(StreakId, streak);
            if (streak > BestStreak) SetInt(BestStreakId, streak);
        }
        else
        {
            SetInt(StreakId, 0);
            if (result.DistanceKm is { } km)
            {
                SetInt(MissesMeasuredId, PeekInt(MissesMeasuredId) + 1);
                _store.SaveDouble(MissDistanceSumId, PeekDouble(MissDistanceSumId, 0) + km);
            }
        }
        AppendHistory(result.Score);

        if (CheckLevel(result.Level))
        {
            var key = (ushort)(LevelBase + result.Level * Stride);
            var before = PeekInt(key + BestField);
            Update(key, result, day, plays);
            if (result.Score > before) SetInt(TotalScoreId, TotalScore + result.Score - before);
        }
        if (result.Country.Length > 0 && CountryFor(result.Country) is { } country)
        {
            Update(country, result, day, plays);
            var memory = MemoryRule.Next(new MemoryState(PeekInt(country + BoxField), PeekInt(country + DueField)), result.Won, day.DayNumber);
            SetInt(country + BoxField, memory.Box);
            SetInt(country + DueField, memory.DueDay);
            _store.SaveString((ushort)(LastPickBase + _countryIndex[result.Country]), result.Picked ?? "");
        }
    }

    private void Update(ushort key, LevelResult result, DateOnly day, int seq)
    {
        SetInt(key + AttemptsField, PeekInt(key + AttemptsField) + 1);
        if (result.Won) SetInt(key + WinsField, PeekInt(key + WinsField) + 1);
        if (result.Won && result.FirstTry) SetInt(key + FirstTryField, PeekInt(key + FirstTryField) + 1);
        if (result.Score > PeekInt(key + BestField)) SetInt(key + BestField, result.Score);
        SetInt(key + DayField, day.DayNumber);
        if (!result.Won && PeekInt(key + MissSeqField) == 0) SetInt(key + MissSeqField, seq);
        _store.SaveDouble(key, result.DistanceKm ?? double.NaN);
    }

    private PlayEntry Entry(ushort key) => new(
        PeekInt(key + AttemptsField), PeekInt(key + WinsField), PeekInt(key + FirstTryField), PeekInt(key + BestField),
        PeekDouble(key, double.NaN), PeekInt(key + DayField));

    private ushort? CountryFor(string name)
    {
        if (_countryIndex.TryGetValue(name, out var k)) return CountryKey(k);
        if (_countryIndex.Count >= MaxCountries) return null;
        k = _countryIndex.Count;
        _countryIndex[name] = k;
        _store.SaveString((ushort)(CountryNameBase + k), name);
        return CountryKey(k);
    }

    private static ushort CountryKey(int k) => (ushort)(CountryBase + k * Stride);

    private static bool CheckLevel(int level) => level is >= 1 and <= MaxLevel;

    private void AppendHistory(int score)
    {
        var history = History.ToList();
        history.Add(score);
        if (history.Count > HistoryLength) history.RemoveRange(0, history.Count - HistoryLength);
        _store.SaveString(HistoryId, string.Join(",", history.Select(v => v.ToString(CultureInfo.InvariantCulture))));
    }

    private void SetInt(int id, int value) => _store.SaveInt((ushort)id, value);

    // Reads without the store's add-on-miss, so looking at the record never grows it.
    private int PeekInt(int id)
    {
        var d = _store.DataSource;
        for (var i = 0; i < d.CountInts; i++) if (d.IntIds[i] == id) return d.Ints[i];
        return 0;
    }

    private double PeekDouble(int id, double absent)
    {
        var d = _store.DataSource;
        for (var i = 0; i < d.CountDouble; i++) if (d.DoubleIds[i] == id) return d.Doubles[i];
        return absent;
    }

    private string PeekString(int id)
    {
        var d = _store.DataSource;
        for (var i = 0; i < d.CountString; i++) if (d.StringIds[i] == id) return d.Strings[i];
        return "";
    }
}
