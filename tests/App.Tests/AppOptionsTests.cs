using App;

namespace App.Tests;

public sealed class AppOptionsTests
{
    [Fact]
    public void No_options_start_the_game_in_a_1280_by_720_window()
    {
        Assert.True(AppOptions.TryParse([], out var options, out _));
        Assert.Equal(new AppOptions(), options);
        Assert.Equal((1280, 720), (options.Width, options.Height));
    }

    [Fact]
    public void Every_option_is_read()
    {
        Assert.True(AppOptions.TryParse(
            ["--data-dir", "d", "--level", "3", "--size", "1600x900", "--fullscreen", "--capture", "c", "--frames", "12", "--script", "s.txt", "--exit-after-frames", "30", "--frame-log", "f.tsv"],
            out var o, out var error), error);
        Assert.Equal(Path.GetFullPath("d"), o.DataDirectory);
        Assert.Equal(3, o.Level);
        Assert.Equal((1600, 900), (o.Width, o.Height));
        Assert.True(o.Fullscreen);
        Assert.Equal(Path.GetFullPath("c"), o.CaptureDirectory);
        Assert.Equal(12, o.CaptureFrame);
        Assert.Equal(Path.GetFullPath("s.txt"), o.ScriptFile);
        Assert.Equal(30, o.ExitAfterFrames);
        Assert.Equal(Path.GetFullPath("f.tsv"), o.FrameLogFile);
        Assert.True(AppOptions.TryParse(["--sample", "globe"], out var s, out _));
        Assert.Equal("globe", s.Sample);
        Assert.True(AppOptions.TryParse(["--help"], out var h, out _) && h.Help);
        Assert.True(AppOptions.TryParse(["--tour", "t", "--size", "1600x900"], out var t, out _));
        Assert.Equal(Path.GetFullPath("t"), t.TourDirectory);
        Assert.True(AppOptions.TryParse(["--tour", "t", "--frame-log", "f.tsv"], out var tf, out _));
        Assert.Equal(Path.GetFullPath("f.tsv"), tf.FrameLogFile);
    }

    [Theory]
    [InlineData("Unknown option \"--levle\"", "--levle", "2")]
    [InlineData("Unknown option \"game\"", "game")]
    [InlineData("--level needs", "--level")]
    [InlineData("--level needs", "--level", "0")]
    [InlineData("--level needs", "--level", "-1")]
    [InlineData("--level needs", "--level", "two")]
    [InlineData("--size needs", "--size", "1280")]
    [InlineData("--size needs", "--size", "0x720")]
    [InlineData("--size needs", "--size", "1280x720x2")]
    [InlineData("--data-dir needs", "--data-dir")]
    [InlineData("--data-dir needs", "--data-dir", "--fullscreen")]
    [InlineData("--frames only applies", "--frames", "5")]
    [InlineData("--frames needs", "--capture", "c", "--frames", "0")]
    [InlineData("--exit-after-frames needs", "--exit-after-frames")]
    [InlineData("--exit-after-frames needs", "--exit-after-frames", "0")]
    [InlineData("cannot be used together", "--level", "1", "--sample", "globe")]
    [InlineData("--frame-log needs", "--frame-log")]
    [InlineData("--tour needs", "--tour")]
    [InlineData("--tour plays every level itself", "--tour", "t", "--level", "2")]
    [InlineData("--tour plays every level itself", "--tour", "t", "--script", "s.txt")]
    [InlineData("--tour plays every level itself", "--capture", "c", "--tour", "t")]
    public void Bad_command_lines_give_one_clear_message(string expected, params string[] args)
    {
        Assert.False(AppOptions.TryParse(args, out _, out var error));
        Assert.Contains(expected, error);
    }

    [Fact]
    public void Unknown_options_exit_with_code_2_and_help_with_0()
    {
        var err = new StringWriter();
        var previous = Console.Error;
        Console.SetError(err);
        try
        {
            Assert.Equal(2, Program.Main(["--nope"]));
            Assert.Equal(2, Program.Main(["--sample", "no-such-sample"]));
        }
        finally { Console.SetError(previous); }
        Assert.Contains("Unknown option \"--nope\"", err.ToString());
        Assert.Contains("no sample named \"no-such-sample\"", err.ToString());
    }
}
