using System.Numerics;
using Globe;
using Host.Headless;
using Host.Rendering;
using Host.SceneGraph;

namespace App.Validate;

/// <summary>The globe levels are checked against: its markers drawn, as a level shows it, before a camera on its rig.</summary>
public static class ValidationGlobe
{
    /// <param name="host">The headless host whose store holds the geography.</param>
    /// <param name="countriesResource">The countries the globe reads; null keeps the globe's default.</param>
    public static GlobeComponent Create(HeadlessHost host, string? countriesResource = null)
    {
        GlobeComponent? globe = null;
        host.Load("validate", _ =>
        {
            var rig = new SceneObject("CameraRig");
            var camera = new SceneObject("Main Camera", rig.Transform);
            camera.Transform.LocalPosition = new Vector3(0f, 0f, -2f);
            camera.AddComponent(new Camera { FieldOfView = 60f });
            var component = new GlobeComponent { autoRotationSpeed = 0f, showCitiesList = new(Whereabouts.Game.Content.CityMarkers.Load(host.Engine.Resources).cities) };
            if (countriesResource != null) component.data.countriesResource = countriesResource;
            globe = new SceneObject("Space").AddComponent(component);
        });
        return globe!;
    }
}
