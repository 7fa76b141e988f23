namespace Host.Fonts;

/// <summary>The bidirectional character classes that one-line sign text needs.</summary>
internal enum BidiClass
{
    L,
    R,
    EN,
    ES,
    ET,
    CS,
    NSM,
    WS,
    ON,
}
