/*
 * Names the road line styles; None is the zero value, but LineDescription starts at Dashed.
 */
namespace _Project.Scripts.Street.Data;

public enum LineStyle
{
    None,
    Solid,
    Dashed,
    Double,
}
