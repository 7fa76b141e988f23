using System.Globalization;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.DI;
using Template.Scripts.UI.WinLose;
using Whereabouts.Progression.Record;
using Whereabouts.Progression.Review;
using Whereabouts.UI.Panels;

namespace Whereabouts.UI.Ending;

/// <summary>The summary after the last campaign level: the score, the first-try wins and the map of what is known.</summary>
public class EndingCard : InjectedMono
{
    public const string Title = "Journey complete!";
    public const string ContinueCaption = "Keep exploring";

    [In] private CampaignRoute? _route = null;

    internal SceneObject _view = null!;
    internal Text _score = null!;
    internal Text _firstTry = null!;
    internal Text[] _legend = [];
    internal Whereabouts.UI.Mastery.MasteryView? _mastery;

    private StackedPanel? _panel;

    // Escape goes back to the finish card it replaced.
    private StackedPanel Panel => _panel ??= new StackedPanel(_view, Back);

    private readonly List<SceneObject> _replaced = new();

    public bool Shown => _view.ActiveSelf;

    public override void OnSyncStart() => _view.SetActive(false);

    /// <summary>Replaces the finish card with the summary of the journey.</summary>
    public void Show(PlayRecord record, int levelCount)
    {
        var culture = CultureInfo.CurrentCulture;
        _score.Value = string.Format(culture, "Score {0:N0}", record.TotalScore);
        var firstTry = 0;
        for (var level = 1; level <= levelCount; level++) if (record.Level(level).FirstTryWins > 0) firstTry++;
        _firstTry.Value = FirstTryLine(firstTry, levelCount, culture);
        var counts = new int[4];
        foreach (var country in record.Countries) counts[(int)record.Country(country).Mastery]++;
        for (var i = 1; i < 4 && i - 1 < _legend.Length; i++)
            _legend[i - 1].Value = LegendLine(counts[i], (Whereabouts.Progression.Record.Mastery)i, culture);
        HideFinishViews();
        _view.SetActive(true);
        PanelStack.For(SceneObject).Opened(Panel);
    }

    /// <summary>The levels line, e.g. "37 of 43 levels won at the first try".</summary>
    public static string FirstTryLine(int firstTry, int levelCount, CultureInfo culture) =>
        string.Format(culture, "{0} of {1} {2} won at the first try", firstTry, levelCount, levelCount == 1 ? "level" : "levels");

    /// <summary>A legend line counts countries, not levels, e.g. "12 countries won first try".</summary>
    public static string LegendLine(int count, Whereabouts.Progression.Record.Mastery mastery, CultureInfo culture) =>
        string.Format(culture, "{0} {1} {2}", count, count == 1 ? "country" : "countries", Whereabouts.UI.Mastery.MasteryPalette.Caption(mastery).ToLower(culture));

    /// <summary>Pressed on the card's globe button: the globe replaces the card, and closing it brings the card back.</summary>
    public void OnShowGlobe() => _mastery?.Open();

    /// <summary>Pressed on the card's button: on to the levels at random.</summary>
    public void OnContinue()
    {
        _view.SetActive(false);
        _replaced.Clear();
        PanelStack.For(SceneObject).Closed(Panel);
        if (_route != null) _route.Continue();
        else _sceneProgression.LoadNextScene(true);
    }

    private void Back()
    {
        if (!PanelStack.For(SceneObject).Contains(Panel)) return;
        _view.SetActive(false);
        PanelStack.For(SceneObject).Closed(Panel);
        foreach (var o in _replaced) if (o.IsAlive) o.SetActive(true);
        _replaced.Clear();
    }

    private void HideFinishViews()
    {
        _replaced.Clear();
        if (Engine.Scenes.ActiveScene.FindObjectOfType<FinishLevelHandler>() is not { } finish) return;
        foreach (var view in new[] { finish._success, finish._fail })
        {
            if (view == null || !view._view.ActiveSelf) continue;
            view._view.SetActive(false);
            _replaced.Add(view._view);
        }
    }
}
