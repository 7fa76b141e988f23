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

    /// <summary>The marker's private material copy, made by <see cref="InitBlink"/>; null before it.</summary>
    public Material? activeMaterial => _activeMaterial;

    /// <summary>A blink started by <see cref="StartBlink"/> is still running.</summary>
    public bool isBlinking => _blink is { IsRunning: true };

    /// <summary>Gives the marker a private copy of the material and records its colour.</summary>
    public void InitBlink(Material material)
    {
        _activeMaterial = material.Clone(material.Name + " (" + Name + ")");
        var renderer = GetComponentInChildren<MeshRenderer>(includeInactive: true);
        if (renderer != null) renderer.Material = _activeMaterial;
        _startColor = _activeMaterial.Color;
    }

    /// <summary>Stops a blink and gives the marker the colour (the globe's highlight colour while aimed at).</summary>
    public void SetHighlight(Color color)
    {
        StopBlink();
        SetColor(color);
    }

    /// <summary>The marker takes its own colour again.</summary>
    public void ResetHighlight() => SetColor(_startColor);

    /// <summary>Stops a running blink; the marker takes its own colour.</summary>
    public void StopBlink()
    {
        if (_blink != null) StopRoutine(_blink);
        _blink = null;
        SetColor(_startColor);
    }

    /// <summary>Blinks between two colours, switching every <paramref name="speed"/> seconds of game time; the frame after <paramref name="duration"/> the marker takes its own colour and the globe hides all markers.</summary>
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
