using System.Numerics;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.UI.Daily;
using Template.Scripts.UI.Ending;
using Template.Scripts.UI.Hints;
using Template.Scripts.UI.Layout;
using Template.Scripts.UI.Mastery;
using Template.Scripts.UI.Menus;
using Template.Scripts.UI.Review;
using Template.Scripts.UI.Stats;
using Whereabouts.UI.Explore;

namespace Template.Scripts.UI.Comeback;

/// <summary>The pieces that bring the player back, laid onto the level's canvas: the review badge, the start menu's pages and the ending.</summary>
public static class ComebackUi
{
    public const string GlobeCaption = "Your globe";
    public const string StatsCaption = "Statistics";
    public const string DailyCaption = "Daily five";
    public const string ExploreCaption = "Explore";

    public static (ReviewMark Review, MasteryView Mastery, StatsPage Stats, EndingCard Ending, DailyCard Daily) Build(SceneObject canvas, StartMenu menu)
    {
        // The badge is part of the header: it makes way with it for a panel.
        var hud = canvas.Transform.Find("Hud");
        var review = ReviewLayout.Build(hud?.SceneObject ?? canvas);
        if (canvas.Transform.Find("SelectButton")?.SceneObject is { } select)
        {
            var hints = HintLayout.Build(canvas, select);
            // Among the globe's controls, under the shell's panels, so the pause backdrop covers it like Select.
            if (hud != null) hints.SceneObject.Transform.SetSiblingIndex(hud.SiblingIndex);
        }
        var mastery = MasteryLayout.Build(canvas);
        var stats = StatsLayout.Build(canvas);
        var ending = EndingLayout.Build(canvas, mastery);
        var daily = DailyLayout.Build(canvas);
        var explore = ExploreLayout.Build(canvas);
        MenuButtons(menu, mastery, stats, daily, explore);
        return (review, mastery, stats, ending, daily);
    }

    // Shown and hidden with the start menu's own view.
    private static void MenuButtons(StartMenu menu, MasteryView mastery, StatsPage stats, DailyCard daily, ExplorePanel explore)
    {
        var row = UiElements.Node("ComebackButtons", menu._view);
        row.GetComponent<RectTransform>()!.Set(UiElements.BottomCentre, new Vector2(0.5f, 0f), new Vector2(0f, 226f), new Vector2(720f, 60f));
        (string Name, string Caption, Action OnClick)[] buttons =
        [
            ("GlobeButton", GlobeCaption, mastery.Open),
            ("StatsButton", StatsCaption, stats.Open),
            ("DailyButton", DailyCaption, daily.OpenFromMenu),
            ("ExploreButton", ExploreCaption, explore.Open),
        ];
        for (var i = 0; i < buttons.Length; i++)
        {
            var button = UiElements.Button(buttons[i].Name, row, buttons[i].Caption, ShellPalette.Secondary, buttons[i].OnClick, fontSize: 26f);
            button.SceneObject.GetComponent<RectTransform>()!.Set(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(i * 184f, 0f), new Vector2(168f, 60f));
        }
    }
}
