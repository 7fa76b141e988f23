using System.Globalization;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.DI;
using Whereabouts.Progression.Daily;
using Whereabouts.Progression.Record;
using Whereabouts.Progression.Review;
using Whereabouts.UI.Panels;

namespace Whereabouts.UI.Daily;

/// <summary>The daily five's result: a score per level, the total, and the line to copy and share.</summary>
public class DailyCard : InjectedMono
{
    public const string CopyCaption = "Copy result";
    public const string CopiedCaption = "Copied!";

    [In] private CampaignRoute? _route = null;
    [In] private PlayRecords _records = null!;
    [In] private DailyRuns? _dailyRuns = null;

    internal SceneObject _view = null!;
    internal Text _title = null!;
    internal Text[] _rows = [];
    internal Text _total = null!;
    internal Text _line = null!;
    internal Text _copyCaption = null!;

    private StackedPanel? _panel;

    private StackedPanel Panel => _panel ??= new StackedPanel(_view, OnDone);

    private bool _fromMenu;

    public bool Shown => _view.ActiveSelf;

    /// <summary>The line the copy button puts on the clipboard.</summary>
    public string ResultText => _line.Value;

    public override void OnSyncStart() => _view.SetActive(false);

    /// <summary>The card at the end of a run.</summary>
    public void Show(DateOnly date, IReadOnlyList<int> levels, IReadOnlyList<int> scores, string resultText)
    {
        var culture = CultureInfo.CurrentCulture;
        _title.Value = $"Daily five · {DailyChoice.DateText(date)}";
        for (var i = 0; i < _rows.Length; i++)
            _rows[i].Value = i < levels.Count && i < scores.Count
                ? string.Format(culture, "Level {0}   {1:N0}", levels[i], scores[i])
                : "";
        _total.Value = string.Format(culture, "Total {0:N0}", scores.Sum());
        Open(resultText, fromMenu: false);
    }

    /// <summary>Today's result again, from the start menu, once the day's five is played.</summary>
    public void ShowPlayed(DateOnly date, string resultText)
    {
        _title.Value = $"Daily five · {DailyChoice.DateText(date)}";
        foreach (var row in _rows) row.Value = "";
        _total.Value = "Played today: come back tomorrow";
        Open(resultText, fromMenu: true);
    }

    /// <summary>The start menu's button: today's five, or, once a day, the day's result instead of a new run.</summary>
    public void OpenFromMenu()
    {
        var record = _records.Record;
        var today = _records.Today;
        if (record.DailyDay == today.DayNumber) ShowPlayed(today, record.DailyResult);
        else _route?.StartDaily();
    }

    public void OnCopy()
    {
        if (Engine.Application.CopyText(_line.Value)) _copyCaption.Value = CopiedCaption;
    }

    public void OnDone()
    {
        if (!Shown) return;
        _view.SetActive(false);
        PanelStack.For(SceneObject).Closed(Panel);
        if (_fromMenu) return;
        if (_route != null) _route.BackToCampaign();
        else _dailyRuns?.End();
    }

    private void Open(string resultText, bool fromMenu)
    {
        _fromMenu = fromMenu;
        _line.Value = resultText;
        _copyCaption.Value = CopyCaption;
        _view.SetActive(true);
        PanelStack.For(SceneObject).Opened(Panel);
    }
}
