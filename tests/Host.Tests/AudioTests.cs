/*
 * Checks the volume rules and cue record of SilentAudio, and the event the UI raises when a button
 * is clicked. SilentAudio keeps a cue for what it was asked to play and whether it would have been
 * heard, so the tests read its record instead of listening. The button test is separate from it:
 * it compares the order of the UI's ButtonClicked event and the button's own listeners.
 */
using System.Numerics;
using Host.Audio;
using Host.Headless;
using Host.SceneGraph;
using Host.UI;

namespace Host.Tests;

public class AudioTests
{
    /// <summary>
    /// NaN has to be caught by itself, since an ordinary clamp lets it through; it reads as 0,
    /// while infinity is limited to 1. The Effects bus must keep its full volume when Ambience is
    /// set.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Bus_volumes_are_kept_between_zero_and_one(float set, float read)
    {
        var audio = new SilentAudio();
        audio.SetVolume(AudioBus.Ambience, set);
        Assert.Equal(read, audio.GetVolume(AudioBus.Ambience));
        Assert.Equal(1f, audio.GetVolume(AudioBus.Effects));
    }

    [Fact]
    public void The_silent_audio_records_cues_in_order_with_whether_they_would_be_heard()
    {
        var audio = new SilentAudio();
        audio.PlayAmbience("bed");
        // Asking for the ambience already playing adds no cue, so the six play calls here leave
        // five cues.
        audio.PlayAmbience("bed");
        audio.PlayEffect("a");
        audio.Muted = true;
        audio.PlayEffect("b");
        audio.Muted = false;
        // Zero volume makes a cue unheard just as muting does, though it is still recorded. The
        // null that follows stops the ambience and is recorded as unheard.
        audio.SetVolume(AudioBus.Effects, 0f);
        audio.PlayEffect("c");
        audio.PlayAmbience(null);
        Assert.Equal(new[]
        {
            new AudioCue(AudioBus.Ambience, "bed", true), new AudioCue(AudioBus.Effects, "a", true),
            new AudioCue(AudioBus.Effects, "b", false), new AudioCue(AudioBus.Effects, "c", false),
            new AudioCue(AudioBus.Ambience, null, false),
        }, audio.Played);
        Assert.Null(audio.Ambience);
    }

    [Fact]
    public void The_record_keeps_the_latest_cues_in_a_fixed_ring()
    {
        // With room for three, d and e push out a and b, and the rest read back oldest first.
        var audio = new SilentAudio(capacity: 3);
        foreach (var name in new[] { "a", "b", "c", "d", "e" }) audio.PlayEffect(name);
        Assert.Equal(new[] { "c", "d", "e" }, audio.Effects);
    }

    [Fact]
    public void A_click_is_announced_before_the_buttons_own_listeners_and_not_for_a_disabled_button()
    {
        using var host = new HeadlessHost();
        Button button = null!;
        host.Load("Click", _ =>
        {
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            var o = new SceneObject("Button", canvas.Transform);
            // The 50 px button is centred on (100, 100), the point clicked below.
            o.AddComponent<Image>().RectTransform.Set(Vector2.Zero, new Vector2(0.5f), new Vector2(100f, 100f), new Vector2(50f, 50f));
            button = o.AddComponent<Button>();
        });
        var order = new List<string>();
        host.Engine.Ui.ButtonClicked += _ => order.Add("announced");
        button.OnClick.AddListener(() => order.Add("listener"));
        host.Input.Click(new Vector2(100f, 100f));
        // The scripted click needs one frame for the press and another for the release.
        host.Step(2);
        host.Engine.Ui.Click(button);
        button.Interactable = false;
        // A click on a disabled button must add nothing, so three clicks give only four entries.
        host.Engine.Ui.Click(button);
        Assert.Equal(new[] { "announced", "listener", "announced", "listener" }, order);
    }
}
