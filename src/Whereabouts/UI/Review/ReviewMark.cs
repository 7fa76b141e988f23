using System.Globalization;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.DI;
using Whereabouts.Progression.Daily;
using Whereabouts.Progression.Review;

namespace Whereabouts.UI.Review;

/// <summary>Shows the "Review" badge while a missed level is played again, and the daily five's place while it runs.</summary>
public class ReviewMark : InjectedMono
{
    public const string Caption = "Review";

    [In] private CampaignRoute? _route = null;
    [In] private DailyRuns _dailyRuns = null!;

    internal SceneObject _badge = null!;
    internal Text _label = null!;

    public bool Shown => _badge.ActiveSelf;

    public string Text => _label.Value;

    public override void OnSyncStart()
    {
        // Counted by the level on screen, so a replay of one of the five shows its own place.
        if (_dailyRuns.Current is { } run && IndexOf(run.Levels, Engine.Scenes.ActiveScene.BuildIndex) is var at && at >= 0)
        {
            _label.Value = string.Format(CultureInfo.CurrentCulture, "Daily {0} of {1}", at + 1, run.Levels.Count);
            _badge.SetActive(true);
            return;
        }
        _label.Value = Caption;
        _badge.SetActive(_route is { IsReview: true });
    }

    private static int IndexOf(IReadOnlyList<int> levels, int level)
    {
        for (var i = 0; i < levels.Count; i++) if (levels[i] == level) return i;
        return -1;
    }
}
