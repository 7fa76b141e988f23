/*
 * Checks the helpers that express pointer positions relative to the screen size. PointerAt queues
 * a move and steps one frame, because the helpers read the position the host has processed. Drag
 * offsets are percentages: a click at x 0.25 with the pointer at 640 of 1280 gives (0.5 − 0.25) ×
 * 100 = 25.
 */
using System.Numerics;
using Host.Headless;
using Template.Scripts.Utils;

namespace Whereabouts.Tests.Utils;

public sealed class InputExtensionMethodsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public InputExtensionMethodsTests() => _host.Load("input", _ => { });

    public void Dispose() => _host.Dispose();

    private void PointerAt(float x, float y)
    {
        _host.Input.MoveTo(x, y);
        _host.Step();
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 640f, 360f, 0f, 0f)]
    [InlineData(0.5f, 0.5f, 1280f, 360f, 50f, 0f)]
    [InlineData(0.5f, 0.5f, 0f, 0f, -50f, -50f)]
    [InlineData(0.25f, 0.75f, 640f, 720f, 25f, 25f)]
    [InlineData(0f, 1f, 0f, 720f, 0f, 0f)]
    public void GetDragDirection_is_the_offset_to_the_pointer_in_percent_of_the_screen(
        float clickX, float clickY, float pointerX, float pointerY, float expectedX, float expectedY)
    {
        PointerAt(pointerX, pointerY);
        Near.Equal(new Vector2(expectedX, expectedY), new Vector2(clickX, clickY).GetDragDirection());
    }

    [Fact]
    public void GetMousePos_of_the_top_right_corner_of_a_portrait_screen_is_one_one()
    {
        _host.Input.ScreenWidth = 1080;
        _host.Input.ScreenHeight = 1920;
        PointerAt(1080f, 1920f);
        // Width and height differ, so dividing both coordinates by the same one could not give (1,
        // 1).
        Assert.Equal(new Vector2(1f, 1f), InputNormalized.GetMousePos());
    }
}
