/*
 * Names the furniture and plants a prop can be; an omitted Kind means UtilityPole, the zero value.
 */
namespace _Project.Scripts.Street.Data;

public enum PropKind
{
    UtilityPole,
    StreetLamp,
    Bollard,
    PhoneBox,
    VendingMachine,
    PostBox,
    Bench,
    Hydrant,
    TrafficLight,
    Palm,
    Pine,
    Broadleaf,
    Cypress,
    Cactus,
    Bush,
}
