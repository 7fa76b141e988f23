namespace Street.Generator;

/// <summary>One line of a generated level's clue list and the ids of the pieces that show it (none for the street's general look).</summary>
public sealed record GeneratedClue(string Text, IReadOnlyList<string> PieceIds);
