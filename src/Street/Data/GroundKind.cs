/*
 * Names the ground types; Desert also makes StreetDescription.ResolvedAmbience choose the desert
 * sound.
 */
namespace _Project.Scripts.Street.Data;

public enum GroundKind
{
    Flat,
    Hills,
    Desert,
}
