using System.Numerics;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.UI.Ending;
using Template.Scripts.UI.Layout;
using Template.Scripts.UI.Mastery;
using Template.Scripts.UI.Menus;
using Template.Scripts.UI.Review;
using Template.Scripts.UI.Stats;

namespace Template.Scripts.UI.Comeback;

/// <summary>The pieces that bring the player back, laid onto the level's canvas: the review badge, the start menu's pages and the ending.</summary>
public static class ComebackUi
{
    public const string GlobeCaption = "Your globe";
    public const string StatsCaption = "Statistics";

    public static (ReviewMark Review, MasteryView Mastery, StatsPage Stats, EndingCard Ending) Build(SceneObject canvas, StartMenu menu)
    {
        var review = ReviewLayout.Build(canvas);
        var mastery = MasteryLayout.Build(canvas, menu);
        var stats = StatsLayout.Build(canvas, menu);
        var ending = EndingLayout.Build(canvas, mastery);
        MenuButtons(menu, mastery, stats);
        return (review, mastery, stats, ending);
    }

    // Shown and hidden with the start menu's own view.
    private static void MenuButtons(StartMenu menu, MasteryView mastery, StatsPage stats)
    {
        var row = UiElements.Node("ComebackButtons", menu._view);
        row.GetComponent<RectTransform>()!.Set(UiElements.BottomCentre, new Vector2(0.5f, 0f), new Vector2(0f, 226f), new Vector2(500f, 60f));
        var globe = UiElements.Button("GlobeButton", row, GlobeCaption, ShellPalette.Secondary, mastery.Open, fontSize: 26f);
        globe.SceneObject.GetComponent<RectTransform>()!.Set(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(240f, 60f));
        var statistics = UiElements.Button("StatsButton", row, StatsCaption, ShellPalette.Secondary, stats.Open, fontSize: 26f);
        statistics.SceneObject.GetComponent<RectTransform>()!.Set(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(240f, 60f));
    }
}
