/*
 * Pins down the list helpers: moving items, sorting vectors and transforms, filling a queue and
 * picking at random. The vector sorts share one set of cases through the small Make, Tag, Key and
 * Sort helpers, which select the axis by its name. Several tests check the input list as well as
 * the result, since some helpers work in place and others return a new list.
 */
using System.Numerics;
using Host.Headless;
using Host.SceneGraph;
using Template.Scripts.Utils;

namespace Whereabouts.Tests.Utils;

public sealed class ListExtensionMethodsTests
{
    [Theory]
    [InlineData(0, 3, "BCADE")]
    [InlineData(3, 0, "DABCE")]
    [InlineData(2, 2, "ABCDE")]
    [InlineData(0, 5, "BCDEA")]
    [InlineData(4, 0, "EABCD")]
    [InlineData(1, 2, "ABCDE")]
    public void Move_by_index_lands_before_the_item_that_was_at_the_new_index(int oldIndex, int newIndex, string expected)
    {
        var list = "ABCDE".Select(c => c.ToString()).ToList();
        // Removing an item shifts those behind it, so a forward move inserts one place lower than
        // the index given: 0 to 3 lifts A out of ABCDE and puts it before D, giving BCADE. Hence 1
        // to 2 changes nothing, and a new index equal to the count, 5, means the end.
        list.Move(oldIndex, newIndex);
        Assert.Equal(expected, string.Concat(list));
    }

    [Fact]
    public void Move_by_item_uses_its_first_occurrence()
    {
        var list = new List<string> { "A", "B", "A", "C" };
        list.Move("A", 3);
        // Moving the A at index 0 before C gives BAAC; moving the A at index 2 instead would have
        // left ABAC.
        Assert.Equal("BAAC", string.Concat(list));
    }

    [Theory]
    [InlineData(5, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 9)]
    public void Move_outside_the_list_raises_the_index_error(int oldIndex, int newIndex)
    {
        var list = new List<int> { 1, 2, 3 };
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Move(oldIndex, newIndex));
    }

    [Fact]
    public void Move_of_an_item_not_in_the_list_raises_the_index_error() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new List<int> { 1, 2 }.Move(7, 0));

    /// <summary>
    /// The last array lists input indexes in sorted order: keys 2, 2, 1 give 2, 0, 1, because the
    /// smallest comes first and the two equal keys stay as they were.
    /// </summary>
    public static TheoryData<string, float[], int[]> Sorts => new()
    {
        { "x", [3f, 1f, 2f], [1, 2, 0] },
        { "y", [5f, -1f], [1, 0] },
        { "z", [2f, 2f, 1f], [2, 0, 1] },
        { "x", [0f, 0f, 0f, -1f], [3, 0, 1, 2] },
    };

    [Theory]
    [MemberData(nameof(Sorts))]
    public void SortListV3_sorts_a_new_list_by_one_axis_and_keeps_ties_in_order(string axis, float[] keys, int[] expectedOrder)
    {
        // Another component tags each vector with its input index, so the ties' order shows.
        var data = keys.Select((k, i) => Make(axis, k, i)).ToList();
        var sorted = Sort(axis, data);
        Assert.NotSame(data, sorted);
        Assert.Equal(expectedOrder, sorted.Select(v => (int)Tag(axis, v)).ToArray());
        // The input must still hold its keys in their first order, which rules out sorting in
        // place and then copying.
        Assert.Equal(keys, data.Select(v => Key(axis, v)).ToArray());
    }

    [Theory]
    [InlineData("x")]
    [InlineData("y")]
    [InlineData("z")]
    public void SortListV3_returns_the_same_list_when_it_has_fewer_than_two_vectors(string axis)
    {
        var one = new List<Vector3> { new(1f, 2f, 3f) };
        var none = new List<Vector3>();
        // Short lists come back as the same instance, unlike longer ones, so a caller that edits
        // the result may be editing its own input.
        Assert.Same(one, Sort(axis, one));
        Assert.Same(none, Sort(axis, none));
    }

    [Fact]
    public void SortByDistance_orders_nearest_first_keeps_ties_and_leaves_the_input_alone()
    {
        using var host = new HeadlessHost();
        List<Transform> objects = null!;
        host.Load("sort", _ => objects =
        [
            Place("far", 5f), Place("tieA", -2f), Place("near", 1f), Place("tieB", 2f),
        ]);
        // tieA at −2 and tieB at 2 are both 2 units from the origin, so only a stable sort is sure
        // to keep tieA first.
        var sorted = objects.SortByDistance(Vector3.Zero);
        Assert.Equal(["near", "tieA", "tieB", "far"], sorted.Select(t => t.SceneObject.Name));
        Assert.Equal(["far", "tieA", "near", "tieB"], objects.Select(t => t.SceneObject.Name));
    }

    [Fact]
    public void ToQueue_appends_behind_the_items_already_queued()
    {
        var queue = new Queue<int>([1, 2]);
        queue.ToQueue([3, 4]);
        Assert.Equal([1, 2, 3, 4], queue);
    }

    [Fact]
    public void Random_picks_on_an_empty_list_raise_the_index_error()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new List<int>().GetRandomItem());
        Assert.Throws<ArgumentOutOfRangeException>(() => new List<int>().RemoveRandomItem());
    }

    private static Transform Place(string name, float x)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(x, 0f, 0f);
        return o.Transform;
    }

    /// <summary>
    /// Puts the sort key on the chosen axis and the tag on another. Tag and Key read the same slots
    /// back, so the three must change together.
    /// </summary>
    private static Vector3 Make(string axis, float key, int tag) => axis switch
    {
        "x" => new Vector3(key, tag, 0f),
        "y" => new Vector3(tag, key, 0f),
        _ => new Vector3(tag, 0f, key),
    };

    private static float Tag(string axis, Vector3 v) => axis == "x" ? v.Y : v.X;

    private static float Key(string axis, Vector3 v) => axis == "x" ? v.X : axis == "y" ? v.Y : v.Z;

    private static List<Vector3> Sort(string axis, List<Vector3> data) =>
        axis == "x" ? data.SortListV3X() : axis == "y" ? data.SortListV3Y() : data.SortListV3Z();
}
