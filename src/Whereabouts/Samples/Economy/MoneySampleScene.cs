/*
 * Puts the MoneySystem on the system object and a MoneyExample under the canvas, then hands the
 * example the label and spend button it refreshes in its Update. Both buttons call back into that
 * same example, which passes the click on to the money system.
 */
using System.Numerics;
using Host.SceneGraph;
using Template.Scripts.Money;

namespace Template.Scripts.Samples.Economy;

/// <summary>Lays out the money sample: the balance, a button that earns and one that spends.</summary>
public static class MoneySampleScene
{
    public const string Help = "Money sample: click +10 to earn, -20 to spend.\n-20 is pressable only while the balance covers it; the balance is kept between runs.";

    public static void Build(Scene scene)
    {
        var system = SampleSceneKit.AddSystem();
        system.AddComponent<MoneySystem>();
        SampleSceneKit.AddCameraAndLight();
        var canvas = SampleSceneKit.AddCanvas();
        SampleSceneKit.AddHelp(canvas, Help);

        var example = new SceneObject("MoneyExample", canvas.Transform).AddComponent<MoneyExample>();
        // The empty text makes the example's first Update write the balance, whatever its value.
        example.MoneyText = SampleSceneKit.AddLabel(canvas.Transform, "MoneyText", "", 72f);
        example.MoneyText.RectTransform.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 90f), new Vector2(600f, 100f));
        SampleSceneKit.AddButton(canvas, "Increment", "+10", new Vector2(-130f, -40f), new Vector2(220f, 80f), example.OnIncrepemtnWith10);
        // Kept, unlike the +10 button, because the example sets its Interactable from the balance
        // each frame.
        example.Decrement = SampleSceneKit.AddButton(canvas, "Decrement", "-20", new Vector2(130f, -40f), new Vector2(220f, 80f), example.OnDecrementWith20);
    }
}
