/*
 * Fills the statistics page from the play record and shows it. Open reads the record afresh,
 * formats the totals through Values, sizes and colours the chart's bars, writes the continents
 * line, and only then shows the view and reports it to the panel stack; Close undoes those last
 * two steps. StatsLayout.Build supplies the view, texts and bars, so it must have run before Open
 * is called.
 */
using System.Globalization;
using Host.Maths;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.DI;
using Whereabouts.Progression.Record;
using Whereabouts.UI.Mastery;
using Whereabouts.UI.Panels;

namespace Whereabouts.UI.Stats;

/// <summary>The statistics page opened from the start menu: the record's totals and a bar per level played.</summary>
public class StatsPage : InjectedMono
{
    public const string Title = "Statistics";

    /// <summary>How many of the latest plays the chart shows.</summary>
    public const int ChartBars = 30;

    internal SceneObject _view = null!;
    internal Text[] _values = [];
    internal Image[] _bars = [];
    internal Text _chartCaption = null!;
    internal Text? _continents;
    /// <summary>
    /// The height of a bar at full score; lower scores take a share of it.
    /// </summary>
    internal float _chartHeight;

    private StackedPanel? _panel;

    /// <summary>
    /// Made on first use, once _view is set, and kept so that the stack gets the same object on
    /// opening and closing.
    /// </summary>
    private StackedPanel Panel => _panel ??= new StackedPanel(_view, Close);

    [In] private PlayRecords _records = null!;

    public bool Shown => _view.ActiveSelf;

    /// <summary>The value texts in row order: first try, accuracy, streak, best streak, mean miss distance, total score.</summary>
    public static readonly string[] Rows =
    [
        "Won at the first try", "Accuracy", "Current streak", "Best streak", "Mean distance of misses", "Total score",
    ];

    public override void OnSyncStart() => _view.SetActive(false);

    public void Open()
    {
        var record = _records.Record;
        // One scene of the build is left out of the level count; Values then counts levels from 1
        // up to this number.
        var levels = Engine.Scenes.SceneCountInBuildSettings - 1;
        var texts = Values(record, levels, CultureInfo.CurrentCulture);
        for (var i = 0; i < _values.Length; i++) _values[i].Value = texts[i];
        var history = record.History;
        // The chart shows the end of the history, oldest at the left. With 50 plays and 30 bars it
        // starts at index 20; with 5 plays it starts at 0 and the other 25 bars are hidden.
        var first = Math.Max(0, history.Count - _bars.Length);
        for (var i = 0; i < _bars.Length; i++)
        {
            var bar = _bars[i];
            var k = first + i;
            bar.SceneObject.SetActive(k < history.Count);
            if (k >= history.Count) continue;
            // The cast to float keeps the fraction of the division, and the clamp keeps a bar
            // inside the chart.
            var share = Math.Clamp(history[k] / (float)Whereabouts.Game.General.LevelScore.Max, 0f, 1f);
            var size = bar.RectTransform.SizeDelta;
            // Only the height changes; the width stays as laid out. Half the top score gives 55 of
            // 110, and a zero score still shows a bar 4 high.
            bar.RectTransform.SizeDelta = size with { Y = Math.Max(4f, share * _chartHeight) };
            bar.Color = history[k] > 0 ? MasteryPalette.Won : MasteryPalette.Missed;
        }
        // Without a label or resources the step is skipped and the rest of the page still opens.
        if (_continents != null && Engine.Resources is { } resources)
            _continents.Value = ContinentLine(Whereabouts.Game.Learn.ContinentAccuracy.Of(record, Globe.Facts.CountryFactsTable.Load(resources)), CultureInfo.CurrentCulture);
        _chartCaption.Value = history.Count == 0 ? "No level played yet" : string.Format(CultureInfo.CurrentCulture, "Score of the last {0} levels played", Math.Min(history.Count, _bars.Length));
        _view.SetActive(true);
        PanelStack.For(SceneObject).Opened(Panel);
    }

    public void Close()
    {
        _view.SetActive(false);
        PanelStack.For(SceneObject).Closed(Panel);
    }

    /// <summary>Accuracy per continent met, e.g. "Africa 50 % · Europe 100 %"; empty before any play.</summary>
    public static string ContinentLine(IReadOnlyList<Whereabouts.Game.Learn.ContinentAccuracy> continents, CultureInfo culture) =>
        string.Join(" \u00b7 ", continents.Where(c => c.Attempts > 0).Select(c => string.Format(culture, "{0} {1:0} %", c.Continent, c.Accuracy * 100)));

    /// <summary>The page's values, formatted, in <see cref="Rows"/> order.</summary>
    public static string[] Values(PlayRecord record, int levelCount, CultureInfo culture)
    {
        // Counts levels, not wins: a level won at the first try several times adds one.
        var firstTry = 0;
        for (var level = 1; level <= levelCount; level++) if (record.Level(level).FirstTryWins > 0) firstTry++;
        // The order must match Rows, since Open pairs them by index. A dash stands where there is
        // no play to take an accuracy from, or no mean miss distance.
        return
        [
            string.Format(culture, "{0} of {1}", firstTry, levelCount),
            record.Plays == 0 ? "–" : string.Format(culture, "{0:0} %", record.Accuracy * 100),
            record.Streak.ToString(culture),
            record.BestStreak.ToString(culture),
            record.MeanMissDistanceKm is { } km ? string.Format(culture, "{0:N0} km", km) : "–",
            record.TotalScore.ToString("N0", culture),
        ];
    }
}
