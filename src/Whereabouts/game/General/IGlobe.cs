using Globe.Geodata;
using Host.Maths;

namespace _Project.Scripts.General;

/// <summary>What the level flow reads and writes on the globe component of the space environment.</summary>
public interface IGlobe
{
    /// <summary>True: no aim pick and no turning; the idle spin goes on.</summary>
    bool inputDisabled { get; set; }

    bool showCities { get; set; }

    bool showFrontiers { get; set; }

    bool showCountryNames { get; set; }

    bool enableCountryHighlight { get; set; }

    /// <summary>Idle spin in degrees per frame.</summary>
    float autoRotationSpeed { get; set; }

    City? cityHighlighted { get; }

    int cityHighlightedIndex { get; }

    Country? countryHighlighted { get; }

    int countryHighlightedIndex { get; }

    /// <summary>Removes the visible country highlight; the highlight records stay.</summary>
    void StopCountryHighlight();

    void BlinkCity(int cityIndex, Color color1, Color color2, float duration, float blinkingSpeed);

    void BlinkCountry(int countryIndex, Color color1, Color color2, float duration, float blinkingSpeed);
}
