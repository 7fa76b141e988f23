namespace Street.Data;

/// <summary>How a flag is painted from its colours.</summary>
public enum FlagLayout
{
    /// <summary>Equal horizontal bands, top first.</summary>
    HorizontalStripes,

    /// <summary>Equal vertical bands, hoist first.</summary>
    VerticalStripes,

    /// <summary>A disc (second colour) on a field (first colour).</summary>
    Disc,

    /// <summary>A cross set towards the hoist (field, cross, optional inner cross).</summary>
    NordicCross,

    /// <summary>Red and white stripes with a blue canton of stars.</summary>
    StarsAndStripes,

    /// <summary>Crosses of St George, St Andrew and St Patrick.</summary>
    Union,

    /// <summary>Nine blue and white stripes with a cross in the canton.</summary>
    StripesCantonCross,

    /// <summary>Two blue bands and a six-pointed star between them.</summary>
    BandsAndStar,

    /// <summary>A red and blue circle with four black trigrams on white.</summary>
    Taegeuk,

    /// <summary>Upper and lower halves (first and second colour) with a crescent and a ring of five stars in the second colour in the upper hoist quarter.</summary>
    CrescentAndStars,
}
