namespace App.Tour;

/// <summary>A level of the tour did not reach its next step; the tour notes it and goes on.</summary>
public sealed class TourStuckException(string message) : Exception(message);
