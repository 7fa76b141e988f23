using Host.Resources;

namespace App;

/// <summary>The game's icon files, all made by tools/Icon from assets/Icon/whereabouts.png.</summary>
public static class AppIcon
{
    /// <summary>The size the window gets: window lists and task switchers scale it down.</summary>
    public const int WindowIconSize = 256;

    /// <summary>The window's icon, in the shipped assets.</summary>
    public static string WindowIconFile => Path.Combine(AssetPaths.Assets, "Icon", $"whereabouts-{WindowIconSize}.png");
}
