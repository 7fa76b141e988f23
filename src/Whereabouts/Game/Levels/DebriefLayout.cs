using System.Numerics;
using _Project.Scripts.UI;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.UI.WinLose;
using Whereabouts.Game.UI;
using Whereabouts.UI.Layout;

namespace Whereabouts.Game.Levels;

/// <summary>
/// The debrief panel: a card along the bottom with the answer, the pick and the level's clues, and a
/// score line on each finish card, which moves up under the head-up labels to make room.
/// </summary>
public static class DebriefLayout
{
    /// <summary>Reference pixels between the panel and the window's sides and bottom.</summary>
    public const float Margin = LevelDebrief.Margin;

    /// <summary>Where the finish cards' tops sit, below the level label.</summary>
    public const float CardTop = -84f;

    /// <summary>The clues' share of the panel's width when the country's column stands beside them.</summary>
    public const float ClueShare = 0.6f;

    /// <summary>Adds the panel to the canvas; call after the finish screen so it draws over the finish backdrop.</summary>
    public static LevelDebrief Build(SceneObject canvas, LevelFile level, FinishLevelHandler? finish = null)
    {
        var panel = UiElements.Image("Debrief", canvas, ShellPalette.Card);
        panel.Roundness = 0.12f;
        panel.RaycastTarget = false;
        // Along the bottom; the debrief fits its width to the window and its height to its lines.
        panel.RectTransform.Set(UiElements.BottomCentre, new Vector2(0.5f, 0f), new Vector2(0f, Margin),
            new Vector2(LevelDebrief.MaxWidth, LevelDebrief.PanelHeight(0, false)));

        // The answer's real flag at the heading's left, hidden with the panel until the finish.
        Globe.Facts.CountryFacts? facts = null;
        var table = default(Globe.Facts.CountryFactsTable);
        if (Host.Runtime.Engine.CurrentOrNull?.Resources is { } resources)
        {
            var code = AnswerFlag.Code(level, resources);
            AnswerFlag.Add(panel.SceneObject, "DebriefFlag", code, resources, UiElements.TopLeft,
                new Vector2(20f, -LevelDebrief.Padding), LevelDebrief.HeadingHeight);
            table = Globe.Facts.CountryFactsTable.Load(resources);
            facts = code == null ? null : table.ByCode(code);
        }

        var heading = UiElements.Label("DebriefHeading", panel.SceneObject, "", 28f, ShellPalette.Money, bold: true);
        TopRow(heading, LevelDebrief.Padding, LevelDebrief.HeadingHeight);
        var picked = UiElements.Label("DebriefPicked", panel.SceneObject, "", 22f, ShellPalette.Lose);
        TopRow(picked, LevelDebrief.Padding + LevelDebrief.HeadingHeight, LevelDebrief.PickedHeight);
        var body = UiElements.Label("DebriefClues", panel.SceneObject, "", LevelDebrief.ClueFontSize, ShellPalette.Subtle, alignment: TextAlignment.Left);
        TopRow(body, LevelDebrief.Padding + LevelDebrief.HeadingHeight, 0f);
        body.RectTransform.SizeDelta = new Vector2(-64f, 0f);
        var lines = facts == null || table == null ? new List<string>() : Whereabouts.Game.Learn.CountryCard.Lines(facts, table);
        Text? about = null;
        if (lines.Count > 0)
        {
            // Two columns, the clues on the left and the country on the right, so the panel grows no taller.
            about = UiElements.Label("DebriefCountry", panel.SceneObject, "", LevelDebrief.ClueFontSize, ShellPalette.Title, alignment: TextAlignment.Left);
            TopRow(about, LevelDebrief.Padding + LevelDebrief.HeadingHeight, 0f);
            Column(body, 0f, ClueShare);
            Column(about, ClueShare, 1f);
        }

        return panel.SceneObject.AddComponent(new LevelDebrief
        {
            answer = level.Country,
            clues = new List<string>(level.clues),
            facts = lines,
            about = about,
            // The record keys a city level by the city's country, whose common name the globe uses.
            country = facts?.CommonName ?? (level.isCity ? "" : level.Country),
            panel = panel.SceneObject,
            heading = heading,
            picked = picked,
            body = body,
            // Under the amount on the success card; in the hidden amount's place on the fail card.
            successScore = finish == null ? null : ScoreLine(finish._success, -44f),
            failScore = finish == null ? null : ScoreLine(finish._fail, 20f),
        });
    }

    // A row across the panel, its top a distance below the panel's top.
    private static void TopRow(Text text, float top, float height) => UiElements.TopRow(text, top, height, 20f);

    // The panel's width between two shares of it, inset on both sides.
    private static void Column(Text text, float from, float to)
    {
        var r = text.RectTransform;
        r.AnchorMin = new Vector2(from, 1f);
        r.AnchorMax = new Vector2(to, 1f);
        r.SizeDelta = new Vector2(-40f, 0f);
    }

    // A line on the card, y above its centre; the card moves up so the panel fits below it.
    private static Text? ScoreLine(FinishView view, float y)
    {
        var card = view._view.Transform.Find("Card");
        if (card == null) return null;
        card.SceneObject.GetComponent<RectTransform>()!.Set(UiElements.TopCentre, new Vector2(0.5f, 1f), new Vector2(0f, CardTop), new Vector2(520f, 360f));
        var line = UiElements.Label("ScoreLine", card.SceneObject, "", 26f, ShellPalette.Title, bold: true);
        line.RectTransform.Set(UiElements.Centre, UiElements.Centre, new Vector2(0f, y), new Vector2(480f, 36f));
        return line;
    }
}
