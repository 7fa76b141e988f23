namespace Street.Data;

/// <summary>The street furniture and plants the kit can build.</summary>
public enum PropKind
{
    /// <summary>A pole with a cross-arm; poles on one side are strung together with wires.</summary>
    UtilityPole,

    /// <summary>A lamp post with a glowing head.</summary>
    StreetLamp,

    /// <summary>A short post keeping cars off the pavement.</summary>
    Bollard,

    /// <summary>A telephone kiosk.</summary>
    PhoneBox,

    /// <summary>A drinks machine, as on Japanese streets.</summary>
    VendingMachine,

    /// <summary>A pillar box for letters.</summary>
    PostBox,

    /// <summary>A seat on the pavement.</summary>
    Bench,

    /// <summary>A fire hydrant.</summary>
    Hydrant,

    /// <summary>A signal post at the kerb.</summary>
    TrafficLight,

    /// <summary>A tall bare trunk with a crown of fronds.</summary>
    Palm,

    /// <summary>A conifer with a narrow cone of needles.</summary>
    Pine,

    /// <summary>A round-crowned deciduous tree.</summary>
    Broadleaf,

    /// <summary>A slim column-shaped evergreen.</summary>
    Cypress,

    /// <summary>A columnar cactus with arms.</summary>
    Cactus,

    /// <summary>A low shrub.</summary>
    Bush,
}
