namespace Flags;

/// <summary>The alpha-3 and alpha-2 codes of the facts file, in its order.</summary>
internal static class FactsCodes
{
    public static List<(string Cca3, string Cca2)> Read(string path) =>
        File.ReadAllLines(path).Skip(1).Where(l => l.Length > 0).Select(l => l.Split('\t')).Select(f => (f[0], f[1])).ToList();
}
