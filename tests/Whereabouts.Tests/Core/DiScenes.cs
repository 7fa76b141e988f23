/*
 * Puts the container, WaitSystem and SceneProgression on one new object, container first. The
 * tests call it at the start of a load callback, before adding components to inject.
 */
using Host.SceneGraph;
using Template.Scripts.DI;
using Template.Scripts.Levels;
using Template.Scripts.Services;

namespace Whereabouts.Tests.Core;

/// <summary>Builds the system object every injected scene carries.</summary>
public static class DiScenes
{
    public static SceneObject SystemObject(out MonoDI container)
    {
        var system = new SceneObject("System");
        container = system.AddComponent<MonoDI>();
        system.AddComponent<WaitSystem>();
        system.AddComponent<SceneProgression>();
        return system;
    }
}
