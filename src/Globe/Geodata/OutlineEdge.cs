namespace Globe.Geodata;

/// <summary>One outline edge from point j to point i, as the even–odd test reads it.</summary>
internal readonly record struct OutlineEdge(double Xi, double Yi, double Xj, double Yj);
