using Host.SceneGraph;
using Template.Scripts.DI;
using Template.Scripts.Review;

namespace Template.Scripts.UI.Review;

/// <summary>Shows the "Review" badge while a missed level is played again.</summary>
public class ReviewMark : InjectedMono
{
    public const string Caption = "Review";

    [In] private CampaignRoute? _route = null;

    internal SceneObject _badge = null!;

    public bool Shown => _badge.ActiveSelf;

    public override void OnSyncStart() => _badge.SetActive(_route is { IsReview: true });
}
