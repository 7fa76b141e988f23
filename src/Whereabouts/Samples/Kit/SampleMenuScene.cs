/*
 * Lays out the menu with one button per entry of SampleScenes.All, each opening its scene through
 * the SampleMenu on the system object.
 */
using System.Numerics;
using Host.SceneGraph;

namespace Template.Scripts.Samples;

public static class SampleMenuScene
{
    public static void Build(Scene scene)
    {
        var system = SampleSceneKit.AddSystem();
        var menu = system.AddComponent<SampleMenu>();
        SampleSceneKit.AddCameraAndLight();
        var canvas = SampleSceneKit.AddCanvas();
        SampleSceneKit.AddHelp(canvas, "Framework samples\nPress 1 to 4 or click a sample. Escape quits.");
        var samples = SampleScenes.All;
        for (var i = 0; i < samples.Count; i++)
        {
            // A fresh local per pass, so each click handler keeps its own scene name.
            var sceneName = samples[i].Scene;
            // Rows go down from 120 to 30 to -60; 70-high buttons leave gaps of 20.
            var y = 120f - i * 90f;
            SampleSceneKit.AddButton(canvas, samples[i].Title, $"{i + 1}  {samples[i].Title}", new Vector2(0f, y), new Vector2(360f, 70f),
                () => menu.Open(sceneName));
        }
    }
}
