/*
 * Checks that a judged pick blinks in the chosen palette's colours and that palettes with a shape
 * cue add a tick or a cross. The test skips the flights by setting the globe state directly,
 * writes the highlighted country into the globe by hand and fires the country-selected signal.
 */
using _Project.Scripts.General;
using _Project.Scripts.UI;
using Globe;
using Globe.Surfaces;
using Host.UI;
using Template.Scripts.UI.Settings;
using Whereabouts.Game.UI;
using Whereabouts.Tests.Shell;
using Whereabouts.UI.Settings;

namespace Whereabouts.Tests.Game;

[Collection("Engine")]
public sealed class JudgementMarkTests
{
    [Theory]
    [InlineData(ColourScheme.Standard, "France", false, null)]
    [InlineData(ColourScheme.ColourBlindSafe, "France", true, ImageShape.Tick)]
    [InlineData(ColourScheme.ColourBlindSafe, "Germany", true, ImageShape.Cross)]
    [InlineData(ColourScheme.HighContrast, "Germany", true, ImageShape.Cross)]
    public void A_palette_with_a_shape_cue_shows_a_tick_or_a_cross_in_its_colours_for_the_blink(ColourScheme scheme, string picked, bool shown, ImageShape? shape)
    {
        using var h = GameSession.Level(file: f => { f.Country = "France"; f.isCity = false; });
        h.Host.Step();
        GameSettings.Colours = scheme;
        h.Layout.StateMachine.SetState(States.GlobeSelectState);
        h.Layout.Cosmo.EndStartAnimation();
        var globe = h.Globe;
        globe.inputDisabled = true;
        // The index and the country object must agree: the surface checked below is found from the
        // index. A name not in the list would give -1 and fail on the next line.
        globe.countryHighlightedIndex = Array.FindIndex(globe.countries, c => c.name == picked);
        globe.countryHighlighted = globe.countries[globe.countryHighlightedIndex];
        h.Bus.Fire(new DiAdapterData { actionType = DiAdapter.DiAdapterActionType.CountrySelected });
        h.Host.Step();
        var mark = h.Host.Find<JudgementMark>();
        var palette = MarkPalette.For(scheme);
        var win = picked == "France";
        var surface = globe.surfaces[GlobeComponent.SurfaceIndex(globe.countryHighlightedIndex, globe.countries[globe.countryHighlightedIndex].mainRegionIndex)];
        Assert.Equal(win ? palette.WinColor : palette.MissColor, surface.GetComponent<SurfaceBlinker>()!.color2);

        var onFrames = 0;
        // Samples before each step, so the current frame is the first of the 60; a shown mark must
        // be up in all of them.
        for (var i = 0; i < 60; i++, h.Host.Step()) if (mark.IsShowing) onFrames++;
        Assert.Equal(shown, onFrames > 0);
        if (shown)
        {
            Assert.Equal(60, onFrames);
            Assert.Equal(shape, mark.Mark.Shape);
            // Alpha is set to 1 so that only the hue is compared, whatever the mark's opacity.
            Assert.Equal(win ? palette.WinColor : palette.MissColor, mark.Mark.Color.WithAlpha(1f));
        }
        h.Host.RunFor(JudgementMark.Duration);
        Assert.False(mark.Mark.SceneObject.ActiveSelf);
    }
}
