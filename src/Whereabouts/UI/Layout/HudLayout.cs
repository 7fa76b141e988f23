/*
 * Builds the head-up display under one Hud node and returns its two components, which sit on the
 * text objects they belong to. Nothing here sets a real level or balance: the labels start as
 * "LEVEL 1" and "0". ShellUi hides both at once by switching off the node that is the level
 * label's parent, so that label must stay a direct child of Hud.
 */
using System.Numerics;
using Host.Maths;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.UI.Hud;

namespace Whereabouts.UI.Layout;

/// <summary>The head-up labels: the level number at the top centre and the balance at the top right.</summary>
public static class HudLayout
{
    public static (LevelText Level, MoneyText Money) Build(SceneObject canvas)
    {
        var hud = UiElements.Node("Hud", canvas);

        var level = UiElements.Label("LevelText", hud, "LEVEL 1", 40f, ShellPalette.Title, bold: true);
        // As wide as "LEVEL 43" and no wider: the review badge stands 118 right of the centre.
        level.RectTransform.Set(UiElements.TopCentre, new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(220f, 56f));
        var levelText = level.SceneObject.AddComponent<LevelText>();

        var pill = UiElements.Image("MoneyPanel", hud, ShellPalette.Strip);
        pill.Roundness = 1f;
        pill.RaycastTarget = false;
        // Same top offset and height as the level label, so the two line up across the header.
        pill.RectTransform.Set(UiElements.TopRight, new Vector2(1f, 1f), new Vector2(-20f, -18f), new Vector2(200f, 56f));
        var coin = UiElements.Image("Coin", pill.SceneObject, ShellPalette.Coin, ImageShape.Circle);
        coin.RaycastTarget = false;
        coin.RectTransform.Set(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(36f, 36f));
        var sign = UiElements.Label("CoinSign", coin.SceneObject, "$", 24f, new Color(0.55f, 0.36f, 0.02f), bold: true);
        sign.Shadow = null;
        sign.RectTransform.Stretch();
        var money = UiElements.Label("MoneyText", pill.SceneObject, "0", 32f, ShellPalette.Money, bold: true, TextAlignment.Left);
        // The coin spans 10 to 46 from the pill's left edge, so starting at 54 leaves a gap of 8;
        // with 18 kept on the right, the 200 wide pill gives the figures 128.
        money.RectTransform.Stretch(left: 54f, right: 18f);
        var moneyText = money.SceneObject.AddComponent<MoneyText>();

        return (levelText, moneyText);
    }
}
