using System.Globalization;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.DI;
using Template.Scripts.Record;
using Template.Scripts.Review;

namespace Template.Scripts.UI.Ending;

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
    internal Mastery.MasteryView? _mastery;

    public bool Shown => _view.ActiveSelf;

    public override void OnSyncStart() => _view.SetActive(false);

    public void Show(PlayRecord record, int levelCount)
    {
        var culture = CultureInfo.CurrentCulture;
        _score.Value = string.Format(culture, "Score {0:N0}", record.TotalScore);
        var firstTry = 0;
        for (var level = 1; level <= levelCount; level++) if (record.Level(level).FirstTryWins > 0) firstTry++;
        _firstTry.Value = string.Format(culture, "{0} of {1} levels won at the first try", firstTry, levelCount);
        var counts = new int[4];
        foreach (var country in record.Countries) counts[(int)record.Country(country).Mastery]++;
        for (var i = 1; i < 4 && i - 1 < _legend.Length; i++)
            _legend[i - 1].Value = string.Format(culture, "{0} {1}", counts[i], Mastery.MasteryPalette.Caption((Template.Scripts.Record.Mastery)i).ToLower(culture));
        _view.SetActive(true);
    }

    /// <summary>Pressed on the card's globe button: the card makes way for the globe and comes back after it.</summary>
    public void OnShowGlobe()
    {
        if (_mastery == null) return;
        _view.SetActive(false);
        _mastery.Open(() => _view.SetActive(true));
    }

    /// <summary>Pressed on the card's button: on to the levels at random.</summary>
    public void OnContinue()
    {
        _view.SetActive(false);
        if (_route != null) _route.Continue();
        else _sceneProgression.LoadNextScene(true);
    }
}
