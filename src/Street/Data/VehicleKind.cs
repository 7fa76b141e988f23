namespace Street.Data;

/// <summary>The vehicle bodies the kit can build.</summary>
public enum VehicleKind
{
    /// <summary>A four-door car with a boot.</summary>
    Sedan,

    /// <summary>A small car with a rear door.</summary>
    Hatchback,

    /// <summary>A tall, boxy Japanese micro car.</summary>
    KeiCar,

    /// <summary>A delivery van.</summary>
    Van,

    /// <summary>A cab with an open load bed.</summary>
    Pickup,

    /// <summary>A city bus.</summary>
    Bus,

    /// <summary>A lorry with a box body.</summary>
    Truck,

    /// <summary>A three-wheeled auto rickshaw.</summary>
    TukTuk,

    /// <summary>A car with a roof sign.</summary>
    Taxi,
}
