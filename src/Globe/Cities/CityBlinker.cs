using System.Collections;
using Host.Maths;
using Host.Rendering;
using Host.Routines;
using Host.SceneGraph;

namespace Globe.Cities;

/// <summary>The colour of one city marker: its own, the highlight, or a blink between two colours.</summary>
public sealed class CityBlinker : Behaviour
{
    private float _startTime;
    private float _lastSwitch;
    private Material? _activeMaterial;
    private bool _nextIsSecond;
    private Color _startColor = Color.White;
    private Routine? _blink;

    public Material? activeMaterial => _activeMaterial;

    public bool isBlinking => _blink is { IsRunning: true };

    /// <summary>Gives the marker a private copy of the material and records its colour.</summary>
    public void InitBlink(Material material)
    {
        _activeMaterial = material.Clone(material.Name + " (" + Name + ")");
        var renderer = GetComponentInChildren<MeshRenderer>(includeInactive: true);
        if (renderer != null) renderer.Material = _activeMaterial;
        _startColor = _activeMaterial.Color;
    }

    public void SetHighlight(Color color)
    {
        StopBlink();
        SetColor(color);
    }

    public void ResetHighlight() => SetColor(_startColor);

    public void StopBlink()
    {
        if (_blink != null) StopRoutine(_blink);
        _blink = null;
        SetColor(_startColor);
    }

    public void StartBlink(GlobeComponent globe, Color color1, Color color2, float duration, float speed)
    {
        ResetHighlight();
        _startTime = Time.Time;
        _lastSwitch = _startTime - speed;
        if (_blink != null) StopRoutine(_blink);
        _blink = StartRoutine(Blink(globe, color1, color2, duration, speed));
    }

    private IEnumerator Blink(GlobeComponent globe, Color color1, Color color2, float duration, float speed)
    {
        var elapsed = Time.Time - _startTime;
        while (true)
        {
            // Ends on the frame after the one that measured the whole duration.
            if (elapsed >= duration)
            {
                SetColor(_startColor);
                globe.showCities = false;
                yield break;
            }
            var now = Time.Time;
            elapsed = now - _startTime;
            if (now - _lastSwitch > speed)
            {
                _lastSwitch = now;
                SetColor(_nextIsSecond ? color2 : color1);
                _nextIsSecond = !_nextIsSecond;
            }
            yield return null;
        }
    }

    private void SetColor(Color color)
    {
        if (_activeMaterial != null && _activeMaterial.Color != color) _activeMaterial.Color = color;
    }
}
