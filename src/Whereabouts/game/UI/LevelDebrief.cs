using Host.SceneGraph;
using Host.UI;
using Template.Scripts.DI;
using Template.Scripts.UI.WinLose;

namespace _Project.Scripts.UI;

/// <summary>
/// After the pick, tells the player where the street was and what gave it away. The panel stays
/// hidden and its labels empty until the finish signal, so nothing shows the answer beforehand.
/// </summary>
public class LevelDebrief : InjectedMono
{
    /// <summary>Longest clue line, in characters, before the list wraps.</summary>
    public const int LineLength = 96;

    public string answer = "";
    public List<string> clues = new();
    public SceneObject panel = null!;
    public Text heading = null!;
    public Text body = null!;

    /// <summary>The whole debrief in one line, e.g. "It was Japan: left-hand traffic, vending machines"; empty before the finish.</summary>
    public string Sentence { get; private set; } = "";

    public override void OnSyncStart()
    {
        panel.SetActive(false);
        heading.Value = "";
        body.Value = "";
        _signalBus.Sub<FinishLevelHandler.FinishSignal>(OnFinishLevel);
    }

    public void OnFinishLevel(FinishLevelHandler.FinishSignal obj)
    {
        var title = Heading(obj.IsWin, answer);
        var list = string.Join(", ", clues);
        Sentence = list.Length > 0 ? $"{title}: {list}" : title;
        heading.Value = title;
        body.Value = Wrap(list, LineLength);
        panel.SetActive(true);
    }

    public static string Heading(bool isWin, string answer) => isWin ? $"Right! It was {answer}" : $"It was {answer}";

    /// <summary>Breaks the text into lines of at most <paramref name="width"/> characters at spaces; a longer word keeps its own line.</summary>
    public static string Wrap(string text, int width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > width)
            {
                lines.Add(line);
                line = word;
            }
            else line = line.Length == 0 ? word : line + " " + word;
        }
        if (line.Length > 0) lines.Add(line);
        return string.Join("\n", lines);
    }
}
