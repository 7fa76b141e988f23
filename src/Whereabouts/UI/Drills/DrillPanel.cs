using _Project.Scripts.General;
using Globe.Facts;
using Host.SceneGraph;
using Host.UI;
using Street.Flags;
using Template.Scripts.UI.Menus;
using Whereabouts.Game.Drills;
using Whereabouts.Game.General;
using Whereabouts.UI.Menus;
using Whereabouts.UI.Panels;

namespace Whereabouts.UI.Drills;

/// <summary>
/// The start menu's drills: a card choosing the drill and its scope, then the round played on the
/// level's globe (a strip with the question, Select judging the country under the aim), then the
/// result card. Escape or Done closes it and the start menu comes back.
/// </summary>
public sealed class DrillPanel : Behaviour
{
    public const string Caption = "Drills";
    public const string StartCaption = "Start";

    internal SceneObject _view = null!;
    internal SceneObject _chooser = null!;
    internal SceneObject _strip = null!;
    internal SceneObject _result = null!;
    internal Text _scopeCaption = null!;
    internal Text _kindCaption = null!;
    internal Text _prompt = null!;
    internal Text _progress = null!;
    internal Text _aimed = null!;
    internal Image? _flag;
    internal Text[] _card = [];
    internal StartMenu? _menu;
    internal CountryFactsTable? _facts;
    internal FlagSheet? _flags;

    /// <summary>The globe the round is played on; set by the level's canvas.</summary>
    public CosmoManager? _cosmo;

    private StackedPanel? _panel;
    private List<DrillScope>? _scopes;
    private int _scopeIndex;
    private (bool InputDisabled, float Spin, bool Frontiers, bool Cities, bool Highlight) _saved;
    private int _shownCountry = -2;
    private string _levelAnswer = "";

    private StackedPanel Panel => _panel ??= new StackedPanel(_view, Close);

    public bool Shown => _view.ActiveSelf;

    public DrillKind Kind { get; private set; } = DrillKind.Flag;

    public DrillScope Scope => Scopes[_scopeIndex];

    /// <summary>The round being played or just ended; null while choosing.</summary>
    public DrillRound? Round { get; private set; }

    /// <summary>The world, then each continent of the facts file, alphabetical.</summary>
    public IReadOnlyList<DrillScope> Scopes => _scopes ??= [DrillScope.World,
        .. (_facts?.Rows ?? []).Select(c => c.Region).Where(r => r.Length > 0).Distinct().Order(StringComparer.Ordinal).Select(DrillScope.Continent)];

    public void Open()
    {
        Round = null;
        Show(_chooser);
        Refresh();
        _view.SetActive(true);
        _menu?.Hold();
        PanelStack.For(SceneObject).Opened(Panel);
    }

    public void ChooseKind(DrillKind kind)
    {
        Kind = kind;
        Refresh();
    }

    public void NextScope()
    {
        _scopeIndex = (_scopeIndex + 1) % Scopes.Count;
        Refresh();
    }

    /// <summary>Deals the round's questions by the seed and hands the globe to the player.</summary>
    public void Begin(int seed)
    {
        if (_facts == null) return;
        var globe = _cosmo?.Globe;
        var names = globe == null ? null : new HashSet<string>(globe.countries.Select(c => c.name), StringComparer.Ordinal);
        var questions = DrillQuestions.Choose(Kind, Scope, _facts, n => names == null || names.Contains(n), code => _flags?.Has(code) == true, seed);
        if (questions.Count == 0)
        {
            _kindCaption.Value = $"No {DrillRound.Title(Kind).ToLowerInvariant()} to ask in {Scope.Label}";
            return;
        }
        Round = new DrillRound(Kind, Scope, questions);
        if (globe != null)
        {
            // As the globe of the record does: countries only, their borders drawn, the spin stopped.
            _saved = (globe.inputDisabled, globe.autoRotationSpeed, globe.showFrontiers, globe.showCities, globe.enableCountryHighlight);
            globe.inputDisabled = false;
            globe.showFrontiers = true;
            globe.showCities = false;
            globe.enableCountryHighlight = true;
            _levelAnswer = _cosmo!.answer;
            _cosmo.BeginSelection();
        }
        _shownCountry = -2;
        Show(_strip);
        ShowQuestion();
    }

    public void Begin() => Begin(Environment.TickCount);

    /// <summary>Select: judges the country under the aim against the question.</summary>
    public void Select()
    {
        var picked = AimedCountry();
        // A miss scores by how far the aim was from the answer, as a level's does; nothing under the aim earns nothing.
        var distance = picked == null || _cosmo == null || Round?.Current is not { Kind: not DrillKind.Neighbours } question ? null
            : LevelDistance.Measure(_cosmo.Globe, question.Answers[0], false, out _, out _);
        Pick(picked, distance);
    }

    /// <summary>
    /// The country under the aim, or null over the sea. A one-answer question is judged by the
    /// level's fair pick, so a small country inside or beside a large one (Lesotho) can be picked.
    /// </summary>
    public string? AimedCountry()
    {
        if (_cosmo?.Globe is not { } globe) return null;
        if (Round?.Current is { Kind: not DrillKind.Neighbours })
        {
            var pick = _cosmo.CurrentPick;
            return pick.Found ? pick.Name : null;
        }
        return globe.countryHighlightedIndex >= 0 ? globe.countries[globe.countryHighlightedIndex].name : null;
    }

    protected override void Update()
    {
        if (Round is not { IsOver: false } || _cosmo?.Globe is not { IsAlive: true } globe) return;
        var index = globe.countryHighlightedIndex;
        if (index == _shownCountry) return;
        _shownCountry = index;
        _aimed.Value = AimedCountry() ?? "";
    }

    /// <summary>Judges a pick of the globe's country (null: nothing under the aim), <paramref name="distanceKm"/> off when known, and moves the round on.</summary>
    public void Pick(string? country, double? distanceKm = null)
    {
        if (Round is not { IsOver: false } round) return;
        round.Pick(country, distanceKm);
        if (!round.IsOver)
        {
            ShowQuestion();
            return;
        }
        var lines = round.ResultCard();
        for (var i = 0; i < _card.Length; i++) _card[i].Value = i < lines.Count ? lines[i] : "";
        Show(_result);
    }

    public void Close()
    {
        if (!Shown) return;
        if (Round != null && _cosmo != null)
        {
            var globe = _cosmo.Globe;
            _cosmo.EndSelection();
            globe.HideCountryRegionHighlight();
            _cosmo.answer = _levelAnswer;
            (globe.inputDisabled, globe.autoRotationSpeed, globe.showFrontiers, globe.showCities, globe.enableCountryHighlight) = _saved;
        }
        Round = null;
        _view.SetActive(false);
        PanelStack.For(SceneObject).Closed(Panel);
        _menu?.Release();
    }

    private void ShowQuestion()
    {
        var round = Round!;
        var question = round.Current!;
        _prompt.Value = question.Prompt;
        if (_cosmo != null) _cosmo.answer = question.Kind == DrillKind.Neighbours ? "" : question.Answers[0];
        _shownCountry = -2;
        var number = round.Answers.Count + 1;
        _progress.Value = question.Kind == DrillKind.Neighbours
            ? $"Question {number} of {round.Questions.Count} \u00b7 found {round.Found.Count} of {question.Answers.Count} \u00b7 misses {round.Misses} of {DrillRound.NeighbourMisses}"
            : $"Question {number} of {round.Questions.Count} \u00b7 score {round.Score:#,0}";
        if (_flag == null) return;
        var shows = question.Kind == DrillKind.Flag && _flags?.Has(question.Country.Cca3) == true;
        _flag.SceneObject.SetActive(shows);
        if (shows) _flag.Texture = _flags!.Single(question.Country.Cca3);
    }

    private void Refresh()
    {
        _kindCaption.Value = DrillRound.Title(Kind);
        _scopeCaption.Value = Scope.Label;
    }

    private void Show(SceneObject part)
    {
        _chooser.SetActive(part == _chooser);
        _strip.SetActive(part == _strip);
        _result.SetActive(part == _result);
    }
}
