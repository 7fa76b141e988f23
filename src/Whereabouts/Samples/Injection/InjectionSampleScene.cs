/*
 * Shows one InputSystem, on the system object, driving two cubes. The blue cube's PlayerController
 * moves its own Transform from the key flags, while PlayerMoveController reads the same flags and
 * calls the move methods of the orange cube's PlayerSingle. A third cube takes no input and only
 * has its body's name logged.
 */
using System.Numerics;
using Host.Physics;
using Host.SceneGraph;

namespace Template.Scripts.Samples.Injection;

/// <summary>Lays out the injection sample: one input system, and three ways of using it.</summary>
public static class InjectionSampleScene
{
    public const string Help =
        "Injection sample: WASD moves both cubes.\nBlue moves itself from the injected InputSystem; orange is moved through the injected PlayerSingle.";

    public static void Build(Scene scene)
    {
        var system = SampleSceneKit.AddSystem();
        system.AddComponent<InputSystem>();
        SampleSceneKit.AddCameraAndLight();

        var player = SampleSceneKit.AddCube("Player", new Vector3(-1.5f, 0f, 0f), SampleSceneKit.Blue);
        player.AddComponent<PlayerController>();

        var single = SampleSceneKit.AddCube("PlayerSingle", new Vector3(1.5f, 0f, 0f), SampleSceneKit.Orange);
        single.AddComponent<PlayerSingle>();
        // This object has no mesh and stays where it is; its component moves the orange cube.
        new SceneObject("PlayerMoveController").AddComponent<PlayerMoveController>();

        var body = SampleSceneKit.AddCube("PhysicsBody", new Vector3(0f, -2.5f, 0f), SampleSceneKit.Green);
        body.Transform.LocalScale = new Vector3(6f, 0.3f, 1f);
        // Added before GetPhysicsBody, whose marked field is filled with the Rigidbody of the same
        // object.
        var rigidbody = body.AddComponent<Rigidbody>();
        rigidbody.UseGravity = false;
        rigidbody.IsKinematic = true;
        body.AddComponent<GetPhysicsBody>();

        SampleSceneKit.AddHelp(SampleSceneKit.AddCanvas(), Help);
    }
}
