namespace Host.Raylib.Ui;

/// <summary>The window's font files, checked before the window opens.</summary>
public static class InterfaceFonts
{
    /// <summary>Null when every face the window loads is a whole font file, else one line naming the file and its fault.</summary>
    public static string? Problem() => FontSet.Problem();
}
