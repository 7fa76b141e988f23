/*
 * Shows one street at a time under this object and steers the camera from a stored yaw and pitch.
 * Start shows the first file; Update polls the number keys, then turns the view. Show loads and
 * parses the file, swaps the street, and resets the angles that Update writes to the camera.
 */
using System.Numerics;
using Host.Inputs;
using Host.Logging;
using Host.Rendering;
using Host.SceneGraph;
using Street;
using Street.Data;

namespace Whereabouts.Samples.Street;

/// <summary>Shows one street file at a time; number keys switch, a held mouse button drags the view.</summary>
public sealed class StreetSampleController : Behaviour
{
    private static readonly Key[] NumberKeys = [Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5, Key.Alpha6, Key.Alpha7, Key.Alpha8, Key.Alpha9];
    private SceneObject? _street;
    private float _yaw;
    private float _pitch;

    /// <summary>The street names under assets/Streets, without ".json".</summary>
    public string[] Files = [];

    public Camera? Camera;

    public Light? Sun;

    /// <summary>
    /// Starts at -1, which matches no index, so the first Show(0) is not taken for a repeat.
    /// </summary>
    public int Current { get; private set; } = -1;

    protected override void Start() => Show(0);

    protected override void Update()
    {
        var input = Engine.Input;
        // Key 1 gives index 0; with three files, keys 4 to 9 do nothing.
        for (var i = 0; i < NumberKeys.Length && i < Files.Length; i++)
            if (input.GetKeyDown(NumberKeys[i])) Show(i);
        if (Camera == null) return;
        if (input.GetMouseButton(0))
        {
            // Mouse movement is already per frame, so it is not scaled by time as the arrow keys
            // are: a delta of 100 turns 25 degrees.
            _yaw += input.MouseDelta.X * 0.25f;
            _pitch = Math.Clamp(_pitch + input.MouseDelta.Y * 0.2f, -60f, 60f);
        }
        if (input.GetKey(Key.Left)) _yaw -= 60f * Time.DeltaTime;
        if (input.GetKey(Key.Right)) _yaw += 60f * Time.DeltaTime;
        Camera.Transform.EulerAngles = new Vector3(_pitch, _yaw, 0f);
    }

    public void Show(int index)
    {
        if (index < 0 || index >= Files.Length || index == Current) return;
        StreetDescription description;
        try
        {
            // Loading comes before the old street is destroyed, so a missing or malformed file is
            // logged and leaves the current street and index as they were.
            description = Engine.Resources.LoadAsset($"Streets/{Files[index]}.json", StreetFile.Parse)
                ?? throw new StreetFormatException($"{Files[index]}.json", "", "is missing");
        }
        catch (StreetFormatException ex)
        {
            Log.Error(ex.Message);
            return;
        }
        if (_street != null) SceneObject.Destroy(_street);
        var build = StreetBuilder.Build(description, Transform);
        _street = build.Root;
        Current = index;
        StreetBuilder.ApplyLight(description.Sky, SceneObject.Scene, Sun);
        var cam = description.Camera;
        if (Camera != null) Camera.Transform.Position = new Vector3(cam.X, cam.Y, cam.Z);
        // Only the fields are set here; the next Update turns the camera, and later drags continue
        // from these angles.
        _yaw = cam.Yaw;
        _pitch = cam.Pitch;
        Log.Info($"Street {index + 1}: {Files[index]}, {build.VertexCount} vertices in {build.MeshCount} meshes.");
    }
}
