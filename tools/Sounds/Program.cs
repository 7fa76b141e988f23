/*
 * Runs the recipes in table order, holding one sound in memory at a time, and prints each one's
 * length in seconds.
 */
using Sounds;

// Writes every game sound into the given folder (assets/Sounds by default).
var folder = args.Length > 0 ? args[0] : Path.Combine(FindRepositoryRoot(), "assets", "Sounds");
Directory.CreateDirectory(folder);
foreach (var (name, make) in Recipes.All)
{
    var samples = make();
    var path = Path.Combine(folder, name + ".wav");
    WavWriter.Write(path, samples, Synth.Rate);
    Console.WriteLine($"{path}: {samples.Length / (double)Synth.Rate:0.00} s");
}
return 0;

static string FindRepositoryRoot()
{
    // Climbs from the program's own folder, not the working directory, so the default output
    // doesn't depend on where the tool is started.
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Whereabouts.slnx"))) return dir.FullName;
    throw new DirectoryNotFoundException("Whereabouts.slnx was not found above the program; pass the output folder.");
}
