using System.Numerics;
using Host.SceneGraph;
using Host.UI;
using Street;
using Street.Data;
using Whereabouts.Game.Levels;
using Whereabouts.UI.Layout;

namespace Whereabouts.Game.Editing;

/// <summary>
/// The edited level's street, swapped on the frame loop when a save reads and checks; a save that
/// does not keeps the last good street and lists its problems in a panel until the next good one.
/// The camera is left where it looks.
/// </summary>
public sealed class LiveStreet : Behaviour
{
    public const float PanelWidth = 900f;
    public const float FontSize = 18f;
    public const int MaxShown = 6;

    public SceneObject street = null!;
    public SceneObject panel = null!;
    public Text problemsText = null!;

    /// <summary>The street on screen: the last that read and checked.</summary>
    public StreetDescription? Current { get; private set; }

    /// <summary>The last save's problems; empty after a good one.</summary>
    public IReadOnlyList<string> Problems { get; private set; } = [];

    /// <summary>How many good saves have been swapped in.</summary>
    public int Swaps { get; private set; }

    /// <summary>Adds the live street to a built level: its street object, and a hidden problem panel over the canvas.</summary>
    public static LiveStreet AddTo(LevelLayout layout, StreetDescription current)
    {
        // On the canvas's top level and last, so it draws over the menus and cards of the level.
        var canvas = layout.Ui.Transform;
        while (canvas.Parent is { } parent) canvas = parent;
        var card = UiElements.Image("EditProblems", canvas.SceneObject, ShellPalette.Card);
        card.Roundness = 0.08f;
        card.RectTransform.Set(UiElements.TopCentre, new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(PanelWidth, 40f + MaxShown * FontSize * 1.3f));
        var text = UiElements.Label("Problems", card.SceneObject, "", FontSize, ShellPalette.Lose, alignment: TextAlignment.Left);
        text.SceneObject.GetComponent<RectTransform>()!.Stretch(16f, 12f, 16f, 12f);
        card.SceneObject.SetActive(false);
        return layout.Street.AddComponent(new LiveStreet { street = layout.Street, panel = card.SceneObject, problemsText = text, Current = current });
    }

    private EditWatch? _watch;

    /// <summary>
    /// Watches the level file's folders: each save is read and checked on the watch's worker and
    /// handed to the frame loop through <paramref name="scheduler"/>.
    /// </summary>
    public void Watch(string levelPath, Host.Scheduling.FrameScheduler scheduler)
    {
        var root = Path.GetDirectoryName(Path.GetDirectoryName(Path.GetFullPath(levelPath)))!;
        var streetPath = EditedLevel.StreetPathOf(levelPath, EditedLevel.Read(levelPath).Level?.Street ?? "");
        _watch = new EditWatch(root, [levelPath, streetPath], () =>
        {
            var edited = EditedLevel.Read(levelPath);
            // The meshes are made here, off the frame loop, as the next level's street is.
            var prepared = edited.IsGood ? StreetBuilder.Prepare(edited.Street!) : null;
            scheduler.Post(() =>
            {
                if (!SceneObject.IsDestroyed) Apply(edited, prepared);
            });
        });
    }

    protected override void OnDestroy() => _watch?.Dispose();

    /// <summary>Shows a save: a good one replaces the street, a bad one only its problems. Call on the frame loop.</summary>
    /// <param name="edited">The save as read.</param>
    /// <param name="prepared">The good save's street made ready on a worker; null makes it here.</param>
    public void Apply(EditedLevel edited, PreparedStreet? prepared = null)
    {
        if (!edited.IsGood)
        {
            Problems = edited.Problems;
            problemsText.Value = "The last save was not loaded:\n" + string.Join("\n", edited.Problems.Take(MaxShown).Select(p => "\u2022 " + p));
            panel.SetActive(true);
            panel.Transform.SetSiblingIndex(panel.Transform.Parent!.Children.Count - 1);
            return;
        }
        var children = street.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--) SceneObject.DestroyImmediate(children[i].SceneObject);
        StreetBuilder.Build(prepared ?? StreetBuilder.Prepare(edited.Street!), street.Transform);
        Current = edited.Street;
        Problems = [];
        panel.SetActive(false);
        Swaps++;
    }
}
