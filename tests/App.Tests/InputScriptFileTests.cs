/*
 * Parses short input scripts and plays them into an input snapshot, to check what each step does
 * and how many frames it lasts. Playing tests repeat the same pair of calls for each frame: clear
 * the snapshot, then let the script fill it. The others check that bad lines, overlong scripts and
 * unsuitable files are refused with a message that tells the user what is wrong.
 */
using App;
using Host.Headless;
using Host.Inputs;

namespace App.Tests;

[Collection("Engine")]
public sealed class InputScriptFileTests
{
    [Fact]
    public void A_script_file_plays_a_click_and_a_key_in_order()
    {
        // The comment and the blank line must use up no frame: the click's two frames and the key
        // have to fit in the four frames played below.
        var script = InputScriptFile.Parse(["# comment", "", "click 100 200", "key F3"]);
        var snapshot = new InputSnapshot();
        var phases = new List<TouchPhase>();
        var f3 = false;
        for (var i = 0; i < 4; i++)
        {
            snapshot.ClearFrame();
            script.Fill(snapshot);
            if (snapshot.TouchCount > 0) phases.Add(snapshot.GetTouch(0).Phase);
            // Gathered over the frames, since the press may be reported in just one of them.
            f3 |= snapshot.GetKeyDown(Key.F3);
        }
        Assert.Equal([TouchPhase.Began, TouchPhase.Ended], phases);
        Assert.Equal(new System.Numerics.Vector2(100f, 200f), snapshot.MousePosition);
        Assert.True(f3);
    }

    [Fact]
    public void Held_keys_the_wheel_and_a_pinch_last_their_own_frames()
    {
        // Frame by frame: keydown plays in frame 0, the wait in 1 and 2, the scroll in 3, the
        // pinch in 4 and keyup in 5. Left stays held until keyup, while scroll and pinch are back
        // to 0 in the next frame. The lower-case "left" must release the same key.
        var script = InputScriptFile.Parse(["keydown Left", "wait 2", "scroll -1.5", "pinch 40", "keyup left"]);
        var snapshot = new InputSnapshot();
        var frames = new List<(bool Held, float Scroll, float Pinch)>();
        for (var i = 0; i < 6; i++)
        {
            snapshot.ClearFrame();
            script.Fill(snapshot);
            frames.Add((snapshot.GetKey(Key.Left), snapshot.ScrollDelta, snapshot.PinchDelta));
        }
        Assert.Equal(
            [(true, 0f, 0f), (true, 0f, 0f), (true, 0f, 0f), (true, -1.5f, 0f), (true, 0f, 40f), (false, 0f, 0f)],
            frames);
    }

    [Theory]
    [InlineData("3", Key.Alpha3)]
    [InlineData("alpha3", Key.Alpha3)]
    [InlineData("space", Key.Space)]
    public void Digits_name_the_number_keys(string name, Key expected)
    {
        var script = InputScriptFile.Parse([$"key {name}"]);
        var snapshot = new InputSnapshot();
        // A single fill is enough: a key step has to report its key in the script's first frame.
        script.Fill(snapshot);
        Assert.True(snapshot.GetKeyDown(expected));
    }

    [Theory]
    [InlineData("jump 1 2", "unknown step")]
    [InlineData("press 1", "needs a number")]
    [InlineData("wait 0", "whole number")]
    [InlineData("wait 2147483647", "from 1 to 1000000")]
    [InlineData("wait 1000001", "from 1 to 1000000")]
    [InlineData("drag 1 2 99999999", "from 1 to 1000000")]
    [InlineData("press 1e39 5", "needs a number from")]
    [InlineData("move NaN 5", "needs a number from")]
    [InlineData("key Banana", "no known key")]
    [InlineData("key 42", "no known key")]
    [InlineData("keydown", "no known key")]
    [InlineData("keyup Banana", "no known key")]
    [InlineData("scroll", "needs a number")]
    [InlineData("pinch wide", "needs a number")]
    public void Bad_lines_name_their_line(string line, string expected)
    {
        // The valid first line puts the bad one second, which shows that lines are counted from 1
        // and that the message names the failing line and not the start of the script.
        var ex = Assert.Throws<FormatException>(() => InputScriptFile.Parse(["wait 1", line]));
        Assert.Contains("Line 2", ex.Message);
        Assert.Contains(expected, ex.Message);
    }

    [Fact]
    public void A_script_longer_than_the_frame_bound_is_refused_at_the_line_that_passes_it()
    {
        var lines = Enumerable.Repeat("wait 400000", 3).Prepend("click 1 1");
        var ex = Assert.Throws<FormatException>(() => InputScriptFile.Parse(lines));
        Assert.Contains("Line 4", ex.Message);
        Assert.Contains("runs past 1000000 frames", ex.Message);
    }

    [Fact]
    public void Only_a_regular_file_of_bounded_size_is_read()
    {
        var folder = Directory.CreateTempSubdirectory("whereabouts-script-").FullName;
        try
        {
            var pipe = Path.Combine(folder, "pipe");
            // Nothing writes to this pipe, so opening it for plain reading would block; the reader
            // has to refuse it by its kind first.
            using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [pipe])) mkfifo.WaitForExit();
            var large = Path.Combine(folder, "large.txt");
            // 15 bytes repeated 80000 times make 1200000 bytes. The lines are all comments, so the
            // size alone is the reason to refuse the file.
            File.WriteAllText(large, string.Concat(Enumerable.Repeat("# padding line\n", 80_000)));
            var good = Path.Combine(folder, "good.txt");
            // A byte order mark and Windows line ends must not spoil the first or last word of a
            // line.
            File.WriteAllText(good, "\uFEFFclick 5 6\r\nwait 2\r\n");

            Assert.Contains("not a regular file", Assert.Throws<IOException>(() => InputScriptFile.Read(pipe)).Message);
            Assert.Contains("more than the", Assert.Throws<IOException>(() => InputScriptFile.Read(large)).Message);
            Assert.Contains("folder", Assert.Throws<IOException>(() => InputScriptFile.Read(folder)).Message);
            // Two frames for the click and two for the wait.
            Assert.Equal(4, InputScriptFile.Read(good).Pending);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
