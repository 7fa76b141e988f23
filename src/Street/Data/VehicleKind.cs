/*
 * Names the vehicle types; VehicleDescription starts at Sedan, which is also the zero value.
 */
namespace _Project.Scripts.Street.Data;

public enum VehicleKind
{
    Sedan,
    Hatchback,
    KeiCar,
    Van,
    Pickup,
    Bus,
    Truck,
    TukTuk,
    Taxi,
}
