using Globe.Geodata;

namespace Whereabouts.Tests.Globe;

/// <summary>The game's 1:50m countries and the cities, read once.</summary>
public sealed class FinerGlobeData() : RealGlobeData(GeodataResource.Countries50);
