/*
 * Aims from the screen centre and turns the view from touch or drag input, one step per
 * GlobeUpdateMod call. The aim casts a ray into _hits; without a pick resolver, a marker in front
 * of the sphere wins over the country beneath it, and the result lands in the city or country
 * highlight fields. Horizontal motion rotates the globe itself, while vertical motion orbits the
 * camera's parent rig. The pointer test must precede the drag step, which reads mouseIsOver, and
 * the aim precedes the turning, so a drag affects the aim on the next call.
 */
using System.Numerics;
using Host.Inputs;
using Host.Maths;
using Host.Physics;
using Host.Rendering;

namespace Globe;

public sealed partial class GlobeComponent
{
    /// <summary>Limits of the angle between the camera rig's up axis and the world's forward axis.</summary>
    public const float MinRigAngle = 5f;
    /// <summary>The largest rig angle, with <see cref="MinRigAngle"/> the smallest: the camera never passes over a pole.</summary>
    public const float MaxRigAngle = 170f;

    /// <summary>
    /// Reused by each aim to avoid a new list per frame; CheckAimWithResolver reads the same hits.
    /// </summary>
    private readonly List<RaycastHit> _hits = new(16);
    /// <summary>
    /// The press point, kept for the whole drag rather than moved along with the pointer.
    /// </summary>
    private Vector2 _dragStart;
    private bool _dragging;

    /// <summary>The globe's per-frame step: idle spin, then the aim and the turning (in the chosen mode) while input is on.</summary>
    public void GlobeUpdateMod()
    {
        if (autoRotationSpeed > 0f) Transform.Rotate(Vector3.UnitY, -autoRotationSpeed);
        // The idle spin above goes on while input is off, but the aim records and highlights stay
        // as they were.
        if (inputDisabled) return;
        UpdatePointerOver();
        CheckMousePosMod();
        // directDrag takes precedence when rotationMod is set too.
        if (directDrag) UpdateDirectDrag();
        else if (rotationMod) UpdateGlobeRotation();
        else CheckUserInteractionNormalModeMod();
    }

    /// <summary>Finds the city marker or country region under the screen centre and highlights it.</summary>
    public void CheckMousePosMod()
    {
        var camera = Camera.Main;
        if (camera == null || _sphere == null) return;
        var centre = new Vector2(Input.ScreenWidth / 2, Input.ScreenHeight / 2);
        var ray = camera.ScreenPointToRay(centre);
        PhysicsWorld.RaycastAll(new Ray(camera.Transform.Position, ray.Direction), _hits, AimDistance, 1 << SceneObject.Layer);
        if (pickResolver != null)
        {
            CheckAimWithResolver(pickResolver, camera, ray);
            return;
        }

        // Markers come before the sphere, and one behind the globe is hidden by it.
        var sphereDistance = float.PositiveInfinity;
        // Stays infinite when the ray misses the sphere, so no marker counts as hidden then. With
        // the sphere at 2.0, a marker at 1.9 is taken and one at 2.9 is skipped.
        for (var i = 0; i < _hits.Count; i++)
            if (_hits[i].Collider == _sphere) sphereDistance = MathF.Min(sphereDistance, _hits[i].Distance);
        for (var i = 0; i < _hits.Count; i++)
        {
            if (!IsMarker(_hits[i].Collider, out var cityIndex) || _hits[i].Distance > sphereDistance) continue;
            AimAtCity(cityIndex, _hits[i].Collider.SceneObject);
            return;
        }

        for (var i = 0; i < _hits.Count; i++)
        {
            var hit = _hits[i];
            // Markers still met here lie behind the sphere, since the loop above returns on a
            // visible one.
            if (IsMarker(hit.Collider, out _)) continue;
            ClearCityHighlight();
            if (hit.Collider != _sphere) continue;
            if (!enableCountryHighlight && !showCursor) return;
            var local = Transform.InverseTransformPoint(hit.Point);
            // Stored in the globe's own space, which is also what the country search takes.
            cursorLocation = local;
            if (!enableCountryHighlight) return;
            if (!data.GetCountryUnderMouse(local, countryHighlightedIndex, countryRegionHighlightedIndex, out var c, out var r)) continue;
            // An unchanged region is left alone unless its surface was hidden or destroyed, which
            // calls for highlighting it again.
            if (c != countryHighlightedIndex || r != countryRegionHighlightedIndex || countryRegionHighlightedObj is not { ActiveSelf: true, IsDestroyed: false })
                HighlightCountryRegion(c, r, false, showOutline);
            return;
        }
        // Reached when the ray misses the sphere or meets it where no country is found.
        ClearCountryHighlight();
    }

    /// <summary>Turning with the first touch, with coasting after release.</summary>
    public void UpdateGlobeRotation()
    {
        if (Input.TouchCount > 0)
        {
            var touch = Input.GetTouch(0);
            if (touch.Phase == TouchPhase.Began)
            {
                // The idle spin does not resume on release; the speed stays zero until something
                // sets it again.
                autoRotationSpeed = 0f;
                beforePoint = touch.Position;
            }
            if (touch.Phase == TouchPhase.Moved)
            {
                nowPoint = touch.Position;
                var dx = nowPoint.X - beforePoint.X;
                var dy = nowPoint.Y - beforePoint.Y;
                if (dx != 0f)
                {
                    // Kept after the move as the starting speed for coasting.
                    horizontalAngle = dx;
                    HRot(dx);
                }
                if (dy != 0f)
                {
                    verticalAngle = dy;
                    VRot(dy);
                }
                beforePoint = nowPoint;
            }
            // Coasting waits until no touch is left.
            return;
        }
        var dt = Time.DeltaTime;
        if (MathF.Abs(horizontalAngle) > minDragAutoRotation)
        {
            // Shrinks by a share of itself each frame: 10 with a frame time of 0.02 and a factor
            // of 5 becomes 9. Once at or below minDragAutoRotation it no longer turns the globe.
            horizontalAngle = Mathf.Lerp(horizontalAngle, 0f, dt * inhDragAutoRotation);
            HRot(horizontalAngle);
        }
        if (MathF.Abs(verticalAngle) > minDragAutoRotation)
        {
            verticalAngle = Mathf.Lerp(verticalAngle, 0f, dt * inhDragAutoRotation);
            VRot(verticalAngle);
        }
    }

    /// <summary>Turning by dragging from the press point, while the pointer is over the globe.</summary>
    public void CheckUserInteractionNormalModeMod()
    {
        // _dragging is left alone here, so a held drag that returns to the globe continues from
        // the same press point.
        if (!mouseIsOver) return;
        if (Input.GetMouseButtonDown(0))
        {
            autoRotationSpeed = 0f;
            _dragStart = Input.MousePosition;
            _dragging = true;
            hasDragged = false;
            return;
        }
        // On touch devices a second finger fails this test and ends the drag below; a new press is
        // needed to start again.
        if (_dragging && Input.GetMouseButton(0) && (!Input.TouchSupported || Input.TouchCount == 1))
        {
            var camera = Camera.Main;
            if (camera == null) return;
            var g = Transform.Position;
            var s = Aiming.GlobeAiming.DragGain(this, camera, Time.DeltaTime);
            // Measured from the press point, so each turning frame applies the full offset: 100
            // pixels at a gain of 0.01 turns by 1 every time, and pulling further turns faster.
            var drag = (_dragStart - Input.MousePosition) * s;
            // A finger held still does not turn the globe, though its offset from the press point
            // remains.
            var moved = Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Moved;
            if ((MathF.Abs(drag.X) > mouseDragThreshold || MathF.Abs(drag.Y) > mouseDragThreshold) && moved)
            {
                Transform.Rotate(Vector3.UnitY, drag.X, worldSpace: true);
                var rig = camera.Transform.Parent;
                if (rig != null)
                {
                    var a = RigAngle(rig.Up);
                    // Each limit blocks only the direction leading towards it, so a rig at 170
                    // degrees can still come back.
                    if ((a < MaxRigAngle && drag.Y < 0f) || (a > MinRigAngle && drag.Y > 0f))
                        rig.Rotate(Vector3.Cross(g - camera.Transform.Position, Vector3.UnitY), -drag.Y, worldSpace: true);
                }
                dragDamping = 1f;
                hasDragged = true;
            }
            return;
        }
        _dragging = false;
    }

    /// <summary>Turns the globe about the world's vertical axis.</summary>
    public void HRot(float hAngle) => Transform.Rotate(Vector3.UnitY, -(rotationSpeedHorizontal * Time.DeltaTime * hAngle), worldSpace: true);

    /// <summary>Orbits the camera's rig over or under the globe, between 5 and 170 degrees.</summary>
    public void VRot(float vAngle)
    {
        var camera = Camera.Main;
        var rig = camera?.Transform.Parent;
        if (camera == null || rig == null) return;
        var a = RigAngle(rig.Up);
        // The cross product gives the sideways axis, perpendicular to both the line of sight and
        // the vertical. A vAngle of 10 at a speed of 20 turns the rig by 2.
        if ((vAngle > 0f && a < MaxRigAngle) || (vAngle < 0f && a > MinRigAngle))
            rig.Rotate(Vector3.Cross(Transform.Position - camera.Transform.Position, Vector3.UnitY), rotationSpeedVertical * vAngle / 100f, worldSpace: true);
    }

    /// <summary>Degrees between the rig's up axis and the world's forward axis.</summary>
    public static float RigAngle(Vector3 rigUp) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(rigUp), Vector3.UnitZ), -1f, 1f)) * Mathf.Rad2Deg;

    /// <summary>
    /// Tests the pointer's position, not the screen centre used by the aim, and at unlimited
    /// distance.
    /// </summary>
    private void UpdatePointerOver()
    {
        var camera = Camera.Main;
        mouseIsOver = camera != null && _sphere != null && _sphere.IsActiveAndEnabled
            && _sphere.Raycast(camera.ScreenPointToRay(Input.MousePosition), float.PositiveInfinity, out _);
    }

    private void AimAtCity(int cityIndex, Host.SceneGraph.SceneObject marker)
    {
        if (cityIndex == cityHighlightedIndex)
        {
            // Reached from the second consecutive frame on the same city; the first frame only
            // records it.
            cities[cityIndex].blinker?.SetHighlight(_fillColor);
            return;
        }
        // Must come before the new index is stored, because it finds the old marker's blinker
        // through cityHighlightedIndex and then wipes the records.
        ClearCityHighlight();
        cityHighlightedIndex = cityIndex;
        cityHighlighted = cities[cityIndex];
        cityHighlightedObj = marker;
        ClearCountryHighlight();
    }

    private void ClearCityHighlight()
    {
        // The range test covers both -1, meaning no city, and an index left over from a longer
        // city list.
        if (cityHighlightedIndex >= 0 && cityHighlightedIndex < cities.Count) cities[cityHighlightedIndex].blinker?.ResetHighlight();
        cityHighlightedIndex = -1;
        cityHighlighted = null;
        cityHighlightedObj = null;
    }

    private void ClearCountryHighlight()
    {
        if (countryRegionHighlightedObj != null) HideCountryRegionHighlight();
        // Hiding clears these as well, but StopCountryHighlight drops the surface object and keeps
        // the indices, and that case is cleared only here.
        countryHighlighted = null;
        countryHighlightedIndex = -1;
        countryRegionHighlighted = null;
        countryRegionHighlightedIndex = -1;
    }

    /// <summary>
    /// A marker is a direct child of the cities layer whose name is its city's index: with 20
    /// cities, "12" passes and "20" does not. Use cityIndex only when the result is true.
    /// </summary>
    private bool IsMarker(Collider collider, out int cityIndex)
    {
        cityIndex = -1;
        var layer = citiesLayer;
        return layer != null && collider.Transform.Parent == layer.Transform && TryCityIndex(collider.SceneObject.Name, out cityIndex);
    }
}
