using System.Collections;
using System.Numerics;
using Host.Inputs;
using Host.Routines;
using Host.SceneGraph;
using Host.UI;
using Template.Scripts.Pool;

namespace Template.Scripts.Samples.Pooling;

/// <summary>
/// On each release of space, shows an object from the pool (or a new copy of the template) and
/// puts it back two seconds later.
/// </summary>
public sealed class PoolController : Behaviour
{
    private const float ShowSeconds = 2f;

    /// <summary>The resource template that builds a new pooled object.</summary>
    public string Template = "";

    /// <summary>Where the first copy goes; later copies line up along +x.</summary>
    public Vector3 FirstPosition;

    public float Spacing = 1.5f;

    public Text? Status;

    private int _created;
    private int _shown;

    internal int Created => _created;

    protected override void Start() => ShowStatus();

    protected override void Update()
    {
        if (!Input.GetKeyUp(Key.Space)) return;
        var obj = Pool<PoolObjectMono>.GetFromPool(CreateCopy);
        _shown++;
        ShowStatus();
        StartRoutine(PutBackLater(obj));
    }

    protected override void OnDestroy() => Pool<PoolObjectMono>.ForceClearAll();

    private PoolObjectMono CreateCopy()
    {
        var copy = Engine.Resources.Instantiate(Template);
        copy.Transform.Position = FirstPosition + new Vector3(Spacing * _created, 0f, 0f);
        _created++;
        return copy.GetComponent<PoolObjectMono>()
            ?? throw new InvalidOperationException($"Template \"{Template}\" has no {nameof(PoolObjectMono)} on its root.");
    }

    private IEnumerator PutBackLater(PoolObjectMono obj)
    {
        yield return new WaitForSeconds(ShowSeconds);
        Pool<PoolObjectMono>.SetInPool(obj);
        _shown--;
        ShowStatus();
    }

    private void ShowStatus()
    {
        if (Status != null) Status.Value = $"Copies made: {_created}   shown: {_shown}   in the pool: {_created - _shown}";
    }
}
