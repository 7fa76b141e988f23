using System.Globalization;
using System.Numerics;
using _Project.Scripts.General;
using Host.Rendering;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.DI;
using Template.Scripts.UI.Formatting;
using Template.Scripts.UI.Settings;
using Template.Scripts.UI.WinLose;
using Whereabouts.Game.General;
using Whereabouts.Game.Learn;
using Whereabouts.Progression.Memory;
using Whereabouts.UI.Formatting;
using Whereabouts.UI.Settings;

namespace Whereabouts.Game.UI;

/// <summary>
/// After the pick, tells the player where the street was, what they picked and how far off, and
/// what gave it away, one clue a line; the finish card gets the level's score. The panel stays
/// hidden and its labels empty until the finish signal, so nothing shows the answer beforehand.
/// </summary>
public class LevelDebrief : InjectedMono
{
    /// <summary>Font size of the clue list and the share of it a line takes, as the text renderer spaces lines.</summary>
    public const float ClueFontSize = 20f;
    public const float LineSpacing = 1.25f;

    /// <summary>Reference pixels above the heading, between the parts and below the list.</summary>
    public const float Padding = 12f;
    public const float HeadingHeight = 36f;
    public const float PickedHeight = 30f;

    /// <summary>Widest the panel grows on a wide window, in reference pixels; a narrower window keeps <see cref="Margin"/> each side.</summary>
    public const float MaxWidth = 960f;
    public const float Margin = 16f;

    private const string Bullet = "\u2022 ";
    private const string Indent = "  ";

    public string answer = "";
    public List<string> clues = new();

    /// <summary>The answer's country from the facts file (capital, region, languages, neighbours), one line each above the clues.</summary>
    public List<string> facts = new();

    /// <summary>The record's name of the answer's country, whose earlier picks the debrief tells; "" for none.</summary>
    public string country = "";
    public SceneObject panel = null!;
    public Text heading = null!;
    public Text picked = null!;
    public Text body = null!;

    /// <summary>The column beside the clues for the country's lines; without it they go above the clues.</summary>
    public Text? about;

    /// <summary>The score lines on the success and the fail card; may be absent.</summary>
    public Text? successScore;
    public Text? failScore;

    private LevelResult? _result;

    // The record before this level's play is added, which may happen before or after the finish reaches the debrief.
    private (Whereabouts.Progression.Record.PlayEntry Entry, MemoryState Memory, string LastPick)? _before;

    // The width and measure the list was last wrapped for; a resize or a new measure wraps it again.
    private float _wrappedWidth = float.NaN;
    private ITextMeasure? _wrappedMeasure;

    /// <summary>The whole debrief in one line, e.g. "It was Japan: left-hand traffic, vending machines"; empty before the finish.</summary>
    public string Sentence { get; private set; } = "";

    public override void OnSyncStart()
    {
        panel.SetActive(false);
        heading.Value = "";
        picked.Value = "";
        body.Value = "";
        if (about != null) about.Value = "";
        if (successScore != null) successScore.Value = "";
        if (failScore != null) failScore.Value = "";
        _signalBus.Sub<LevelResult>(OnLevelResult);
        _signalBus.Sub<FinishLevelHandler.FinishSignal>(OnFinishLevel);
        if (country.Length > 0 && Engine.Services.Find<Whereabouts.Progression.Record.PlayRecords>()?.Record is { } record)
            _before = (record.Country(country), record.Memory(country), record.LastPick(country));
    }

    /// <summary>"Last time you picked Peru, 1,120 km off · 1 of 3 won", from the record as it stood when the level began; "" at first sight.</summary>
    public string HistoryLine => _before is { } b ? EarlierPicks.Line(b.Entry, b.Memory, b.LastPick, GameSettings.Units) : "";

    public void OnLevelResult(LevelResult result) => _result = result;

    public void OnFinishLevel(FinishLevelHandler.FinishSignal obj)
    {
        var title = Heading(obj.IsWin, answer);
        Sentence = clues.Count > 0 ? $"{title}: {string.Join(", ", clues)}" : title;
        heading.Value = title;
        picked.Value = !obj.IsWin && _result is { } r ? PickedLine(r) : "";
        FitWidth();
        Rewrap();
        if (_result is { } result)
        {
            var line = ScoreLine(result);
            if (obj.IsWin && successScore != null) successScore.Value = line;
            if (!obj.IsWin && failScore != null) failScore.Value = line;
        }
        panel.SetActive(true);
    }

    public static string Heading(bool isWin, string answer) => isWin ? $"Right! It was {answer}" : $"It was {answer}";

    /// <summary>"You picked France (342 km off)", in the unit of the settings; without a pick, nothing.</summary>
    public static string PickedLine(LevelResult result) => PickedLine(result, GameSettings.Units);

    public static string PickedLine(LevelResult result, DistanceUnit unit)
    {
        if (result.Picked == null) return "";
        return result.DistanceKm is { } km ? $"You picked {result.Picked} ({DistanceFormat.Format(km, unit)} off)" : $"You picked {result.Picked}";
    }

    /// <summary>"Score 4,214 · 342 km off" after a miss, in the unit of the settings; "Score 5,000" after a win.</summary>
    public static string ScoreLine(LevelResult result) => ScoreLine(result, GameSettings.Units);

    public static string ScoreLine(LevelResult result, DistanceUnit unit)
    {
        var score = result.Score.ToString("#,0", CultureInfo.InvariantCulture);
        return result.IsWin || result.DistanceKm is not { } km ? $"Score {score}" : $"Score {score} \u00b7 {DistanceFormat.Format(km, unit)} off";
    }

    /// <summary>
    /// One clue a line, each after a bullet; a clue wider than <paramref name="width"/> (reference
    /// pixels, as the measure draws it at the clue font size) wraps at spaces under its first line.
    /// </summary>
    public static string ClueList(IReadOnlyList<string> clues, float width, ITextMeasure measure)
    {
        var lines = new List<string>();
        var lead = MathF.Max(measure.Width(Bullet, ClueFontSize, false), measure.Width(Indent, ClueFontSize, false));
        foreach (var clue in clues)
        {
            var wrapped = Wrap(clue, width - lead, line => measure.Width(line, ClueFontSize, false)).Split('\n');
            for (var i = 0; i < wrapped.Length; i++)
                if (wrapped[i].Length > 0) lines.Add((i == 0 ? Bullet : Indent) + wrapped[i]);
        }
        return string.Join("\n", lines);
    }

    /// <summary>The lines about the country, each wrapped without a bullet, then the clue list.</summary>
    public static string Body(IReadOnlyList<string> about, IReadOnlyList<string> clues, float width, ITextMeasure measure)
    {
        var lines = new List<string>();
        foreach (var line in about)
            lines.Add(Wrap(line, width, text => measure.Width(text, ClueFontSize, false)));
        var list = ClueList(clues, width, measure);
        if (list.Length > 0) lines.Add(list);
        return string.Join("\n", lines);
    }

    /// <summary>Reference-pixel height of the panel for a number of list lines, with or without the picked line.</summary>
    public static float PanelHeight(int listLines, bool withPicked) =>
        Padding + HeadingHeight + (withPicked ? PickedHeight : 0f) + Padding * 0.5f + listLines * ClueFontSize * LineSpacing + Padding;

    // The window may be resized while the panel is up; the list wraps again only when its width or measure changed.
    protected override void LateUpdate()
    {
        if (!panel.ActiveSelf) return;
        FitWidth();
        if (ListWidth() != _wrappedWidth || !ReferenceEquals(Engine.Ui.TextMeasure, _wrappedMeasure)) Rewrap();
    }

    /// <summary>The width the clue lines have in reference pixels: the panel's less the list's insets.</summary>
    private float ListWidth() => ColumnWidth(body);

    private float ColumnWidth(Text column)
    {
        var r = column.RectTransform;
        return panel.GetComponent<RectTransform>()!.SizeDelta.X * (r.AnchorMax.X - r.AnchorMin.X) + r.SizeDelta.X;
    }

    private void Rewrap()
    {
        _wrappedWidth = ListWidth();
        _wrappedMeasure = Engine.Ui.TextMeasure;
        var history = HistoryLine;
        // The column is narrow: the last pick and the tally get a line each rather than a break mid-tally.
        List<string> country = history.Length > 0 ? [.. history.Split(" \u00b7 "), .. facts] : facts;
        if (about == null) body.Value = Body(country, clues, _wrappedWidth, _wrappedMeasure);
        else
        {
            body.Value = ClueList(clues, _wrappedWidth, _wrappedMeasure);
            about.Value = Body(country, [], ColumnWidth(about), _wrappedMeasure);
        }
        Fit();
    }

    private void FitWidth() => Whereabouts.UI.Layout.UiElements.FitWidth(panel, MaxWidth, Margin);

    // The panel grows with its lines; the list sits under the heading and the picked line.
    private void Fit()
    {
        FitWidth();
        var lines = Math.Max(LineCount(body), about == null ? 0 : LineCount(about));
        var withPicked = picked.Value.Length > 0;
        var rect = panel.GetComponent<RectTransform>()!;
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, PanelHeight(lines, withPicked));
        var top = Padding + HeadingHeight + (withPicked ? PickedHeight : 0f) + Padding * 0.5f;
        var bodyRect = body.RectTransform;
        bodyRect.AnchoredPosition = new Vector2(bodyRect.AnchoredPosition.X, -top);
        bodyRect.SizeDelta = new Vector2(bodyRect.SizeDelta.X, lines * ClueFontSize * LineSpacing);
        if (about == null) return;
        about.RectTransform.AnchoredPosition = new Vector2(about.RectTransform.AnchoredPosition.X, -top);
        about.RectTransform.SizeDelta = new Vector2(about.RectTransform.SizeDelta.X, LineCount(about) * ClueFontSize * LineSpacing);
    }

    private static int LineCount(Text text) => text.Value.Length == 0 ? 0 : text.Value.Split('\n').Length;

    /// <summary>Breaks the text into lines of at most <paramref name="width"/> characters at spaces; a longer word keeps its own line.</summary>
    public static string Wrap(string text, int width) => StringUtils.Wrap(text, width);

    /// <summary>Breaks the text at spaces into lines no wider than <paramref name="width"/> by the measure.</summary>
    public static string Wrap(string text, float width, Func<string, float> measure) => StringUtils.Wrap(text, width, measure);
}
