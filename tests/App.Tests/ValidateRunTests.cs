/*
 * Runs the asset validation twice, once on the shipped files and once on a small folder with three
 * planted mistakes, and checks the exit code and the printed lines. The second test copies in the
 * real configuration and the street its level needs, so that the planted mistakes are the only
 * problems reported.
 */
using App.Validate;
using Host.Resources;

namespace App.Tests;

[Collection("Engine")]
public sealed class ValidateRunTests : IDisposable
{
    /// <summary>
    /// The random name keeps runs apart. Only the test that needs the folder creates it, so
    /// clean-up first checks that it exists.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), $"whereabouts-validate-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void The_shipped_files_pass_with_exit_code_0()
    {
        var output = new StringWriter();
        Assert.Equal(0, ValidateRun.Run(output));
        Assert.StartsWith("All ", output.ToString());
    }

    [Fact]
    public void Each_problem_is_one_line_naming_the_file_and_the_field()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Config"));
        Directory.CreateDirectory(Path.Combine(_root, "Levels"));
        Directory.CreateDirectory(Path.Combine(_root, "Streets"));
        foreach (var f in Directory.GetFiles(AssetPaths.Find("Config")))
            File.Copy(f, Path.Combine(_root, "Config", Path.GetFileName(f)));
        var good = File.ReadAllText(Path.Combine(AssetPaths.Find("Levels"), "level-003.json"));
        // The level's own street, since the folder is validated as a whole.
        var street = System.Text.RegularExpressions.Regex.Match(good, "\"Street\"\\s*:\\s*\"([^\"]+)\"").Groups[1].Value;
        File.Copy(Path.Combine(AssetPaths.Find("Streets"), street + ".json"), Path.Combine(_root, "Streets", street + ".json"));
        // The misspelt name leaves the JSON valid, so this file tests the check of the value;
        // b.json breaks off in mid-object and tests the parser. The replacement relies on
        // level-003 being set in the United Kingdom.
        File.WriteAllText(Path.Combine(_root, "Levels", "a.json"), good.Replace("\"United Kingdom\"", "\"Untied Kingdom\""));
        File.WriteAllText(Path.Combine(_root, "Levels", "b.json"), "{ \"Country\": ");
        File.WriteAllText(Path.Combine(_root, "Streets", "s.json"), "{ \"Road\": { \"Lanes\": \"four\" } }");

        var output = new StringWriter();
        Assert.Equal(1, ValidateRun.Run(output, _root));
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // One line for each of the three bad files, plus the closing count.
        Assert.Equal(4, lines.Length);
        Assert.Contains(lines, l => l.StartsWith("s.json", StringComparison.Ordinal) && l.Contains("Lanes", StringComparison.Ordinal));
        Assert.Contains("a.json: Country \"Untied Kingdom\" is not a country on the globe.", lines);
        Assert.Contains(lines, l => l.StartsWith("b.json", StringComparison.Ordinal));
        Assert.Equal("3 problems found.", lines[^1]);
    }
}
