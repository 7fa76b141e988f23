using System.Globalization;
using _Project.Scripts.General;
using Whereabouts.Game.General;

namespace Whereabouts.Game.Drills;

/// <summary>
/// A round of a drill, engine-neutral: its questions one after another, each pick judged and
/// scored like a level's (5,000 for the right country, less the further off), then a result card.
/// The neighbours drill takes picks until every land neighbour is found or after
/// <see cref="NeighbourMisses"/> misses, and scores the share found.
/// </summary>
public sealed class DrillRound
{
    public const int NeighbourMisses = 3;

    private readonly List<DrillAnswer> _answers = new();
    private readonly HashSet<string> _found = new(StringComparer.Ordinal);

    public DrillRound(DrillKind kind, DrillScope scope, IReadOnlyList<DrillQuestion> questions)
    {
        if (questions.Count == 0) throw new ArgumentException($"The {kind} drill has no question in {scope.Label}.", nameof(questions));
        Kind = kind;
        Scope = scope;
        Questions = questions;
    }

    public DrillKind Kind { get; }
    public DrillScope Scope { get; }
    public IReadOnlyList<DrillQuestion> Questions { get; }

    /// <summary>How the questions asked so far ended, in order.</summary>
    public IReadOnlyList<DrillAnswer> Answers => _answers;

    /// <summary>The question being asked, null once the round is over.</summary>
    public DrillQuestion? Current => IsOver ? null : Questions[_answers.Count];

    public bool IsOver => _answers.Count == Questions.Count;

    /// <summary>The neighbours found in the current question.</summary>
    public IReadOnlyCollection<string> Found => _found;

    /// <summary>Misses in the current neighbours question.</summary>
    public int Misses { get; private set; }

    public int Score => _answers.Sum(a => a.Score);

    public int Right => _answers.Count(a => a.Right);

    /// <summary>
    /// Judges a pick of the globe's country <paramref name="picked"/> (null: nothing under the aim),
    /// <paramref name="distanceKm"/> from the answer when known; true when it was right. The
    /// neighbours drill ignores a repeat and the named country itself.
    /// </summary>
    public bool Pick(string? picked, double? distanceKm = null)
    {
        var question = Current ?? throw new InvalidOperationException("The drill round is over.");
        if (question.Kind != DrillKind.Neighbours)
        {
            var right = picked == question.Answers[0];
            End(question, right, LevelScore.For(right, distanceKm));
            return right;
        }
        if (picked == null || picked == question.Country.CommonName || _found.Contains(picked)) return false;
        if (question.Answers.Contains(picked))
        {
            _found.Add(picked);
            if (_found.Count == question.Answers.Count) End(question, true, LevelScore.Max);
            return true;
        }
        Misses++;
        if (Misses >= NeighbourMisses) End(question, false, LevelScore.Max * _found.Count / question.Answers.Count);
        return false;
    }

    /// <summary>The result card: "Capitals · Europe", "7 of 10 right", "Score 41,230"; empty before the round is over.</summary>
    public IReadOnlyList<string> ResultCard() => !IsOver ? [] :
    [
        $"{Title(Kind)} \u00b7 {Scope.Label}",
        $"{Right} of {Questions.Count} right",
        "Score " + Score.ToString("#,0", CultureInfo.InvariantCulture),
    ];

    /// <summary>The drill's name on the start menu's panel and its result card.</summary>
    public static string Title(DrillKind kind) => kind switch
    {
        DrillKind.Flag => "Flags",
        DrillKind.Capital => "Capitals",
        DrillKind.Outline => "Outlines",
        _ => "Neighbours",
    };

    private void End(DrillQuestion question, bool right, int score)
    {
        _answers.Add(new DrillAnswer(question.Country.CommonName, right, score));
        _found.Clear();
        Misses = 0;
    }
}
