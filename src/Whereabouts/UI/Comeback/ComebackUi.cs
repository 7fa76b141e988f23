using System.Numerics;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.UI.Menus;
using Whereabouts.UI.Daily;
using Whereabouts.UI.Drills;
using Whereabouts.UI.Ending;
using Whereabouts.UI.Explore;
using Whereabouts.UI.Hints;
using Whereabouts.UI.Layout;
using Whereabouts.UI.Mastery;
using Whereabouts.UI.Menus;
using Whereabouts.UI.Review;
using Whereabouts.UI.Stats;

namespace Whereabouts.UI.Comeback;

/// <summary>The pieces that bring the player back, laid onto the level's canvas: the review badge, the start menu's pages and the ending.</summary>
public static class ComebackUi
{
    public const string GlobeCaption = "Your globe";
    public const string StatsCaption = "Statistics";
    public const string DailyCaption = "Daily five";
    public const string ExploreCaption = "Explore";

    public static (ReviewMark Review, MasteryView Mastery, StatsPage Stats, EndingCard Ending, DailyCard Daily, DrillPanel Drills) Build(SceneObject canvas, StartMenu menu)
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
        var drills = DrillLayout.Build(canvas, menu);
        var explore = ExploreLayout.Build(canvas);
        MenuButtons(menu, mastery, stats, daily, drills, explore);
        return (review, mastery, stats, ending, daily, drills);
    }

    // Shown and hidden with the start menu's own view.
    private static void MenuButtons(StartMenu menu, MasteryView mastery, StatsPage stats, DailyCard daily, DrillPanel drills, ExplorePanel explore)
    {
        var row = UiElements.Node("ComebackButtons", menu._view);
        row.GetComponent<RectTransform>()!.Set(UiElements.BottomCentre, new Vector2(0.5f, 0f), new Vector2(0f, 226f), new Vector2(970f, 60f));
        (string Name, string Caption, Action OnClick)[] buttons =
        [
            ("GlobeButton", GlobeCaption, mastery.Open),
            ("StatsButton", StatsCaption, stats.Open),
            ("DailyButton", DailyCaption, daily.OpenFromMenu),
            ("DrillsButton", DrillPanel.Caption, drills.Open),
            ("ExploreButton", ExploreCaption, explore.Open),
        ];
        // Over the row, so a returning player sees what the memory rule holds for today.
        var due = UiElements.Label("DueToday", row, "", 22f, ShellPalette.Subtle);
        due.RectTransform.Set(UiElements.TopCentre, new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(600f, 30f));
        row.AddComponent(new Whereabouts.UI.Review.DueTodayLine { _text = due });
        // Centred in the row, however many pages it holds.
        var start = (970f - (buttons.Length * 184f - 16f)) / 2f;
        for (var i = 0; i < buttons.Length; i++)
        {
            var button = UiElements.Button(buttons[i].Name, row, buttons[i].Caption, ShellPalette.Secondary, buttons[i].OnClick, fontSize: 26f);
            button.SceneObject.GetComponent<RectTransform>()!.Set(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(start + i * 184f, 0f), new Vector2(168f, 60f));
        }
    }
}
