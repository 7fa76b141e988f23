/*
 * Builds the icon files in assets/Icon, in one of two runs chosen by the arguments. With --draw it
 * only writes the source picture; with none it decodes that picture, so the file must already
 * exist, and writes the shrunk PNGs and both containers. Other arguments print the usage and
 * return 2.
 */
using Icon;

// --draw paints the source artwork from the game's country outlines; without it the icon set is
// made from that source: PNGs in the usual sizes, an .ico and an .icns.
var root = FindRepositoryRoot();
var folder = Path.Combine(root, "assets", "Icon");
var source = Path.Combine(folder, "whereabouts.png");
if (args is ["--draw"])
{
    Directory.CreateDirectory(folder);
    var land = LandMask.FromCountries(File.ReadAllText(Path.Combine(root, "assets", "Resources", "Geodata", "countries110.txt")));
    File.WriteAllBytes(source, Png.Encode(IconArt.Draw(1024, land)));
    Console.WriteLine(source);
    return 0;
}
if (args.Length > 0)
{
    Console.Error.WriteLine("Usage: Icon [--draw]");
    return 2;
}
var art = Png.Decode(File.ReadAllBytes(source));
var pngs = new Dictionary<int, byte[]>();
foreach (var size in new[] { 16, 24, 32, 48, 64, 128, 256, 512 })
{
    pngs[size] = Png.Encode(art.Shrunk(size));
    var path = Path.Combine(folder, $"whereabouts-{size}.png");
    File.WriteAllBytes(path, pngs[size]);
    Console.WriteLine(path);
}
pngs[1024] = File.ReadAllBytes(source);
// 512 and 1024 are left out because Ico throws on sizes above 256.
File.WriteAllBytes(Path.Combine(folder, "whereabouts.ico"), IconFiles.Ico([.. new[] { 16, 24, 32, 48, 64, 128, 256 }.Select(s => (s, pngs[s]))]));
File.WriteAllBytes(Path.Combine(folder, "whereabouts.icns"), IconFiles.Icns(pngs));
Console.WriteLine(Path.Combine(folder, "whereabouts.ico"));
Console.WriteLine(Path.Combine(folder, "whereabouts.icns"));
return 0;

static string FindRepositoryRoot()
{
    // Climbs from the program's own folder, so the working directory does not matter.
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Whereabouts.slnx"))) return dir.FullName;
    throw new DirectoryNotFoundException("Whereabouts.slnx was not found above the program.");
}
