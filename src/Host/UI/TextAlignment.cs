namespace Host.UI;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
