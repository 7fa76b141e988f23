/*
 * Sets the header badge once, as the scene starts: an unfinished daily run comes first, then a
 * review level, and otherwise the badge is hidden.
 */
using System.Globalization;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.Daily;
using Template.Scripts.DI;
using Template.Scripts.Review;

namespace Template.Scripts.UI.Review;

/// <summary>Shows the "Review" badge while a missed level is played again, and the daily five's place while it runs.</summary>
public class ReviewMark : InjectedMono
{
    public const string Caption = "Review";

    /// <summary>
    /// May stay null; the badge is then shown for a daily run only.
    /// </summary>
    [In] private CampaignRoute? _route = null;
    [In] private DailyRuns _dailyRuns = null!;

    internal SceneObject _badge = null!;
    internal Text _label = null!;

    public bool Shown => _badge.ActiveSelf;

    public string Text => _label.Value;

    public override void OnSyncStart()
    {
        if (_dailyRuns.Current is { Finished: false } run)
        {
            // Scores holds the levels already done, so two scores out of five levels read "Daily 3
            // of 5".
            _label.Value = string.Format(CultureInfo.CurrentCulture, "Daily {0} of {1}", run.Scores.Count + 1, run.Levels.Count);
            _badge.SetActive(true);
            return;
        }
        _label.Value = Caption;
        _badge.SetActive(_route is { IsReview: true });
    }
}
