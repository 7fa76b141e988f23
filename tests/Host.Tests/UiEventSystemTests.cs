/*
 * Checks which UI elements a screen point hits and how pointer input turns into button clicks.
 * Each test loads a small canvas into a headless host, queues input or asks for hits directly, and
 * steps frames so that the event system handles them. Hit tests compare element names front to
 * back, while click tests count calls to OnClick listeners. Queued input takes effect only as
 * frames run, so results are read after Step.
 */
using System.Numerics;
using Host.Headless;
using Host.SceneGraph;
using Host.UI;

namespace Host.Tests;

public class UiEventSystemTests
{
    /// <summary>
    /// The middle of a 1280×720 screen.
    /// </summary>
    private static readonly Vector2 Centre = new(640f, 360f);

    private static Canvas MakeCanvas(string name, int sortOrder = 0)
    {
        var o = new SceneObject(name);
        var canvas = o.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>
    /// The anchor is the parent's zero corner and the pivot is the element's own middle, so centre
    /// is measured from that corner. In a 400×400 parent, (200,200) is therefore the parent's
    /// middle.
    /// </summary>
    private static T Element<T>(string name, Transform parent, Vector2 centre, Vector2 size) where T : Graphic, new()
    {
        var graphic = new SceneObject(name, parent).AddComponent<T>();
        graphic.RectTransform.Set(Vector2.Zero, new Vector2(0.5f), centre, size);
        return graphic;
    }

    /// <summary>
    /// Keeps the order in which RaycastAll fills the list, since that order is what the tests
    /// check.
    /// </summary>
    private static List<string> HitsAt(HeadlessHost host, Vector2 point)
    {
        var hits = new List<Graphic>();
        host.Engine.Ui.RaycastAll(host.Scene, point, hits);
        return hits.Select(g => g.Name).ToList();
    }

    [Fact]
    public void HitsComeFrontMostFirstByHierarchyAndSortOrder()
    {
        using var host = new HeadlessHost();
        host.Load("Hits", _ =>
        {
            // "Top" is made first but sorts above "Bottom"; within a canvas later siblings and children draw on top.
            var top = MakeCanvas("Top", sortOrder: 5);
            Element<Image>("Overlay", top.Transform, Centre, new Vector2(50f, 50f));
            var bottom = MakeCanvas("Bottom");
            var back = Element<Image>("Back", bottom.Transform, Centre, new Vector2(400f, 400f));
            // Lies over Back as its child, but under Front, because Front is a later sibling of
            // Back and covers its whole subtree.
            Element<Image>("BackChild", back.Transform, new Vector2(200f, 200f), new Vector2(100f, 100f));
            Element<Image>("Front", bottom.Transform, Centre, new Vector2(200f, 200f));
            Element<Text>("Label", bottom.Transform, Centre, new Vector2(300f, 300f));
        });
        host.Step();

        // Label also covers the centre and is the last sibling, yet it is absent: a Text takes no
        // hits unless told to.
        Assert.Equal(["Overlay", "Front", "BackChild", "Back"], HitsAt(host, Centre));
        // 80 to the right is outside Overlay (half width 25) and BackChild (50), but inside Front
        // (100) and Back (200).
        Assert.Equal(["Front", "Back"], HitsAt(host, Centre + new Vector2(80f, 0f)));
        Assert.Equal(["Back"], HitsAt(host, Centre + new Vector2(150f, 150f)));
        Assert.Empty(HitsAt(host, new Vector2(5f, 5f)));
    }

    [Fact]
    public void HiddenDisabledAndNonTargetElementsTakeNoHits()
    {
        using var host = new HeadlessHost();
        Image? hidden = null, disabled = null, passThrough = null;
        host.Load("Hits", _ =>
        {
            var canvas = MakeCanvas("Canvas");
            Element<Image>("Back", canvas.Transform, Centre, new Vector2(400f, 400f));
            hidden = Element<Image>("Hidden", canvas.Transform, Centre, new Vector2(100f, 100f));
            disabled = Element<Image>("Disabled", canvas.Transform, Centre, new Vector2(100f, 100f));
            passThrough = Element<Image>("PassThrough", canvas.Transform, Centre, new Vector2(100f, 100f));
            var offCanvas = MakeCanvas("Off", sortOrder: 9);
            Element<Image>("OnOffCanvas", offCanvas.Transform, Centre, new Vector2(100f, 100f));
            // With sort order 9 its image would come first in the list, so its absence shows that
            // a disabled canvas is left out altogether.
            offCanvas.Enabled = false;
        });
        // Each of the three images covers the centre in front of Back and is taken out in a
        // different way: inactive object, disabled component, or no raycast target.
        hidden!.SceneObject.SetActive(false);
        disabled!.Enabled = false;
        passThrough!.RaycastTarget = false;
        host.Step();

        Assert.Equal(["Back"], HitsAt(host, Centre));
    }

    [Fact]
    public void IsPointerOverUiFollowsThePointer()
    {
        using var host = new HeadlessHost();
        host.Load("Over", _ => Element<Image>("Panel", MakeCanvas("Canvas").Transform, Centre, new Vector2(100f, 100f)));
        var seen = new List<bool>();

        // The panel is 100 wide, so its edge is 50 from the centre: 49 is inside and 51 outside.
        // The point (10,10) in between shows that the flag also clears.
        foreach (var point in new[] { Centre, new Vector2(10f, 10f), Centre + new Vector2(49f, 0f), Centre + new Vector2(51f, 0f) })
        {
            host.Input.MoveTo(point);
            host.Step();
            seen.Add(host.Engine.Input.IsPointerOverUi);
        }

        Assert.Equal([true, false, true, false], seen);
    }

    // The button covers the screen centre 200×100; (100, 100) is off it.
    [Theory]
    [InlineData("press and release over it", 640f, 360f, 700f, 380f, true, false, 1)]
    [InlineData("release elsewhere", 640f, 360f, 100f, 100f, true, false, 0)]
    [InlineData("press elsewhere, release over it", 100f, 100f, 640f, 360f, true, false, 0)]
    [InlineData("not interactable", 640f, 360f, 640f, 360f, false, false, 0)]
    [InlineData("made not interactable while held", 640f, 360f, 640f, 360f, true, true, 0)]
    public void AClickIsAPressAndAReleaseOverTheSameButton(string scenario, float pressX, float pressY, float releaseX, float releaseY,
        bool interactable, bool disableWhileHeld, int expectedClicks)
    {
        using var host = new HeadlessHost();
        Button? button = null;
        host.Load("Click", _ =>
        {
            var image = Element<Image>("Button", MakeCanvas("Canvas").Transform, Centre, new Vector2(200f, 100f));
            button = image.SceneObject.AddComponent<Button>();
        });
        var clicks = 0;
        button!.OnClick.AddListener(() => clicks++);
        button.Interactable = interactable;

        host.Input.Press(pressX, pressY);
        host.Step();
        // An x of 640 marks the rows that press over the button. The exact comparison holds
        // because the value is passed on unchanged from the row.
        Assert.Equal(interactable && pressX == 640f, button.IsPressed);
        // Falls between press and release, so a button that was already held has to give up its
        // click.
        if (disableWhileHeld) button.Interactable = false;
        host.Input.DragTo(releaseX, releaseY, frames: 3).Release();
        // The count is read after the drag and release are queued, so these frames play all of it.
        // One more frame follows before the result is checked.
        host.Step(host.Input.Pending);
        host.Step();

        Assert.True(clicks == expectedClicks, $"{scenario}: {clicks} clicks");
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void APressOnAButtonsChildImageClicksTheButtonOnce()
    {
        using var host = new HeadlessHost();
        Button? button = null;
        host.Load("Click", _ =>
        {
            var image = Element<Image>("Button", MakeCanvas("Canvas").Transform, Centre, new Vector2(200f, 100f));
            button = image.SceneObject.AddComponent<Button>();
            // (100,50) is the middle of the 200×100 button, so Icon is what the pointer hits at
            // the centre. The click has to find its way up to the Button on the parent.
            Element<Image>("Icon", image.Transform, new Vector2(100f, 50f), new Vector2(40f, 40f));
        });
        var order = new List<string>();
        button!.OnClick.AddListener(() => order.Add("first"));
        // Placed between two good listeners to show that a throw is logged once and does not stop
        // the listeners after it.
        button.OnClick.AddListener(() => throw new InvalidOperationException("listener broke"));
        button.OnClick.AddListener(() => order.Add("third"));

        Assert.Equal("Icon", host.Engine.Ui.Pick(host.Scene, Centre)?.Name);
        using var log = Host.Logging.Log.Capture();
        host.Input.Click(Centre);
        host.Step(4);

        Assert.Equal(["first", "third"], order);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void AButtonBehindAnotherElementIsNotClicked()
    {
        using var host = new HeadlessHost();
        Button? button = null;
        host.Load("Click", _ =>
        {
            var canvas = MakeCanvas("Canvas");
            button = Element<Image>("Button", canvas.Transform, Centre, new Vector2(200f, 100f)).SceneObject.AddComponent<Button>();
            // A later sibling, and larger than the button, so it takes the press although it has
            // no Button of its own.
            Element<Image>("Cover", canvas.Transform, Centre, new Vector2(300f, 300f));
        });
        var clicks = 0;
        button!.OnClick.AddListener(() => clicks++);

        host.Input.Click(Centre);
        host.Step(3);

        Assert.Equal(0, clicks);
    }
}
