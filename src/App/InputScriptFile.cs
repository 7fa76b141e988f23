using System.Globalization;
using System.Text;
using Host.Headless;
using Host.Inputs;

namespace App;

/// <summary>
/// Reads input steps for scripted runs, one a line: press X Y, move X Y, drag X Y FRAMES, release,
/// click X Y, key NAME, keydown NAME, keyup NAME, scroll DY, pinch DX, wait FRAMES. Blank lines and lines starting with # are skipped.
/// </summary>
public static class InputScriptFile
{
    /// <summary>Scripts are typed by hand; a larger file is refused unread.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    /// <summary>The most frames one step or the whole script may take: over four hours at 60 a second.</summary>
    public const int MaxFrames = 1_000_000;

    /// <summary>Pixels from the window's corner; far past any screen, and never infinite.</summary>
    public const float MaxCoordinate = 100_000f;

    /// <summary>Reads a regular file only (a named pipe would block before the first frame).</summary>
    /// <exception cref="IOException">The file is missing, not a regular file or too large.</exception>
    /// <exception cref="FormatException">A line is not a step.</exception>
    public static InputScript Read(string path)
    {
        var text = Encoding.UTF8.GetString(Host.IO.RegularFile.ReadAllBytes(path, MaxFileBytes));
        return Parse(text.TrimStart('\uFEFF').Split('\n'));
    }

    public static InputScript Parse(IEnumerable<string> lines)
    {
        var script = new InputScript();
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            float F(int i) => i < parts.Length && float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && Math.Abs(v) <= MaxCoordinate
                ? v : throw new FormatException($"Line {number}: \"{line}\" needs a number from -{MaxCoordinate} to {MaxCoordinate} in place {i}.");
            int N(int i) => i < parts.Length && int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v >= 1 && v <= MaxFrames
                ? v : throw new FormatException($"Line {number}: \"{line}\" needs a whole number from 1 to {MaxFrames} in place {i}.");
            switch (parts[0].ToLowerInvariant())
            {
                case "press": script.Press(F(1), F(2)); break;
                case "move": script.MoveTo(F(1), F(2)); break;
                case "drag": script.DragTo(new System.Numerics.Vector2(F(1), F(2)), parts.Length > 3 ? N(3) : 1); break;
                case "release": script.Release(); break;
                case "click": script.Click(new System.Numerics.Vector2(F(1), F(2))); break;
                case "wait": script.Wait(parts.Length > 1 ? N(1) : 1); break;
                case "key": script.Key(KeyOf(parts, number, line)); break;
                case "keydown": script.KeyDown(KeyOf(parts, number, line)); break;
                case "keyup": script.KeyUp(KeyOf(parts, number, line)); break;
                case "scroll": script.Scroll(F(1)); break;
                case "pinch": script.Pinch(F(1)); break;
                default: throw new FormatException($"Line {number}: unknown step \"{parts[0]}\".");
            }
            // Every frame of the script is held in memory, so its length is bounded too.
            if (script.Pending > MaxFrames) throw new FormatException($"Line {number}: the script runs past {MaxFrames} frames.");
        }
        return script;
    }

    private static Key KeyOf(string[] parts, int number, string line)
    {
        // Enum parsing takes "3" as the value 3; a digit means the number key.
        var keyName = parts.Length > 1 && parts[1].Length == 1 && char.IsAsciiDigit(parts[1][0]) ? "Alpha" + parts[1] : parts.ElementAtOrDefault(1);
        if (keyName == null || int.TryParse(keyName, out _) || !Enum.TryParse<Key>(keyName, true, out var key) || key == Key.None)
            throw new FormatException($"Line {number}: \"{line}\" names no known key.");
        return key;
    }
}
